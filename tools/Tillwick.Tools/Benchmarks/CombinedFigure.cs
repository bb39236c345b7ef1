using System.Globalization;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// A figure made of others that benchmarks give apart, each in a process of its own: it is printed once the whole run
/// has given every one of its parts.
/// </summary>
internal sealed record CombinedFigure(string Name, string Unit, string[] Parts)
{
    /// <summary>
    /// Bytes allocated a frame by the engine's 3D bodies, meshes and video, which the kid side stands on, and by the kid
    /// side's own scenes played: the home, the painter, the bricks and the diorama.
    /// </summary>
    public static readonly CombinedFigure[] All =
    [
        new("kid_engine_bytes", "bytes", ["bodies3d_bytes", "meshes_bytes", "video_bytes"]),
        new(
            "kid_frame_bytes",
            "bytes",
            ["home_frame_bytes", "paint_frame_bytes", "bricks_frame_bytes", "diorama_frame_bytes"]
        ),
    ];

    /// <summary>The sum of its parts, or nothing while one of them is missing.</summary>
    public Figure? From(IReadOnlyDictionary<string, double> given)
    {
        double sum = 0;
        foreach (var part in Parts)
        {
            if (!given.TryGetValue(part, out var value))
                return null;
            sum += value;
        }
        return new Figure(Name, sum, Unit);
    }

    /// <summary>Reads a printed "name value unit" line; anything else is not a figure.</summary>
    public static bool TryRead(string line, out string name, out double value)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        (name, value) = (words.Length > 0 ? words[0] : "", 0);
        return words.Length == 3
            && double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
