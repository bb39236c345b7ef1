using System.Globalization;
using System.Numerics;
using MardoviUtils;

namespace Tillwick.FaceCam.Tracking;

/// <summary>
/// One measurement of the face tracker: its head matrix by columns and its facial coefficients as fractions 0 to 1.
/// A record that is not a JSON object, has no known style or a torn matrix is refused; a coefficient it does not name
/// reads 0.
/// </summary>
public sealed class FaceRecord
{
    public const string StyleFraction = "face";
    public const string StylePercent = "face-100";

    private readonly Dictionary<string, float> m_Coefficients = new(StringComparer.Ordinal);

    public bool? Tracked { get; private set; }

    /// <summary>Element [c, r] is row r of column c, as the tracker sends it.</summary>
    public float[,] Transform { get; } = new float[4, 4];

    public bool HasTransform { get; private set; }

    public IReadOnlyDictionary<string, float> Coefficients => m_Coefficients;

    public float Coefficient(string name) => m_Coefficients.GetValueOrDefault(name);

    public Vector4 Column(int c) => new(Transform[c, 0], Transform[c, 1], Transform[c, 2], Transform[c, 3]);

    /// <summary>Reads a record's text; null, with a warning for a bad style, when it cannot be used.</summary>
    public static FaceRecord? Parse(string? json) => FromData(Json.ParseObject(json));

    public static FaceRecord? FromData(Dictionary<string, object?>? data)
    {
        if (data is null)
            return null;
        if (!data.TryGetValue("style", out var styleValue) || styleValue is not string style)
        {
            Log.w("OnFaceData: missing 'style' value, skipping");
            return null;
        }
        if (style != StylePercent && style != StyleFraction)
        {
            Log.w("OnFaceData: Unknown style '{0}', skipping", style);
            return null;
        }

        var record = new FaceRecord();
        if (data.TryGetValue("tracked", out var tracked) && tracked is bool seen)
            record.Tracked = seen;
        record.HasTransform = ReadMatrix(data.GetValueOrDefault("transform"), record.Transform);

        var scale = style == StylePercent ? 0.01f : 1f;
        if (data.GetValueOrDefault("blendShapes") is Dictionary<string, object?> shapes)
        {
            foreach (var (name, value) in shapes)
            {
                if (ToFloat(value) is { } number)
                    record.m_Coefficients[name] = number * scale;
            }
        }
        return record;
    }

    private static bool ReadMatrix(object? value, float[,] into)
    {
        if (value is not List<object?> { Count: 4 } columns)
            return false;
        var read = new float[4, 4];
        for (var c = 0; c < 4; c++)
        {
            if (columns[c] is not List<object?> { Count: 4 } column)
                return false;
            for (var r = 0; r < 4; r++)
            {
                if (ToFloat(column[r]) is not { } number)
                    return false;
                read[c, r] = number;
            }
        }
        Array.Copy(read, into, 16);
        return true;
    }

    private static float? ToFloat(object? value) =>
        value switch
        {
            long whole => whole,
            double real => (float)real,
            int small => small,
            string text when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) =>
                parsed,
            _ => null,
        };
}
