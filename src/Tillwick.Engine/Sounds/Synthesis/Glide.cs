/*
 * Holds a pitch curve: Parse reads its points, At interpolates between neighbours by ratio, and
 * Times returns a scaled copy.
 */
namespace Tillwick.Engine.Sounds.Synthesis;

/// <summary>A frequency that slides evenly, by ear, through its points: <c>300>900>C5</c>.</summary>
internal sealed class Glide(params float[] points)
{
    public static Glide Parse(string text) => new(Array.ConvertAll(text.Split('>'), Notation.Hertz));

    public float At(float progress)
    {
        if (points.Length == 1)
            return points[0];

        // With 300>900, progress 0.5 gives 300 * 3^0.5, about 520. The cap on index lets progress
        // 1 land on the last point.
        var place = Math.Clamp(progress, 0f, 1f) * (points.Length - 1);
        var index = Math.Min((int)place, points.Length - 2);
        return points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }

    public Glide Times(float factor) => new(Array.ConvertAll(points, point => point * factor));
}
