using System.Globalization;

namespace MardoviUtils;

/// <summary>Converts JSON values to the kinds that tunables have; a value of the wrong shape throws.</summary>
public static class RemoteValue
{
    public static int Int(object? value) =>
        value is long whole ? checked((int)whole) : throw WrongShape("a whole number");

    public static string Text(object? value) => value as string ?? throw WrongShape("a text");

    /// <summary>A number that a tunable can hold: one beyond a float's range would become an infinity.</summary>
    public static float UnboxToFloat(object? value) =>
        value is long or double or int or float
        && System.Convert.ToSingle(value) is var number
        && float.IsFinite(number)
            ? number
            : throw WrongShape("a number within a float's range");

    /// <summary>Stores the value in a setting and answers true, as a receiver that knew the path does.</summary>
    public static bool Take<T>(object? value, out T setting)
    {
        setting = (T)(
            typeof(T) == typeof(int) ? Int(value)
            : typeof(T) == typeof(float) ? UnboxToFloat(value)
            : value is T ? value
            : throw WrongShape(typeof(T).Name)
        );
        return true;
    }

    public static object Convert(object? value, Type type) =>
        type == typeof(Vector2) ? JSONToVector2(value)
        : type == typeof(Vector3) ? JSONToVector3(value)
        : type == typeof(Range) ? JSONToRange(value)
        : type.IsEnum ? JSONToEnum(value, type)
        : JSONToAny(value, type);

    /// <summary>The JSON form of a tunable's value, which <see cref="Convert"/> takes back.</summary>
    public static object? ToJson(object? value) =>
        value switch
        {
            Vector2 vector => new[] { vector.X, vector.Y },
            Vector3 vector => new[] { vector.X, vector.Y, vector.Z },
            Range range => new[] { range.min, range.max },
            _ => value,
        };

    public static bool IsWrongShape(Exception error) =>
        error is InvalidCastException or FormatException or OverflowException or ArgumentException;

    private static Vector2 JSONToVector2(object? value) => new(Numbers(value, 2));

    private static Vector3 JSONToVector3(object? value) => new(Numbers(value, 3));

    private static Range JSONToRange(object? value)
    {
        var ends = JSONToVector2(value);
        return new Range(ends.X, ends.Y);
    }

    private static object JSONToEnum(object? value, Type type) => Enum.Parse(type, Json.Text(value));

    // The standard conversion turns a number beyond a float's range into an infinity rather than refusing it.
    private static object JSONToAny(object? value, Type type) =>
        System.Convert.ChangeType(value ?? throw WrongShape("a value"), type, CultureInfo.InvariantCulture) is var taken
        && (taken is not float number || float.IsFinite(number))
            ? taken
            : throw WrongShape("a number within a float's range");

    private static float[] Numbers(object? value, int count) =>
        value is List<object?> list && list.Count >= count
            ? [.. list.Select(UnboxToFloat)]
            : throw WrongShape($"a list of {count} numbers");

    private static InvalidCastException WrongShape(string expected) => new($"Expected {expected}.");
}
