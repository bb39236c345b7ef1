using System.Globalization;
using MardoviUtils;

namespace Tillwick.Family.Avatars.Heads;

public sealed partial class AvatarLOD
{
    /// <summary>How a cached head picture becomes a sprite: its pixels per unit and its normalised pivot.</summary>
    public sealed class SpriteData
    {
        public int PixelsPerUnit;
        public Vector2 Pivot;

        public SpriteData(int pixelsPerUnit, Vector2 pivot) => (PixelsPerUnit, Pivot) = (pixelsPerUnit, pivot);

        /// <summary>Reads the JSON object; absent keys leave 0, and a text that is no object throws.</summary>
        public SpriteData(string json)
        {
            var data =
                Json.ParseObject(json) ?? throw new FormatException("The head description is not a JSON object.");
            if (data.TryGetValue("ppu", out var ppu))
                PixelsPerUnit = Convert.ToInt32(ppu, CultureInfo.InvariantCulture);
            if (data.TryGetValue("pivot_x", out var x))
                Pivot.X = Convert.ToSingle(x, CultureInfo.InvariantCulture);
            if (data.TryGetValue("pivot_y", out var y))
                Pivot.Y = Convert.ToSingle(y, CultureInfo.InvariantCulture);
        }

        /// <summary>Pivots are written as real numbers even when whole, so a reader takes them back as reals.</summary>
        public string Serialize() =>
            Json.Serialize(
                new Dictionary<string, object?>
                {
                    ["ppu"] = PixelsPerUnit,
                    ["pivot_x"] = (double)Pivot.X,
                    ["pivot_y"] = (double)Pivot.Y,
                }
            );
    }
}
