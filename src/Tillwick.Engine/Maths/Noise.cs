namespace Tillwick.Engine.Maths;

/// <summary>Smooth gradient noise that is the same on every run.</summary>
public static class Noise
{
    /// <summary>A value from 0 to 1 that changes over about one unit.</summary>
    public static float At(float x, float y)
    {
        var cell = Vector2Int.Floor(new Vector2(x, y));
        var inside = new Vector2(x, y) - cell;
        float below = float.Lerp(Corner(0, 0), Corner(1, 0), Fade(inside.X));
        float above = float.Lerp(Corner(0, 1), Corner(1, 1), Fade(inside.X));
        return Scalar.Clamp01(0.5f + float.Lerp(below, above, Fade(inside.Y)) * MathF.Sqrt(0.5f));

        float Corner(int dx, int dy)
        {
            var (sin, cos) = MathF.SinCos(Hash(cell.X + dx, cell.Y + dy) / (float)uint.MaxValue * MathF.Tau);
            return cos * (inside.X - dx) + sin * (inside.Y - dy);
        }
    }

    /// <summary>Well-mixed bits for a coordinate, for choices that must not change between runs.</summary>
    public static uint Hash(int x, int y)
    {
        uint bits = (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6Du;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39u;
        return bits ^ (bits >> 15);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
