/*
 * Plays the game from the start screen through the tutorial to the first free morning, then
 * restarts and checks that the same slot resumes past the tutorial. The three entry points differ
 * only in the device name they hand to PlayTheIntro, which acts through a Hands and a Newcomer and
 * checks the world between their steps. TakeUp has to run before the first input of each half,
 * because it starts the watch that fills s_Strays, and ExpectOneDevice judges that set once the
 * half's input is over. The home lot is checked twice, against the tutorial's content and then
 * against the default one.
 */
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.Presentation.Staging;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Records;
using Tillwick.Toolkit.Core;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>From an empty data folder to the first free morning, by each kind of device alone.</summary>
internal static class IntroPlaythroughs
{
    [Playthrough("intro-mouse")]
    public static Task ByMouse(Player play) => PlayTheIntro(play, "mouse");

    [Playthrough("intro-keyboard")]
    public static Task ByKeyboard(Player play) => PlayTheIntro(play, "keyboard");

    [Playthrough("intro-gamepad")]
    public static Task ByGamepad(Player play) => PlayTheIntro(play, "gamepad");

    /// <summary>Takes up the one device that the run is played with, and fails it if any other is touched.</summary>
    private static Hands TakeUp(Player play, string device)
    {
        // Any name but the first two gets gamepad hands, yet the pad is plugged in only for
        // exactly "gamepad", so a further device needs an arm of its own here.
        Hands hands = device switch
        {
            "mouse" => new MouseHands(play),
            "keyboard" => new ButtonHands(play, usesGamepad: false),
            _ => new ButtonHands(play, usesGamepad: true),
        };
        if (device == "gamepad")
            play.PlugGamepad();
        // The note outlives this method: ExpectOneDevice names the device from it, and the run
        // after the restart takes up the same device by it.
        play.Notes["device"] = device;
        // The handler only collects strays, so a wrong device fails the run when ExpectOneDevice
        // is reached, not at the moment of the input.
        Devices.EventReceived += input =>
        {
            if (!hands.IsMine(input.Kind))
                s_Strays.Add(input.Kind);
        };
        return hands;
    }

    /// <summary>
    /// As a set it names each stray kind once in the failure message, however many events came.
    /// </summary>
    private static readonly HashSet<InputEventKind> s_Strays = [];

    private static void ExpectOneDevice(Player play) =>
        play.Expect(s_Strays.Count == 0, $"only the {play.Notes["device"]} is used, not {string.Join(", ", s_Strays)}");

    private static async Task PlayTheIntro(Player play, string device)
    {
        var hands = TakeUp(play, device);
        // Counting starts before the slot is opened, so saves at the very start are included.
        // Entries are matched by substring, so these texts must stay in step with what the game
        // logs.
        var (skipped, earlyAutoSaves) = (0, 0);
        EngineLog.Logged += entry =>
        {
            skipped += entry.Text.Contains("Saving Skipped") ? 1 : 0;
            earlyAutoSaves +=
                entry.Text.Contains("Filtered Mementos Saved") && !TutorialManager.IsTutorialComplete() ? 1 : 0;
        };
        // The first number counts posts made before the tutorial is complete, the second counts
        // all of them. One post before and one after would give 1 of 2, while the check below
        // wants 0 of 1.
        var (earlyMusic, music) = (0, 0);
        Audio.Posted += (sound, _) =>
        {
            if (sound.Name == "music_qvm_play")
                (earlyMusic, music) = (earlyMusic + (TutorialManager.IsTutorialComplete() ? 0 : 1), music + 1);
        };
        await StartTheFirstSlot(play, hands);
        await play.Until(static () => Farmer.Hero.IsAlive);
        play.Expect(Farmer.World.UseTutorialWorldData);
        ExpectTheHomeLotLaidOutAs(play, "Tutorial");
        // Going frame by frame checks the input lock on each frame until the cutscene starts, not
        // just once.
        while (!CutsceneManager.IsPlayingCutscene)
        {
            play.Expect(!FarmingInputManager.GetCharacterInputEnabled(), "no input before the intro");
            await play.Frames(1);
        }
        var standIn = Stage.FindAll<ActorReplacementSource>().Single(static source => source.TargetName == "Hero");
        play.Expect(!Farmer.Hero.SceneObject.IsActive, "the hero is off the stage while a stand-in plays him");
        (Vector2? left, Vector2? back) = (null, null);
        void Watch()
        {
            if (standIn.IsAlive && standIn.SceneObject.IsActive)
                left = standIn.Transform.Position2D;
            else
                back ??= Farmer.Hero.Transform.Position2D;
        }
        MissionManager.OnFrame += Watch;
        await StagingPlaythroughs.ExpectBarsSlideIn(play);
        var newcomer = new Newcomer(play, hands);
        await newcomer.DoTheChores();
        MissionManager.OnFrame -= Watch;
        play.Expect(
            left is { } end
                && back is { } start
                && Vector2.Distance(end, start) < 0.05f
                && end != new Vector2(39f, 16.75f),
            $"the hero comes back at {back}, where his stand-in left off at {left}"
        );
        await newcomer.FetchTheCoins();

        await newcomer.WatchTheTheft();
        play.Expect(
            Stage.Find<FarmingMom>() is null && Stage.Find<FarmingWorldCrop>() is null,
            "Dudid has left nothing"
        );
        play.Expect(!Farmer.World.UseTutorialWorldData);
        ExpectTheHomeLotLaidOutAs(play, "Default");

        await newcomer.RescueTheSeeds();
        await newcomer.SeeTheNightThrough();
        play.Expect(TutorialManager.IsTutorialComplete() && !SleepFlow.IsInUse);
        // At least one skipped save shows that saving was attempted and held back, so zero early
        // saves doesn't merely mean that nothing tried to save.
        play.Expect(
            skipped > 0 && earlyAutoSaves == 0,
            $"{skipped} saves skipped, {earlyAutoSaves} made in the tutorial"
        );
        play.ExpectEqual(1, Farmer.Day);
        play.ExpectEqual(1, Audio.PostCount("sfx_qvm_tutorial_complete"));
        play.Expect(
            !FarmingBehaviour.Inventory.HasPermanentItem("tool_watercan_1") && FarmingWeather.IsRainy,
            "Dudid took the can, so rain waters the first day"
        );

        await play.UntilText("list");
        ExpectTheRulesOfPlay(play);
        // Sampled before the one-second wait, so that a later, larger reading proves the clock is
        // running.
        var morning = FarmingBehaviour.TimeOfDay.GetElapsedTime();
        await play.Seconds(1f);
        // The hint has spun in by now, and the picture is of it at rest.
        play.Shot("first-morning");
        play.Expect(
            FarmingBehaviour.TimeOfDay.GetElapsedTime() > morning && Farmer.HasControl,
            "the first free morning runs, and the hero is the player's"
        );
        play.Expect(earlyMusic == 0 && music == 1, $"the music starts after the intro: {earlyMusic} of {music} within");
        ExpectTheListButtonSignals(play, true);
        await hands.OpenToDoList();
        await play.UntilText("Things to do");
        await play.Frames(2);
        ExpectTheListButtonSignals(play, false);
        ExpectOneDevice(play);
        // The continuation receives only the player, so locals such as hands and the counters
        // don't reach it.
        play.Restart(TheSlotGoesOnFromTheMorning);
    }

    /// <summary>Whatever the intro switched on for the rest of the game.</summary>
    private static void ExpectTheRulesOfPlay(Player play)
    {
        GameplayFlags[] on =
        [
            GameplayFlags.EnableTimePassage,
            GameplayFlags.EnableSleeping,
            GameplayFlags.EnableStaminaDrain,
            GameplayFlags.EnableOxygenDrain,
            GameplayFlags.EnableFeverMode,
            GameplayFlags.EnableClutterSpawner,
            GameplayFlags.EnableCropEaterSpawner,
            GameplayFlags.EnableZoneTransitions,
        ];
        // Collects all flags that are off, so one failure lists them together.
        var off = on.Where(static flag => !Farmer.GameState.GetGameplayFlagValue(flag)).ToList();
        play.Expect(off.Count == 0, $"after the intro these are still off: {string.Join(", ", off)}");
        play.Expect(
            !Farmer.GameState.GetGameplayFlagValue(GameplayFlags.EnableHomeLotConfiner),
            "the hero may leave the home lot"
        );
    }

    private static async Task TheSlotGoesOnFromTheMorning(Player play)
    {
        await StartTheFirstSlot(play, TakeUp(play, play.Notes["device"]));
        var arrival = Time.UnscaledNow;
        await play.Until(static () => Farmer.HasControl);
        var wait = Time.UnscaledNow - arrival;
        // Both bounds are exclusive and in unscaled seconds, counted from when StartTheFirstSlot
        // returns: 2.4 passes, 1.8 and 3 fail.
        play.Expect(wait is > 1.8f and < 3f, $"input comes {wait:F2} s after the farm");
        play.Expect(TutorialManager.IsTutorialComplete());
        play.Expect(
            BeaconTracker.Get("world_sign_exit")?.Get<AnimatedWayfindingSign>() is { } sign && sign.GetIsVisible(),
            "the exit sign still stands"
        );
        play.ExpectEqual(1, Farmer.Day);
        ExpectOneDevice(play);
    }

    /// <summary>The to-do list's button shows its badge and ring while the list is yet to be opened, and neither once open.</summary>
    private static void ExpectTheListButtonSignals(Player play, bool signals)
    {
        var button = play.Find("Buttons/Missions")!.Transform;
        var (badge, ring) = (button.Find("Badge")!.SceneObject.ActiveSelf, button.Find("Lit")!.SceneObject.ActiveSelf);
        // Both parts must agree with the argument, so a badge without its ring fails either way.
        play.Expect(
            badge == signals && ring == signals,
            $"the list's button {(signals ? "signals" : "is quiet")}: badge {badge}, ring {ring}"
        );
    }

    /// <summary>Compares each cell of the home lot with what the farm's authored content of that variant gives it.</summary>
    internal static void ExpectTheHomeLotLaidOutAs(Player play, string variant)
    {
        var home = FarmingBehaviour.WorldRegions.GetRegionRectInt("home_lot");
        var expected = new Dictionary<Vector2Int, CellData>();
        string[] containers = [$"World/Content/{variant}", "World/Content/Fixtures"];
        // Content is applied in ascending order and a later record replaces an earlier one on the
        // same cell. OrderBy is stable, so on equal orders the fixtures come after the variant and
        // win.
        var contents = containers
            .SelectMany(path => play.Find(path)!.GetAllInChildren<FarmingWorldDefaultCellData>(includeInactive: true))
            .Where(content => content.Enabled && content.SceneObject.IsActive)
            .OrderBy(content => content.ApplyOrder);
        foreach (var content in contents)
        {
            foreach (var (coordinate, record) in content.Placements())
            {
                // Detached entities are left out and don't displace a record already expected
                // there; a record whose ID has no template still counts.
                if (
                    home.Contains(coordinate)
                    && FarmingWorldEntity.FindTemplate(record.AttachedEntityID) is not { IsDetached: true }
                )
                    expected[coordinate] = record;
            }
        }

        var wrong = new List<string>();
        var entities = new HashSet<FarmingWorldEntity>();
        foreach (var (coordinate, record) in expected)
        {
            var cell = Farmer.World.GetCell(coordinate)!;
            // A linked cell is compared by state alone, and its entity stays null so that the
            // duplicate check below passes over it.
            var entity = cell.CellData.IsLinked ? null : cell.GetAttachedEntity();
            if (
                cell.State != record.State
                || (
                    record.AttachedEntityID.Length > 0
                    && !cell.CellData.IsLinked
                    && entity?.EntityID != record.AttachedEntityID
                )
            )
                wrong.Add(
                    $"{coordinate}: {cell.State} {entity?.EntityID}, not {record.State} {record.AttachedEntityID}"
                );
            // Add returns false for an entity already met, which means that two unlinked cells
            // hold the same instance.
            if (entity is not null && !entities.Add(entity))
                wrong.Add($"{coordinate}: {entity.EntityID} on two cells");
        }
        // Requiring some expected cells keeps a variant with no content from passing as a perfect
        // match.
        play.Expect(expected.Count > 0 && wrong.Count == 0, $"the {variant} farm: {string.Join("; ", wrong.Take(5))}");
        play.ExpectEqual(Farmer.World.AttachedEntities.Count, Farmer.World.AttachedEntities.Distinct().Count());
    }

    /// <summary>
    /// Returns once the TutorialManager is found, which doesn't yet mean a living hero or player
    /// control; callers wait for those themselves.
    /// </summary>
    internal static async Task StartTheFirstSlot(Player play, Hands hands)
    {
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.1f);
        await hands.Choose("Play");
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
        await hands.Choose("SlotA");
        await play.UntilFound<TutorialManager>();
    }
}
