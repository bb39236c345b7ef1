using System.Globalization;
using MardoviUtils;

namespace Tillwick.FaceCam.Tracking;

/// <summary>
/// One measurement of the face tracker: its head matrix by columns and its facial coefficients as fractions 0 to 1.
/// A record that is not a JSON object or has no known style is refused; a torn matrix is left out, and a coefficient
/// the record does not name reads 0.
/// </summary>
public sealed class FaceRecord
{
    public const string StyleFraction = "face";
    public const string StylePercent = "face-100";

    private const int Size = 4;

    private readonly Dictionary<string, float> m_Coefficients = new(StringComparer.Ordinal);

    public bool? Tracked { get; private set; }

    /// <summary>Row c holds column c as the tracker sends it: M41, M42, M43 are the head's position.</summary>
    public Matrix4x4 Transform { get; private set; }

    public bool HasTransform { get; private set; }

    public IReadOnlyDictionary<string, float> Coefficients => m_Coefficients;

    public float Coefficient(string name) => m_Coefficients.GetValueOrDefault(name);

    /// <summary>Copies the coefficients into a map kept by the caller, so that a frame of them makes nothing new.</summary>
    public void CopyCoefficientsTo(Dictionary<string, float> into)
    {
        into.Clear();
        foreach (var (name, value) in m_Coefficients)
            into[name] = value;
    }

    public Vector4 Column(int c) =>
        c switch
        {
            0 => new(Transform.M11, Transform.M12, Transform.M13, Transform.M14),
            1 => new(Transform.M21, Transform.M22, Transform.M23, Transform.M24),
            2 => new(Transform.M31, Transform.M32, Transform.M33, Transform.M34),
            _ => new(Transform.M41, Transform.M42, Transform.M43, Transform.M44),
        };

    /// <summary>Reads a record's text; null, with a warning for a bad style, when it cannot be used.</summary>
    public static FaceRecord? Parse(string? json) => FromData(Json.ParseObject(json));

    public static FaceRecord? FromData(Dictionary<string, object?>? data)
    {
        var record = new FaceRecord();
        return record.Read(data) ? record : null;
    }

    /// <summary>Whether the record names a style this reader knows; warns of a missing or unknown one.</summary>
    public static bool HasKnownStyle(Dictionary<string, object?>? data, out bool percent)
    {
        percent = false;
        if (data is null)
            return false;
        if (!data.TryGetValue("style", out var styleValue) || styleValue is not string style)
        {
            Log.w("OnFaceData: missing 'style' value, skipping");
            return false;
        }
        if (style != StylePercent && style != StyleFraction)
        {
            Log.w("OnFaceData: Unknown style '{0}', skipping", style);
            return false;
        }
        percent = style == StylePercent;
        return true;
    }

    /// <summary>Refills this record from a parsed one, keeping the last matrix when the new one is torn.</summary>
    public bool Read(Dictionary<string, object?>? data)
    {
        if (!HasKnownStyle(data, out var percent))
            return false;

        Tracked = data!.TryGetValue("tracked", out var tracked) && tracked is bool seen ? seen : null;
        HasTransform = ReadMatrix(data.GetValueOrDefault("transform"), out var matrix);
        if (HasTransform)
            Transform = matrix;

        m_Coefficients.Clear();
        var scale = percent ? 0.01f : 1f;
        if (data.GetValueOrDefault("blendShapes") is Dictionary<string, object?> shapes)
        {
            foreach (var (name, value) in shapes)
            {
                if (ToFloat(value) is { } number)
                    m_Coefficients[name] = number * scale;
            }
        }
        return true;
    }

    private static bool ReadMatrix(object? value, out Matrix4x4 matrix)
    {
        matrix = default;
        if (value is not List<object?> { Count: Size } columns)
            return false;
        for (var c = 0; c < Size; c++)
        {
            if (columns[c] is not List<object?> { Count: Size } column)
                return false;
            for (var r = 0; r < Size; r++)
            {
                if (ToFloat(column[r]) is not { } number)
                    return false;
                matrix[c, r] = number;
            }
        }
        return true;
    }

    private static float? ToFloat(object? value) =>
        value switch
        {
            long whole => whole,
            double real => (float)real,
            int small => small,
            decimal exact => (float)exact,
            _ => null,
        };
}
