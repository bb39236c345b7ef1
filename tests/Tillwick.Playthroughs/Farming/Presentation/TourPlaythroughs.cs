/*
 * Walks one long route through the world and takes its pictures, with one entry point per language
 * around the shared Tour. The default entry runs Tour directly, while the others restart the game
 * in their language and hand Tour on to run afterwards. Tour goes through the seasons, then the
 * insides and landmarks, three cutscenes and the boss fight, and later parts build on the state
 * that earlier ones leave. Shoot sends the pictures through one helper that covers both windows,
 * and HintCoversHead does the final layout check.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Bosses.Octopus;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Wording;
using static Tillwick.Farming.Cheats.FarmingCheatManager;

namespace Tillwick.Playthroughs.Farming.Presentation;

/// <summary>
/// A picture of every place in the world: each season by day and by night, the forest, the insides, the cave, the
/// boss and the story's big moments, on a wide and a squarer window, in English and Spanish.
/// </summary>
public static class TourPlaythroughs
{
    /// <summary>
    /// With no current context this gives an empty string, so a check on it fails with its own
    /// message rather than on a null.
    /// </summary>
    private static string Context => FarmingWorldContextManager.CurrentContext?.FullName ?? "";

    [Playthrough("look-tour", Scene = Farmer.Farm, IsLong = true)]
    public static Task EveryPlaceByDayAndNightOnBothWindows(Player play) => Tour(play);

    [Playthrough("look-tour-es", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInSpanish(Player play) => Farmer.RestartInSpanish(play, Tour);

    /// <summary>
    /// The code picks the language to restart in, and Tour is passed as the method to go on with
    /// once the farm is loaded again.
    /// </summary>
    [Playthrough("look-tour-pt", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInBrazilianPortuguese(Player play) => Farmer.RestartIn(play, "pt", Tour);

    [Playthrough("look-tour-pt_port", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInEuropeanPortuguese(Player play) => Farmer.RestartIn(play, "pt_port", Tour);

    [Playthrough("look-tour-de", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInGerman(Player play) => Farmer.RestartIn(play, "de", Tour);

    [Playthrough("look-tour-it", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInItalian(Player play) => Farmer.RestartIn(play, "it", Tour);

    [Playthrough("look-tour-fr", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInFrench(Player play) => Farmer.RestartIn(play, "fr", Tour);

    [Playthrough("look-tour-ja", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInJapanese(Player play) => Farmer.RestartIn(play, "ja", Tour);

    [Playthrough("look-tour-zh-Hans", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInSimplifiedChinese(Player play) => Farmer.RestartIn(play, "zh-Hans", Tour);

    [Playthrough("look-tour-zh-Hant", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInTraditionalChinese(Player play) => Farmer.RestartIn(play, "zh-Hant", Tour);

    [Playthrough("look-tour-ko", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInKorean(Player play) => Farmer.RestartIn(play, "ko", Tour);

    [Playthrough("look-tour-ru", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInRussian(Player play) => Farmer.RestartIn(play, "ru", Tour);

    [Playthrough("look-tour-ar", Scene = Farmer.Farm, IsLong = true)]
    public static Task TheSameInArabic(Player play) => Farmer.RestartIn(play, "ar", Tour);

    private static async Task Tour(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        // The key is looked up in the language now in force, so the same check serves all the
        // tours.
        play.Expect(play.Sees("QVM_SEASON_SPRING".Localized()), "the farm speaks the chosen language");
        Farmer.SkipLessonPopUps();
        await Shoot(play, "morning");

        foreach (var season in FarmingSeasonTypeExtensions.Year)
        {
            await Farmer.SkipToAClearDayOf(play, season);
            // The night's finds would land at his feet, in front of him.
            Farmer.Clear(new RectInt(33, 13, 3, 2));
            await farmer.StandAt(34, 14);
            await Shoot(play, $"{season}-day");
            await farmer.StandAt(44, 3);
            await Shoot(play, $"{season}-shore");
            // Beside the honesty stall rather than behind it, and with nothing standing up behind his hat.
            Farmer.Clear(new RectInt(37, 30, 3, 4));
            await farmer.StandAt(38, 31);
            // Makes sure that the walk has reached the forest's own context before its picture is
            // taken.
            play.ExpectEqual("Forest", Context);
            await Shoot(play, $"{season}-forest");
            // Back to the spot of the day's picture, so that day, night and dead of night show the
            // same view.
            await farmer.StandAt(34, 14);
            FarmingBehaviour.TimeOfDay.SkipToStage(TimeOfDayStageType.Night);
            // Blending into night takes about a second, so the picture waits until it is over.
            await play.Seconds(1.5f);
            await Shoot(play, $"{season}-night");
            FarmingBehaviour.TimeOfDay.SkipToStage(TimeOfDayStageType.DeadNight);
            await play.Seconds(1.5f);
            await Shoot(play, $"{season}-deadnight");
        }

        play.Step("The insides, the cave and the house by day");
        FarmingBehaviour.Season.SkipToSeason(FarmingSeasonType.Spring);
        await play.Seconds(1f);
        // The jump to spring may end in a screen instead of control, so either one ends this wait.
        // The loop below then presses Enter until control comes back within a second.
        await play.Until(() => Farmer.HasControl || UIManagerBase.HasAnyScreen);
        while (!await play.Within(1f, () => Farmer.HasControl))
            await play.Press(Key.Enter);
        FarmingBehaviour.TimeOfDay.SkipToStage(TimeOfDayStageType.Day);
        (string Name, int X, int Y, string Context)[] places =
        [
            ("supply-inside", 78, 3, "HomeSupply"),
            ("gazette-inside", 102, 3, "TownGazette"),
            ("house", 39, 19, "Farm"),
            ("cave", 54, 17, "Farm"),
            ("town", 26, 19, "Farm"),
        ];
        foreach (var (name, x, y, context) in places)
        {
            await farmer.StandAt(x, y);
            // Only the start of the name is compared, because a place can lie in a context nested
            // in a larger one: Farm.House counts as Farm.
            play.Expect(Context.StartsWith(context), $"{name} is in {Context}");
            await Shoot(play, name);
        }

        play.Step("The story's scenes, at their first and every third line");
        FarmingCutsceneID[] scenes =
        [
            FarmingCutsceneID.QVM_TUTO_INTRO,
            FarmingCutsceneID.QVM_TUTO_EXIT_SIGN,
            FarmingCutsceneID.QVM_TUTO_DUDID_STEAL,
        ];
        foreach (var scene in scenes)
        {
            FarmingBehaviour.CutsceneManager.PlayCutscene(scene);
            await play.Until(() => CutsceneManager.IsPlayingCutscene);
            var lines = 0;
            // The short wait is both the test for the scene's end and the pause between looks at
            // it. The limit of 60 s runs on unscaled time, so a change in the game's speed does
            // not stretch it.
            for (var until = Time.UnscaledNow + 60f; !await play.Within(0.2f, () => Farmer.HasControl); )
            {
                play.Expect(Time.UnscaledNow < until, $"{scene} comes to an end");
                // Passes over moments with no prompt as well as prompts on their way out, so that
                // a line is not handled again while it closes.
                if (Stage.Find<FarmingDialoguePrompt>() is not { IsClosing: false } line)
                    continue;
                // Whether the prompt is alive is asked first, so the typewriter of one that is
                // gone is not read.
                await play.Until(() => !line.IsAlive || !line.TypeWriter.IsWriting);
                await play.Seconds(0.6f);
                // The line may have closed during the pause, and an Enter meant for it would then
                // go to whatever came next.
                if (line is not { IsAlive: true, IsClosing: false })
                    continue;
                play.Expect(
                    !FarmingWorldMarkerManager.GetInstance()!.HasHighlightedCell,
                    "no cell is marked for the hero while a scene plays"
                );
                if (lines++ % 3 == 0)
                    await Shoot(play, $"{scene}-{lines:00}");
                await play.Press(Key.Enter);
            }
        }

        play.Step("The boss, at its tentacles and with its head up");
        // The rain of the stolen seeds' scene would outlast it; a boss day is clear.
        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Clear);
        ForceBossFightDay();
        ForceNight();
        // The next line casts the current fight without a null check, so the forced day and night
        // get a few frames to set it up.
        await play.Frames(5);
        var boss = (AlienOctopusBossFight)FarmingBossFightManager.CurrentBossFight!;
        await farmer.StandAt(boss.HeadSpawnCoord.X - 2, boss.HeadSpawnCoord.Y);
        // The click on the activator starts the encounter; the taunt awaited below is its first
        // sign.
        await play.ClickWorld(FarmingBossFightManager.GetActivatorEntity()!.Position2D);
        // The first twelve characters are enough to recognise the taunt. The range throws on a
        // shorter text, so translations must be at least that long.
        var taunt = "QVM_BOSS_TAUNT".Localized()[..12];
        await play.Until(() => play.Sees(taunt));
        await play.Seconds(1.5f);
        await Shoot(play, "boss-taunt");
        while (!await play.Within(0.5f, () => !play.Sees(taunt)))
            await play.Press(Key.Enter);
        var manager = FarmingBehaviour.BossFightManager;
        // The fight phase alone is not enough: the hero must also be free to act before the
        // tentacles are shot and damaged.
        await play.Until(() => manager.CurrentPhase == BossFightPhase.Fight && Farmer.HasControl);
        await play.Seconds(2f);
        await Shoot(play, "boss-tentacles");
        play.Expect(play.Find("Plaque/Head/Icon") is null, "the tentacles' counter alone stands before the gauge");
        // Damaging the tentacles brings the head up, which the wait for Unburrow confirms. The
        // gauge's icon is checked on both sides of this step: absent before, present after.
        DamageAllTentacles();
        await play.Until(() => boss.CurrentPhase == AlienOctopusPhase.Unburrow, 3f);
        await play.Seconds(2.5f);
        await Shoot(play, "boss-head");
        play.Expect(play.Find("Plaque/Head/Icon") is not null, "the head's gauge shows whose it is");
        // Fixes the window at a known size after the pictures on both windows, and leaves half a
        // second for the layout before the hint and the head are measured.
        await play.Resize(1280, 720);
        await play.Seconds(0.5f);
        play.Expect(!HintCoversHead(play, boss), "the to-do hint keeps off the boss's face");
    }

    /// <summary>Whether the tutorials' hint shows over any part of the boss's head.</summary>
    private static bool HintCoversHead(Player play, AlienOctopusBossFight boss)
    {
        // A missing head fails the playthrough; returning false would pass for a hint that keeps
        // clear.
        var head = boss.HeadEntity ?? throw new PlayFailure("the head is not up");
        if (play.Find("ActionHint/Bubble") is not { } bubble || !Sight.IsShown(bubble))
            return false;

        // Takes two opposite corners of each renderer to the screen and spans one rectangle round
        // them all: (100, 80) to (300, 200) with (250, 60) to (400, 150) gives (100, 60) to (400,
        // 200). Without a renderer, Aggregate throws.
        var points = head.GetAllInChildren<Renderer>()
            .SelectMany(renderer => new[] { renderer.Bounds.Min, renderer.Bounds.Max })
            .Select(Sight.ToScreen)
            .ToArray();
        var face = Rect.FromCorners(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return face.Overlaps(bubble.Require<UIRect>().ScreenRect);
    }

    private static Task Shoot(Player play, string name) => Farmer.ShootOnBothWindows(play, name);
}
