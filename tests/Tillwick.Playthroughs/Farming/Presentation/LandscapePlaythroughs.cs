/*
 * Checks and photographs the farm's look by place, season, hour and weather. The playthroughs set
 * the state through FarmingBehaviour, wait for the change to settle, then read what the renderers
 * and shader globals hold. The season round compares screen samples of day and night through
 * Sample and Light, and uses Blend to time the change between them. The frost playthrough runs in
 * two halves with a restart between, and play.Notes carries its colours across. The others check
 * that the roof keeps rain grading out, that lava stops the hero, and that a storm flashes.
 */
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Playthroughs.Farming.Presentation;

/// <summary>The world's look through the seasons, the day and the weather.</summary>
public static class LandscapePlaythroughs
{
    [Playthrough("look-map", Scene = Farmer.Farm)]
    public static async Task EveryCornerHasScenery(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await play.Press(Key.S);
        (string, int, int)[] places =
        [
            ("home", 39, 14),
            ("beach", 30, 2),
            ("west", 1, 16),
            ("east", 58, 2),
            ("town", 26, 19),
            ("forest", 39, 35),
            ("clearing", 28, 28),
            ("supply", 78, 2),
        ];
        foreach (var (name, x, y) in places)
        {
            await farmer.StandAt(x, y);
            await play.Seconds(1f);
            play.Shot(name);
        }
    }

    [Playthrough("look-seasons", Scene = Farmer.Farm)]
    public static async Task EachSeasonHasItsOwnLookByDayAndNight(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await play.Press(Key.Tab);
        await play.Seconds(1f);
        await play.Press(Key.Escape);
        foreach (var season in FarmingSeasonTypeExtensions.Year)
        {
            await Farmer.SkipToAClearDayOf(play, season);
            await farmer.StandAt(44, 2);
            // Water and wetness are both off in the Underwater season and on in the rest of the
            // year.
            play.ExpectEqual(
                season != FarmingSeasonType.Underwater,
                play.Find("Sea/Water")!.Require<SpriteRenderer>().Enabled
            );
            play.ExpectEqual(
                season != FarmingSeasonType.Underwater,
                play.Find("Ground")!.Transform.Find("Wetness")!.SceneObject.ActiveSelf
            );
            play.Shot($"{season}-shore");
            await farmer.StandAt(37, 15);
            play.Shot($"{season}-day");
            // The day's sample has to be taken before the skip to night. The hero stays on the
            // same spot for both, so the grid falls on the same scenery and the ratio below
            // compares like with like.
            var day = Sample();
            // By day no weed may glow, whatever the season; the night check further down relies on
            // this contrast.
            play.ExpectEqual(0, Glows());
            FarmingBehaviour.TimeOfDay.SkipToStage(TimeOfDayStageType.Night);
            var nightfall = Time.Now;
            // The blend reads 0 both before it starts and after it ends. Waiting for it to rise
            // first keeps the next wait from passing at once on the old 0.
            await play.Until(() => Blend() > 0f, 1f);
            await play.Until(() => Blend() == 0f, 2f);
            var blended = Time.Now - nightfall;
            play.Expect(blended is > 0.9f and < 1.15f, $"the grading blends into night in {blended:0.00} s");
            await play.Seconds(0.2f);
            play.Shot($"{season}-night");
            // With a day's light of 0.60, a night of 0.42 keeps 0.70 and passes, while 0.45 keeps
            // 0.75 and fails.
            var share = Light(Sample()) / Light(day);
            play.Expect(share < NightShare, $"{season}'s night keeps {share:P0} of its day's light");
            // The weeds that are flames or glowing shrooms shine by night.
            var shines = season is FarmingSeasonType.Volcanic or FarmingSeasonType.RadioactiveFall;
            // The comparison binds tighter than the equality, so this reads shines == (Glows() >
            // 0): glowing seasons need at least one shining weed, and the others must have none.
            play.Expect(shines == Glows() > 0, $"{Glows()} weeds shine at night in {season}");
        }
    }

    /// <summary>The most of its day's light that a night may keep, for the player to tell one from the other.</summary>
    private const float NightShare = 0.73f;

    /// <summary>
    /// A weed without an Art/Glow child gives null, which is not equal to true, so it is left out
    /// of the count like one whose glow is switched off.
    /// </summary>
    private static int Glows() =>
        Stage
            .FindAll<FarmingWorldClutter>()
            .Count(weed => weed.Transform.Find("Art/Glow")?.SceneObject.IsActive == true);

    /// <summary>The world's colours on a grid over the screen, between the counters at the top and the hints at the foot.</summary>
    private static Color[] Sample()
    {
        using var picture = Graphics.Capture();
        var colours = new List<Color>();
        // Columns start half a step in from the left. At 1280 by 720 that gives x = 64, 192 and so
        // on to 1216, and y = 180, 240 and so on to 540: 10 columns by 7 rows, 70 colours.
        for (var x = picture.Width / 20; x < picture.Width; x += picture.Width / 10)
        {
            for (var y = picture.Height / 4; y < picture.Height * 4 / 5; y += picture.Height / 12)
                colours.Add(picture.GetPixel(x, y));
        }
        return [.. colours];
    }

    /// <summary>
    /// The weights add up to 1, so plain white gives 1 and black 0, with green counting most.
    /// Average throws on an empty array, so there must be at least one sample.
    /// </summary>
    private static float Light(Color[] colours) =>
        colours.Average(static colour => 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B);

    /// <summary>The season's colours of the ground, the sea and the house, as the renderers hold them.</summary>
    private static Dictionary<string, string> Colours(Player play) =>
        new()
        {
            ["grass"] = play.Find("Ground/Grass")!.Require<Tilemap>().Color.ToString(),
            ["path"] = play.Find("Ground/Paths")!.Require<Tilemap>().Color.ToString(),
            ["soil"] = play.Find("Ground/Base")!.Require<Tilemap>().Values.GetColor("_PatternTintA").ToString(),
            ["sand"] = play.Find("Sea/Sand")!.Require<SpriteRenderer>().Values.GetColor("_PatternTintA").ToString(),
            ["house"] = play.Find("House/Front/Art")!
                .Require<SpriteRenderer>()
                .Values.GetColor("_PatternTintA")
                .ToString(),
        };

    /// <summary>
    /// The season playthrough takes a value above 0 as a blend under way and exactly 0 as none.
    /// </summary>
    private static float Blend() => Shader.Globals.GetFloat("_GlobalLightingStageBlend");

    [Playthrough("look-frost", Scene = Farmer.Farm)]
    public static async Task FrostKeepsFootprintsAndOutlastsARestart(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        // The colours before the skip are the baseline, so they must be read before the season
        // changes.
        var spring = Colours(play);
        FarmingBehaviour.Season.SkipToSeason(FarmingSeasonType.Zerorori);
        await play.Seconds(2f);
        await play.Until(() => Farmer.HasControl);
        var frost = Colours(play);
        foreach (var (part, colour) in frost)
            play.Expect(spring[part] != colour, $"the frost recolours the {part}");
        // Locals do not reach the method that runs after the restart, so the colours go into the
        // notes as one string. Both strings are built from Colours, which lists its parts in the
        // same order, so they can be compared whole.
        play.Notes["colours"] = string.Join(' ', frost.Values);
        await farmer.StandAt(37, 16);
        await play.Hold(1.2f, Key.A);
        play.Expect(play.Find("Footprints")!.Require<ParticleEmitter>().ParticleCount > 3, "he leaves footprints");
        // Waits for the moment when exactly three particles of breath are in the air, then a
        // little longer, so that the picture shows breath and footprints together.
        await play.Until(() => play.Find("Breath")!.Require<ParticleEmitter>().ParticleCount == 3);
        await play.Seconds(0.3f);
        play.Shot("footprints");
        // The rest of the playthrough is handed over as a method, to go on once the game has
        // started again.
        play.Restart(ItIsStillFrost);
    }

    private static async Task ItIsStillFrost(Player play)
    {
        await Farmer.Arrive(play);
        play.ExpectEqual(play.Notes["colours"], string.Join(' ', Colours(play).Values));
        play.Expect(
            play.Find("Flurry") is not null && play.Find("Butterflies") is null,
            "only the season's scenery shows"
        );
        play.Expect(
            play.Find("Woods/Clearing/Crown")!.Require<SpriteRenderer>().Sprite!.Id.StartsWith("zerorori"),
            "the woods are in snow"
        );
    }

    /// <summary>
    /// Indoors at dead of night, the world round the room is as dark as the night outside: the roof keeps the rain's grey
    /// and the storm's flashes out, not the hour.
    /// </summary>
    [Playthrough("look-house-at-night", Scene = Farmer.Farm)]
    public static async Task TheHouseLooksOutOnTheNight(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Rain);
        FarmingBehaviour.TimeOfDay.SkipToStage(TimeOfDayStageType.DeadNight);
        var grading = FarmingColorizeEffect.GetInstance()!;
        // Every time of day has two grading stages: twice its enum value when dry, and one more in
        // rain. A value of 3 would give 6 and 7.
        var (dry, wet) = (2 * (int)TimeOfDayStageType.DeadNight, 2 * (int)TimeOfDayStageType.DeadNight + 1);
        // Blending into night takes about a second, as the season playthrough measures, so 1.5 s
        // outlasts it.
        await play.Seconds(1.5f);
        play.ExpectEqual(wet, grading.CurrentStage);

        await farmer.StandAt(38, 16);
        // Holding W takes him up from the yard through the door; the context check below proves
        // that he is inside before the grading is judged.
        await play.Hold(0.9f, Key.W);
        await play.Seconds(1.5f);
        play.ExpectEqual("Farm.House", FarmingWorldContextManager.CurrentContext!.FullName);
        play.Expect(grading.Enabled, "the night's grading goes on under the roof");
        // The rain is still forced, yet the stage drops from wet to dry with the hour unchanged:
        // the roof takes away the weather alone.
        play.ExpectEqual(dry, grading.CurrentStage);
        play.Shot("indoors");
    }

    /// <summary>The fire season's lava pond in the north woods stops the hero at its edge, as every season's pond does.</summary>
    [Playthrough("look-lava-pond", Scene = Farmer.Farm)]
    public static async Task TheLavaPondCannotBeWadedInto(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await Farmer.SkipToAClearDayOf(play, FarmingSeasonType.Volcanic);
        await farmer.StandAt(39, 33);
        // The key stays down long enough for him to push against the edge, and his feet are read
        // after half a second's rest.
        await play.Hold(2.5f, Key.W);
        await play.Seconds(0.5f);
        var feet = Farmer.Hero.WorldPosition2D;
        play.Shot("edge");
        play.Expect(feet.Y < 35.3f, $"the hero stops at the pond's edge, not at {feet}");
    }

    [Playthrough("look-storm", Scene = Farmer.Farm)]
    public static async Task RainDimsTheLightAndAStormFlashes(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await farmer.StandAt(39, 12);
        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Rain);
        await play.Seconds(1.5f);
        // Stage 1 is the rainy twin of the time of day whose value is 0, by the same doubling as
        // in the house playthrough.
        play.ExpectEqual(1, FarmingColorizeEffect.GetInstance()!.CurrentStage);
        play.Shot("rain");

        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Storm);
        await play.Seconds(1.5f);
        // The red of the ambient light has to sink below 0.8 before a rise above 0.85 can count as
        // a flash. The gap between the limits keeps a small wobble from passing, and the long
        // limit leaves time for a flash to come.
        await play.Until(() => Ambient() < 0.8f);
        play.Shot("storm");
        await play.Until(() => Ambient() > 0.85f, 90f);

        static float Ambient() => Shader.Globals.GetColor("_GlobalAmbientColor").R;
    }
}
