using System.Globalization;
using MardoviUtils;
using Tillwick.App.Config;

namespace Tillwick.Family.Avatars.Heads;

public sealed partial class AvatarLOD
{
    /// <summary>
    /// How a cached head picture becomes a sprite: its pixels per unit and its normalised pivot, and the season whose
    /// outfit the head wore when it was captured.
    /// </summary>
    public sealed class SpriteData
    {
        private const string SEASON_KEY = "season";

        public int PixelsPerUnit;
        public Vector2 Pivot;

        /// <summary>A picture described before seasons were noted was captured in the plain look.</summary>
        public SeasonCategory Season = SeasonCategory.Standard;

        public SpriteData(int pixelsPerUnit, Vector2 pivot, SeasonCategory season = SeasonCategory.Standard) =>
            (PixelsPerUnit, Pivot, Season) = (pixelsPerUnit, pivot, season);

        /// <summary>
        /// Reads the JSON object; absent keys leave 0, and a text that is no object, or a season of no known name,
        /// throws.
        /// </summary>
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
            if (data.TryGetValue(SEASON_KEY, out var season))
                Season = ParseSeason(season);
        }

        private static SeasonCategory ParseSeason(object? value) =>
            value is string name
            && Enum.TryParse(name, ignoreCase: false, out SeasonCategory season)
            && Enum.IsDefined(season)
                ? season
                : throw new FormatException($"The head description names no season: {value}.");

        /// <summary>Pivots are written as real numbers even when whole, so a reader takes them back as reals.</summary>
        public string Serialize() =>
            Json.Serialize(
                new Dictionary<string, object?>
                {
                    ["ppu"] = PixelsPerUnit,
                    ["pivot_x"] = (double)Pivot.X,
                    ["pivot_y"] = (double)Pivot.Y,
                    [SEASON_KEY] = Season.ToString(),
                }
            );
    }
}
