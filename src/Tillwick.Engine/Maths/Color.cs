/*
 * Holds a colour as four floats and converts it to and from bytes, HSV, hex text and content
 * nodes. Arithmetic goes through Vector4, so it treats alpha like the other channels and clamps
 * nothing; the limits are applied in ToByte, when the colour is written as text.
 */
using System.Globalization;

namespace Tillwick.Engine.Maths;

/// <summary>A colour with straight alpha; channels run from 0 to 1 and are clamped only when drawn.</summary>
public record struct Color(float R, float G, float B, float A = 1f) : IContentValue<Color>
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Magenta => new(1f, 0f, 1f);
    public static Color Clear => default;

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => FromVector(new Vector4(r, g, b, a) / 255f);

    public static Color FromHsv(float hue, float saturation, float value)
    {
        // Each channel is the same trapezoid of the hue, shifted by its own offset in sixths of a
        // turn. For hue 1/3 at full saturation and value, k is 1 for red, 5 for green and 3 for
        // blue, which gives 0, 1 and 0: green.
        return new Color(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float sector)
        {
            float k = Scalar.Repeat(sector + hue * 6f, 6f);
            return value * (1f - saturation * Scalar.Clamp01(MathF.Min(k, 4f - k)));
        }
    }

    /// <summary>The hue in turns from 0 up to 1, and the saturation and value, as <see cref="FromHsv"/> takes them.</summary>
    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        float max = MathF.Max(R, MathF.Max(G, B));
        float delta = max - MathF.Min(R, MathF.Min(G, B));
        // A grey has no hue, and going on would divide by zero.
        if (delta <= 0f)
            return (0f, 0f, max);

        // Counts sixths of a turn from red, so red's branch can be negative: magenta gives -1,
        // which Repeat wraps to a hue of 5/6.
        float sector =
            max == R ? (G - B) / delta
            : max == G ? 2f + (B - R) / delta
            : 4f + (R - G) / delta;
        return (Scalar.Repeat(sector / 6f, 1f), max > 0f ? delta / max : 0f, max);
    }

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Scalar.Clamp01(t)));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales alpha too; follow with WithAlpha where the opacity should stay.
    /// </summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    /// <summary>Reads #rgb, #rgba, #rrggbb or #rrggbbaa.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8))
            return false;

        // Three or four digits mean one digit a channel, divided by 15 rather than 255, so #f80
        // equals #ff8800: 8/15 is 136/255.
        int width = digits.Length > 4 ? 2 : 1;
        // Starting from ones leaves alpha at 1 when the text gives only three channels.
        var channels = Vector4.One;
        for (int i = 0; i < digits.Length / width; i++)
        {
            if (!byte.TryParse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, null, out byte value))
                return false;
            channels[i] = value / (width == 2 ? 255f : 15f);
        }

        color = FromVector(channels);
        return true;
    }

    public static Color Read(ContentNode node, ContentReader reader) =>
        node switch
        {
            ContentList { Count: 3 } => FromVector(new Vector4(reader.Read<Vector3>(node), 1f)),
            ContentList => FromVector(reader.Read<Vector4>(node)),
            _ when TryParse(node.Text, out var color) => color,
            _ => throw node.Error($"'{node.Text}' is not a colour; write \"#rrggbb\", in quotes"),
        };

    public override readonly string ToString() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}";

    private static int ToByte(float channel) => Scalar.RoundToInt(Scalar.Clamp01(channel) * 255f);
}
