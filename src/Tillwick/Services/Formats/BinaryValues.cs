/*
 * Stores a value as one kind byte followed by its payload, so that ReadValue can tell from the
 * first byte what to read next. WriteValue and ReadValue must agree on the order and width of
 * every payload, and a new kind needs a case in both as well as an entry for Supports. An unknown
 * kind or type name ends in an InvalidDataException and a short stream in an EndOfStreamException;
 * Envelope.IsDamage recognises both.
 */
namespace MardoviUtils;

/// <summary>A binary form for the closed list of tunable value kinds; the bytes can name no other type.</summary>
public static class BinaryValues
{
    /// <summary>
    /// The numbers are part of the stored format: they run from 1 for Text to 9 for Nothing, so a
    /// kind inserted in the middle would shift the later ones and make stored bytes misread.
    /// </summary>
    private enum Kind : byte
    {
        Text = 1,
        Float,
        Integer,
        Flag,
        Enumeration,
        Vector2,
        Vector3,
        Range,
        Nothing,
    }

    private static readonly Type[] s_Plain =
    [
        typeof(string),
        typeof(float),
        typeof(int),
        typeof(bool),
        typeof(Vector2),
        typeof(Vector3),
        typeof(Range),
    ];

    public static bool Supports(Type type) => type.IsEnum || s_Plain.Contains(type);

    /// <summary>
    /// For example, true becomes the bytes 4 and 1, and null the single byte 9.
    /// </summary>
    public static void WriteValue(this BinaryWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                Begin(writer, Kind.Nothing);
                break;
            case string text:
                Begin(writer, Kind.Text).Write(text);
                break;
            case float number:
                Begin(writer, Kind.Float).Write(number);
                break;
            case int number:
                Begin(writer, Kind.Integer).Write(number);
                break;
            case bool flag:
                Begin(writer, Kind.Flag).Write(flag);
                break;
            // A boxed enum does not match the int case above, even when int underlies it. It is
            // stored as the type's full name and a 64-bit number, whatever its underlying type.
            case Enum member:
                Begin(writer, Kind.Enumeration).Write(member.GetType().FullName!);
                writer.Write(Convert.ToInt64(member));
                break;
            case Vector2 vector:
                WriteFloats(Begin(writer, Kind.Vector2), vector.X, vector.Y);
                break;
            case Vector3 vector:
                WriteFloats(Begin(writer, Kind.Vector3), vector.X, vector.Y, vector.Z);
                break;
            case Range range:
                WriteFloats(Begin(writer, Kind.Range), range.min, range.max);
                break;
            default:
                throw new ArgumentException($"A {value.GetType().Name} has no binary form.", nameof(value));
        }
    }

    public static object? ReadValue(this BinaryReader reader) =>
        (Kind)reader.ReadByte() switch
        {
            Kind.Nothing => null,
            Kind.Text => reader.ReadString(),
            Kind.Float => reader.ReadSingle(),
            Kind.Integer => reader.ReadInt32(),
            Kind.Flag => reader.ReadBoolean(),
            Kind.Enumeration => Enum.ToObject(FindEnumeration(reader.ReadString()), reader.ReadInt64()),
            Kind.Vector2 => new Vector2(reader.ReadSingle(), reader.ReadSingle()),
            Kind.Vector3 => new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            Kind.Range => new Range(reader.ReadSingle(), reader.ReadSingle()),
            var unknown => throw new InvalidDataException($"Unknown value kind {unknown}."),
        };

    /// <summary>
    /// A stored null fails here just like a number, because neither is a string.
    /// </summary>
    public static string ReadText(this BinaryReader reader) =>
        reader.ReadValue() as string ?? throw new InvalidDataException("Expected a text.");

    private static BinaryWriter Begin(BinaryWriter writer, Kind kind)
    {
        writer.Write((byte)kind);
        return writer;
    }

    private static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> numbers)
    {
        foreach (float number in numbers)
            writer.Write(number);
    }

    /// <summary>
    /// The name carries no assembly, so just this assembly and Component's are searched.
    /// </summary>
    private static Type FindEnumeration(string name)
    {
        // Brackets would let the name load other assemblies as type arguments.
        var type = name.Contains('[')
            ? null
            : typeof(BinaryValues).Assembly.GetType(name) ?? typeof(Component).Assembly.GetType(name);
        return type is { IsEnum: true } ? type : throw new InvalidDataException($"{name} is not an enumeration.");
    }
}
