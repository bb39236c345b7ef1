/*
 * Plays the octopus fight on the running farm, through its attacks, lessons, blips, seeds,
 * victory, defeat, dead night and cancellation. Most playthroughs start with BeginFight, which
 * arrives, forces a boss night, wakes the octopus and returns once the fight runs and the hero
 * answers; HarvestBesideATentacle and BringTheHeadUp then move the fight on. Durations are mostly
 * taken from the gameplay clock and compared with a narrow range. Conditions polled by Until and
 * Within often double as recorders that run while the wait lasts, so their return values matter as
 * much as what they note. Some playthroughs restart the game to check what was saved.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Bosses.Octopus;
using Tillwick.Farming.Creatures.Ghouls;
using Tillwick.Farming.Creatures.Octopus;
using Tillwick.Farming.Creatures.Projectiles;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.ToolTutorials;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Tuning;
using Tillwick.Playthroughs.Farming.Story;
using Tillwick.Toolkit.Motion;
using static Tillwick.Farming.Cheats.FarmingCheatManager;

namespace Tillwick.Playthroughs.Farming.Octopus;

/// <summary>A boss day, won and lost.</summary>
public static class BossPlaythroughs
{
    /// <summary>
    /// Exists from the moment a boss day is forced, before the octopus is woken: BeginFight already
    /// reads the head's spawn cell from it. Once the fight is over or called off the current fight
    /// may be null, and reading a member through this then throws.
    /// </summary>
    private static AlienOctopusBossFight Boss => (AlienOctopusBossFight)FarmingBossFightManager.CurrentBossFight!;

    private static FarmingBossFightManager Manager => FarmingBehaviour.BossFightManager;

    /// <summary>
    /// A deferred query, so every use looks at the creatures alive at that moment; a seed that
    /// appears later is found by asking again.
    /// </summary>
    private static IEnumerable<FarmingWorldSeedCreature> BossSeeds =>
        FarmingSeedCreatureManager.SeedCreatures.Where(seed => seed.Name == Boss.SeedCreature.Name);

    /// <summary>
    /// Counts what the current thread allocates while the delegate runs. The delegate itself is
    /// made by the caller before the first reading, so it adds nothing to the result.
    /// </summary>
    private static long BytesMade(Func<object?> make)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        make();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Playthrough("boss-attacks", Scene = Farmer.Farm)]
    public static async Task TheOctopusShootsCropsAndGrowsMushrooms(Player play)
    {
        // Each attack's log line, without the object that logged it, on the clock that its routines wait on.
        var lines = new List<(string Text, float At)>();
        // Cuts the text at its last " [", so a line such as "[Crop Attack] Begin Idle [Name]" is
        // kept as "[Crop Attack] Begin Idle". The tag at the front survives because no space
        // stands before its bracket. The handler is attached before BeginFight, as both routines
        // log "Enabled" while the fight starts.
        EngineLog.Logged += entry =>
        {
            if (entry.Text.StartsWith("[Crop Attack]") || entry.Text.StartsWith("[Seed Spawner]"))
                lines.Add(
                    (entry.Text[..entry.Text.LastIndexOf(" [")], TimeManager.GameplayClock.GetTotalElapsedTime())
                );
        };
        // Skips the prefix and the space after it, so "[Seed Spawner] Enabled" gives "Enabled".
        // The query is deferred and reads the lines logged up to the moment it is compared.
        IEnumerable<string> Said(string prefix) =>
            lines.Where(line => line.Text.StartsWith(prefix)).Select(line => line.Text[(prefix.Length + 1)..]);
        // Finds the time of the nth line, counted from 0, whose whole text matches. It throws if
        // that line has not been logged, so it is called only after a wait that implies the line.
        float At(string text, int nth = 0) =>
            lines.Where(line => line.Text == text).Select(line => line.At).ElementAt(nth);

        var farmer = await BeginFight(play);
        await play.UntilText("6 / 6");
        // The fight lasts 160 s, and up to 5 s may have gone by while the opening was watched.
        // Stamina is full although BeginFight set it to 10 just before the octopus was woken, so
        // the start of the fight must have refilled it.
        play.Expect(Manager.FightTimeLeft is > 155f and <= 160f && Farmer.GameState.IsStaminaFull);
        await play.Until(() => BossSeeds.Any(), 6f);
        var seedAfter = At("[Seed Spawner] End Spawn Seed") - At("[Seed Spawner] Enabled");
        play.Expect(seedAfter is > 2.85f and < 3.1f, $"the boss seed comes {seedAfter:F2} s into the fight");
        play.Expect(
            Said("[Seed Spawner]")
                .SequenceEqual([
                    "Enabled",
                    "Routine started. Waiting until seeds are needed.",
                    "Needs to spawn new seeds. Begin delay.",
                    "Begin Spawn Seed",
                    "End Spawn Seed",
                    "Routine started. Waiting until seeds are needed.",
                ]),
            "the spawner waits for need, reacts, spawns and waits again"
        );
        play.Shot("seed");

        // Gives the crop attack exactly two ripe crops to aim at, on cells where the boss allows
        // planting; the two marks and the splash targets checked below depend on them.
        foreach (var cell in Boss.GetAvailableCoordinatesForPlanting()!.Take(2))
            Farmer.PlantRipe("corn", cell.X, cell.Y);
        var markers = Boss.CropAttack.SceneObject.Require<CellHighlighter>();
        var marked = new List<FarmingWorldCrop>();
        // Takes the newest marker, the last in the list, and looks up the crop on its cell. The
        // crop is kept rather than the cell, so that its being alive or shot can still be asked
        // once the cell is empty.
        Boss.CropAttack.OnTarget += () => marked.Add(Farmer.World.GetCell(markers.Markers[^1].Position)!.AttachedCrop!);
        var shots = new List<float>();
        Boss.CropAttack.OnShoot += () => shots.Add(TimeManager.GameplayClock.GetTotalElapsedTime());
        await play.Until(() => Boss.CropAttack.IsTargeting, 30f);
        // Read before the attack is over, while the first "Begin Idle" is the one that precedes
        // the marks. A second one is logged when the attack comes to rest again.
        var idle = At("[Crop Attack] Begin Idle");
        await play.Until(() => !Boss.CropAttack.IsTargeting, 2f);
        play.Shot("marked");
        // The braces are literal characters in the logged text, not a placeholder filled in here.
        // Both marks therefore log the same line and are told apart by their order, 0 and 1.
        var (first, second) = (At("[Crop Attack] Highlight Target {i}!"), At("[Crop Attack] Highlight Target {i}!", 1));
        play.Expect(
            first - idle is > 24.95f and < 25.1f,
            $"the first mark comes {first - idle:F2} s after the rest begins"
        );
        play.Expect(second - first is > 0.45f and < 0.55f, $"the marks come {second - first:F2} s apart");
        play.Expect(
            marked.Count == 2 && marked.All(crop => crop.IsAlive),
            "two crops are marked, and stand until the shots"
        );
        // Leaves the camera time to settle at its new distance before it is measured to within
        // 0.05.
        await play.Seconds(1.5f);
        var distance = FarmingBehaviour.CameraControls.TargetDistance;
        play.Expect(MathF.Abs(distance - 40f) < 0.05f, $"the aim pulls the camera back to 40, not {distance:0.0}");

        // Four shots are awaited for two marked crops: the attack fires more often than it marks.
        await play.Until(() => shots.Count == 4, 6f);
        play.Shot("shooting");
        play.Expect(
            shots[0] - second is > 4.45f and < 4.6f,
            $"the shots start {shots[0] - second:F2} s after the second mark"
        );
        // Pairs each shot with the next one, so four shots give three gaps, each of which must lie
        // near 0.2 s.
        play.Expect(
            shots.Zip(shots.Skip(1), (a, b) => b - a).All(gap => gap is > 0.15f and < 0.25f),
            "a shot each 0.2 s"
        );
        // Each shot splashes where it lands, on a marked crop, not at the boss.
        var targets = marked.Select(crop => crop.Position2D).ToList();
        // Splashes are gathered over many frames, as they need not all exist at once. A set keeps
        // one that is seen in several frames from being counted twice.
        var splashes = new HashSet<Transform>();
        // Returns false so that it can stand before || in a wait: it runs on each poll and leaves
        // the decision to the condition after it.
        bool Splashes()
        {
            foreach (var child in Boss.CropAttack.Transform.Children)
            {
                if (child.Name.StartsWith("fx_ink_splash"))
                    splashes.Add(child);
            }
            return false;
        }
        await play.Until(() => Splashes() || marked.All(crop => !crop.IsAlive), 3f);
        // Goes on collecting after the crops have fallen, until the attack has stopped and logged
        // its rest, so that late splashes and the closing "Begin Idle" are both in hand for the
        // checks below.
        await play.Until(
            () => Splashes() || !Boss.CropAttack.IsAttacking && lines[^1].Text == "[Crop Attack] Begin Idle",
            2f
        );
        // Any shot beyond the marked ones lands on a cell of its own.
        var origin = Boss.CropAttack.Transform.Position2D;
        // Three things together: there are at least as many splashes as marked crops, each marked
        // crop has one within 0.6 of it, and none lies within 1 of the point the shots come from.
        // The last would fail if an effect were left at the boss instead of being moved to its
        // target.
        play.Expect(
            splashes.Count >= targets.Count
                && targets.All(target => splashes.Any(splash => Vector2.Distance(target, splash.Position2D) < 0.6f))
                && splashes.All(splash => Vector2.Distance(origin, splash.Position2D) > 1f),
            $"splashes at {string.Join(", ", splashes.Select(splash => splash.Position2D))} for crops at "
                + $"{string.Join(", ", targets)}, shot from {origin}"
        );
        play.Expect(
            Said("[Crop Attack]")
                .SequenceEqual([
                    "Enabled",
                    "Begin Idle",
                    "End Idle",
                    "Begin Targeting",
                    "Highlight Target {i}!",
                    "Highlight Target {i}!",
                    "End Targeting",
                    "Begin Attack",
                    "End Attack",
                    "Begin Idle",
                ]),
            "the attack rests, marks, shoots and rests again"
        );

        play.Step("On low stamina a mushroom sprouts every 3 s");
        var sprouts = new List<float>();
        EngineLog.Logged += entry =>
        {
            if (entry.Text.Contains("successful spawn"))
                sprouts.Add(TimeManager.GameplayClock.GetTotalElapsedTime());
        };
        var tired = TimeManager.GameplayClock.GetTotalElapsedTime();
        // The time is taken just before stamina is forced down, so that the first sprout is
        // measured from the start of the tiredness and the later ones from each other.
        ForcePlayerTired();
        await play.Until(() => sprouts.Count >= 3, 12f);
        play.Expect(
            sprouts[0] - tired is > 2.9f and < 3.2f,
            $"the first mushroom sprouts {sprouts[0] - tired:F2} s after"
        );
        play.Expect(sprouts.Zip(sprouts.Skip(1), (a, b) => b - a).All(gap => gap is > 2.9f and < 3.2f), "one each 3 s");
        // Ties the log to the farm: as many mushrooms stand on cells as spawns were logged, so a
        // logged spawn that placed nothing would show up here.
        play.ExpectEqual(sprouts.Count, Count("coll_staminaboost_01"));

        // Clicking the bed during the fight must bring up the octopus's refusal instead of ending
        // the day, so the day number is compared before and after.
        var today = Farmer.Day;
        await farmer.StandAt(38, 20);
        await play.ClickWorld(Farmer.Cell(37, 21).WorldPosition);
        await play.UntilText("octopus in the garden");
        play.ExpectEqual(today, Farmer.Day);
    }

    /// <summary>A lesson of the everyday farm, as where the to-do list is, keeps out of the fight.</summary>
    [Playthrough("boss-lessons-wait", Scene = Farmer.Farm)]
    public static async Task TheFarmsLessonsWaitOutTheFight(Player play)
    {
        await Farmer.Arrive(play);
        var todo = (FarmingToolTutorialMission)Newcomer.Mission("mis_tool_todo_list");
        foreach (var hint in todo.LessonHints)
            ActionHintTutorialManager.GetInstance()!.ShowHint(hint);
        // Worded for the pointer or for the keys, whichever is in hand.
        bool Shown() => play.Sees("to see what to do") || play.Sees("to read your to-do list");
        // Shows that the lesson can appear and that Shown recognises its words. Without this, not
        // seeing it during the fight would prove nothing.
        play.Expect(await play.Within(8f, Shown), "the lesson is shown before the fight");
        await BeginFight(play);
        // The fight's own lesson holds the pop-up while it runs; the farm's must wait after it too.
        var hints = ActionHintTutorialManager.GetInstance()!;
        // Clears whatever is still queued from before the fight and asks for the lesson afresh, so
        // that the wait below tests a request made during the fight.
        hints.RemoveAllHints();
        foreach (var hint in todo.LessonHints)
            hints.ShowHint(hint);
        // The condition is expected to stay false, so a pass always takes the full 10 s.
        play.Expect(!await play.Within(10f, Shown), "the to-do list's lesson waits out the fight");
        play.Shot("fight");

        play.Step("So do the hoe's and the can's lessons, begun as the fight runs");
        var missions = MissionManager.GetInstance()!;
        foreach (
            var (mission, words) in ((string, string)[])[("mis_tool_hoe", "hoe"), ("mis_tool_watering_can", "thirsty")]
        )
        {
            // The missions are begun one at a time, and each is ended before the next, so that the
            // words looked for can only come from the mission under test.
            missions.ActivateMission(Newcomer.Mission(mission));
            play.Expect(!await play.Within(8f, () => play.Sees(words)), $"{mission}'s lesson waits out the fight");
            missions.DeactivateMission(Newcomer.Mission(mission));
        }

        play.Step("A seed carried where it cannot go is still told how to be put down");
        // The seed is put one cell to the hero's right, close enough to be picked up with a single
        // click. The yard helper returns the creature, which lets the wait below check that this
        // very seed is in his hands.
        var at = Farmer.Hero.CurrentCellCoord;
        var seed = Steering.Yard.Seed(at.X + 1, at.Y);
        await play.ClickWorld(seed.Position2D);
        await play.Until(() => Farmer.Hero.SeedCreaturePickup == seed && Farmer.HasControl, 5f);
        // Read again because fetching the seed may have moved him. The search that follows covers
        // offsets -3 to 3 both ways, 7 x 7 cells without his own, and takes the nearest whose goto
        // state is the idle state, that is, a cell that a click would not send him to.
        at = Farmer.Hero.CurrentCellCoord;
        // The nearest cell, not his own, that a seed cannot be taken to.
        var nowhere = (
            from dx in Enumerable.Range(-3, 7)
            from dy in Enumerable.Range(-3, 7)
            where (dx, dy) != (0, 0)
            let cell = Farmer.Cell(at.X + dx, at.Y + dy)
            where Farmer.Hero.GetGotoStateFromCell(cell) == Farmer.Hero.IdleState
            orderby dx * dx + dy * dy
            select cell
        ).First();
        await play.ClickWorld(nowhere.WorldPosition);
        play.Expect(await play.Within(4f, () => play.Sees("to put it down")), "the put-down hint shows in the fight");
    }

    /// <summary>
    /// Puts a hint's pop-up up over the fight, where the farm's own lessons wait it out, to see where the pop-up stands.
    /// </summary>
    private static void ShowAHintOverTheFight()
    {
        // Sets the message and the visibility directly. Going through ShowHint would leave the
        // pop-up hidden, as the fight holds the farm's lessons back.
        var hints = ActionHintTutorialManager.GetInstance()!;
        hints.SetActionHintMessage(((FarmingToolTutorialMission)Newcomer.Mission("mis_tool_todo_list")).LessonHints[0]);
        hints.SetHintPopupVisibility(true);
    }

    /// <summary>
    /// Moves the hero so far west that the easternmost tentacle leaves the view, checks the blip
    /// that appears for it, then walks him back to see the blip go.
    /// </summary>
    [Playthrough("boss-blips", Scene = Farmer.Farm)]
    public static async Task AnEdgeBlipPointsAtATentacleOutOfView(Player play)
    {
        var farmer = await BeginFight(play);
        var tentacle = Stage.FindAll<AlienOctoTentacle>().MaxBy(part => part.Position2D.X)!;
        // Only the X is shifted, by 26 cells, so the tentacle ends up straight to the right and
        // its arrow should point close to 0 degrees.
        var spot = tentacle.CellCoordinate - new Vector2Int(26, 0);
        Farmer.Hero.Teleport(Farmer.Cell(spot.X, spot.Y).WorldPosition.XY0);
        GameplayCameraControls.MakeGameplayCamerasForceFramePosition(Farmer.Cell(spot.X, spot.Y).WorldPosition);
        await play.Until(() => play.ScreenPoint(tentacle.Position2D).X > Screen.Width, 2f);
        await play.Seconds(0.3f);
        // Several tentacles may have blips at once; the one furthest right on the screen is taken
        // as the blip of the tentacle furthest east.
        var blip = Stage.FindAll<DirectionalBlip>().MaxBy(found => play.ScreenPoint(found.SceneObject).X)!;
        play.Expect(play.ScreenPoint(blip.SceneObject).X > Screen.Width - 120, "a blip pops in at the right edge");
        var arrow = blip.Transform.Find("Arrow")!;
        await play.Seconds(0.3f);
        // Angles wrap at 360, so the check below goes through DeltaAngle: a reading of 350 counts
        // as 10 degrees off, not 350, and passes the limit of 40.
        var angle = arrow.LocalAngles.Z;
        play.Expect(MathF.Abs(Scalar.DeltaAngle(0f, angle)) < 40f, $"the arrow points right, at {angle:0} degrees");
        play.Shot("blip");
        var shown = Stage
            .FindAll<DirectionalBlip>()
            .Where(found => found.SceneObject.ActiveSelf)
            .Select(found => play.ScreenPoint(found.SceneObject))
            .ToList();
        // Starting j after i visits each pair once and never compares a blip with itself; three
        // blips make three comparisons.
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
            play.Expect(Vector2.Distance(shown[i], shown[j]) >= 56f, $"blips at {shown[i]} and {shown[j]} sit apart");

        // Three cells from the tentacle it is well in view, and the same blip object as before
        // must have been switched off, not merely moved.
        await farmer.StandAt(tentacle.CellCoordinate.X - 3, tentacle.CellCoordinate.Y);
        play.Expect(!blip.SceneObject.ActiveSelf, "the blip shrinks away once the tentacle is seen");
        await BlipsRoundACornerKeepApart(play);
    }

    /// <summary>
    /// One thing off the left edge, low, puts its blip in the lower left corner; another below the view, just right of
    /// that corner, puts its blip on the bottom edge: the two keep apart.
    /// </summary>
    private static async Task BlipsRoundACornerKeepApart(Player play)
    {
        // Two empty scene objects are tracked in place of real things, so that their blips can be
        // sent to exact spots around the corner.
        var hud = Stage.Find<ObjectBlipHUD>()!;
        var (left, below) = (new SceneObject("Off left"), new SceneObject("Off below"));
        foreach (var (width, height) in Farmer.WindowsFor(play))
        {
            play.Step($"a blip on the left edge and one on the bottom edge, at their corner, on {width}x{height}");
            await play.Resize(width, height);
            // Aims a fifth of the width beyond the left edge and 2% up from the bottom. On 1280 x
            // 720 that is the screen point (-256, 14.4), which pushes the blip into the lower left
            // corner.
            left.Transform.Position = GroundAt(new Vector2(-Screen.Width * 0.2f, Screen.Height * 0.02f));
            hud.AddTrackedTransform(left.Transform);
            await play.Seconds(0.4f);
            // Tentacles out of a narrow view have blips of their own, higher up.
            var corner = Shown().MinBy(static blip => blip.X + blip.Y);
            // Places the second thing by where the first blip really came to rest: a fifth of a
            // blip's width to the right of its centre, and below the view. Left to themselves, the
            // two blips would land almost on top of each other.
            below.Transform.Position = GroundAt(
                new Vector2(corner.Center.X + corner.Width * 0.2f, -Screen.Height * 0.2f)
            );
            hud.AddTrackedTransform(below.Transform);
            await play.Seconds(0.6f);
            play.Shot($"corner-{width}x{height}");
            var shown = Shown();
            play.Expect(shown.Count >= 2, "both things out of view have blips");
            for (var i = 0; i < shown.Count; i++)
            for (var j = i + 1; j < shown.Count; j++)
                play.Expect(!shown[i].Overlaps(shown[j]), $"the blips at {shown[i]} and {shown[j]} keep apart");
            // Both are untracked, with time for their blips to go, before the next window.
            // Otherwise the search for the corner blip there could pick up one left from this
            // round.
            hud.RemoveTrackedTransform(left.Transform);
            hud.RemoveTrackedTransform(below.Transform);
            await play.Seconds(0.4f);
        }
        // Puts the usual window back, since the loop ends on the last size of the list.
        await play.Resize(Farmer.Windows[0].Width, Farmer.Windows[0].Height);

        static List<Rect> Shown() =>
            [
                .. Stage
                    .FindAll<DirectionalBlip>()
                    .Where(static found => found.SceneObject.ActiveSelf)
                    .Select(static found => ((UIRect)found.Transform).ScreenRect),
            ];

        // Where a point of the screen meets the ground.
        static Vector3 GroundAt(Vector2 screen)
        {
            // Solves for the distance along the ray at which Z becomes 0, the height of the
            // ground. With an origin at Z = -10 and a direction whose Z is 1, that is 10. The ray
            // must not run parallel to the ground, or the division has no usable result.
            var ray = Camera.Main!.ScreenRay(screen);
            return ray.PointAt(-ray.Origin.Z / ray.Direction.Z);
        }
    }

    // The foot of the screen holds the lesson's hint panel and the control hint strip over the boss's plaque: blips of
    // tentacles below the view stay clear of them, so that neither hides the other.
    [Playthrough("boss-blips-below", Scene = Farmer.Farm)]
    public static async Task BlipsBelowTheViewKeepClearOfTheHint(Player play)
    {
        await BeginFight(play);
        ShowAHintOverTheFight();
        // A key shows the control hint strip, which a pointer hides.
        await play.Press(Key.DownArrow);
        // The southernmost tentacle is put out of view by standing the hero 14 cells north of it,
        // which makes its blip belong at the bottom edge, where the hint and the strip are.
        var tentacle = Stage.FindAll<AlienOctoTentacle>().MinBy(part => part.Position2D.Y)!;
        var spot = tentacle.CellCoordinate + new Vector2Int(0, 14);
        Farmer.Hero.Teleport(Farmer.Cell(spot.X, spot.Y).WorldPosition.XY0);
        GameplayCameraControls.MakeGameplayCamerasForceFramePosition(Farmer.Cell(spot.X, spot.Y).WorldPosition);
        await play.Until(() => !play.SeesWell(tentacle.Position2D), 2f);
        await play.Seconds(0.5f);
        play.Shot("below");
        var blips = Stage
            .FindAll<DirectionalBlip>()
            .Where(found => found.SceneObject.ActiveSelf)
            .Select(found => ((UIRect)found.Transform).ScreenRect)
            .ToList();
        play.Expect(blips.Count > 0, "blips point at the tentacles out of view");
        var hints = Stage
            .FindAll<ActionHintPopup>()
            .Where(popup => popup.SceneObject.IsActive && popup.IsVisible)
            .Select(popup => ((UIRect)popup.Transform).ScreenRect)
            .ToList();
        // This and the other two counts guard the overlap loops below, which would pass without
        // comparing anything if a list were empty.
        play.Expect(hints.Count > 0, "the lesson's hint shows through the fight");
        var strip = play.Find("ControlHints")!
            .GetAllInChildren<FarmingControlHintItem>()
            .Where(static item => item.Require<CanvasGroup>().Alpha > 0.5f)
            .Select(static item => ((UIRect)item.Transform).ScreenRect)
            .ToList();
        play.Expect(strip.Count > 0, "the control hint strip shows for the keys");
        // From here on the strip's items are treated like the lesson's pop-up, so one loop
        // compares all of them with the blips.
        hints.AddRange(strip);
        foreach (var blip in blips)
        foreach (var hint in hints)
            play.Expect(!blip.Overlaps(hint), $"the blip at {blip} keeps clear of the hint at {hint}");
    }

    [Playthrough("boss-seed-guide", Scene = Farmer.Farm)]
    public static async Task AnArrowLeadsToABossSeedAndCarryingItLightsTheCells(Player play)
    {
        await BeginFight(play);
        // Two separate highlighters: one holds the arrow over a seed that lies free, the other the
        // cells it may be planted on while it is handled. The checks below follow the change from
        // the first to the second.
        var arrows = play.Find("SeedArrow")!.Require<CellHighlighter>();
        var cells = play.Find("PlantingCells")!.Require<CellHighlighter>();
        await play.Until(() => arrows.Count == 1, 8f);
        // Throws unless exactly one boss seed is the arrow's target, which also proves that the
        // arrow does not point at an everyday seed.
        var seed = BossSeeds.Single(seed => arrows.Markers[0].Target == seed.Transform);
        // Keeps the worst distance seen. The condition below never becomes true, so the full 2 s
        // are sampled and a brief slip counts as much as a lasting one.
        var strayed = 0f;
        await play.Within(
            2f,
            () =>
            {
                strayed = MathF.Max(strayed, Vector2.Distance(arrows.Markers[0].Position, seed.Transform.Position.XY));
                return false;
            }
        );
        play.Expect(strayed < 0.05f, $"the arrow stays on the seed, {strayed:0.00} off");
        // A seed that is nudged along, as one knocked by a shot is, keeps its arrow.
        seed.Transform.Position += new Vector3(1.5f, -1f, 0f);
        // Two frames are all the arrow gets to catch up, so a marker placed once and not updated
        // would fail.
        await play.Frames(2);
        play.Expect(
            Vector2.Distance(arrows.Markers[0].Position, seed.Transform.Position.XY) < 0.05f,
            "the arrow moves with it"
        );
        play.Expect(cells.Count == 0, "no cells are marked before a boss seed is handled");
        play.Shot("arrow");

        // Grips the seed slightly above its position and moves the mouse in two steps with the
        // button held. The button is let go only at the end, because the cells are marked while
        // the seed is being handled.
        var grip = play.ScreenPoint(seed.Transform.Position.XY + new Vector2(0f, 0.2f));
        await play.MoveMouse(grip);
        play.Down(MouseButton.Left);
        await play.Frames(2);
        await play.MoveMouse(grip + new Vector2(40f, 20f));
        await play.MoveMouse(grip + new Vector2(80f, 40f));
        await play.Until(() => seed.IsDragging || seed.IsPickedUp, 2f);
        await play.Until(() => cells.Count > 0 && arrows.Count == 0, 2f);
        play.ExpectEqual(Boss.GetAvailableCoordinatesForPlanting()!.Count(), cells.Count);
        // The yardstick is a bare array of as many coordinates as there are marked cells. A list
        // grown on the way, or an iterator beside the answer, would allocate more than that and
        // fail.
        play.Expect(
            BytesMade(() => Boss.GetAvailableCoordinatesForPlanting()) <= BytesMade(() => new Vector2Int[cells.Count]),
            "asking for the cells makes nothing but the answer"
        );
        await Farmer.ExpectPulsing(play, cells, "the cells");
        play.Shot("pulsing");
        play.Up(MouseButton.Left);
    }

    /// <summary>
    /// Goes through a whole victory in order: one tentacle felled and regrown, the head left alone
    /// until it burrows, the head beaten by harvests, and then the reward and the garden. Later
    /// steps rely on the state that earlier ones leave, such as a head that still has all its
    /// points after its first visit.
    /// </summary>
    [Playthrough("boss-won", Scene = Farmer.Farm)]
    public static async Task ItsOwnSeedsBringItDown(Player play)
    {
        var farmer = await BeginFight(play);
        play.ExpectEqual(DiscoveryStages.RECENT, FarmingWikiManager.GetOrCreateDiscoveryStage(Boss.Data.Name));
        // Each hit on any tentacle is noted, because the wait for the regrowth is measured from
        // the last hit and not from the first.
        var hits = new List<float>();
        foreach (var tentacle in Stage.FindAll<AlienOctoTentacle>())
            tentacle.OnDamageReceived += () => hits.Add(TimeManager.GameplayClock.GetTotalElapsedTime());
        var timer = play.Find("Plaque/Timer")!.Require<Label>();
        var tentacles = play.Find("Plaque/Tentacles")!.Require<Label>();
        var countdown = timer.Text;
        play.Expect(Regex.IsMatch(countdown, @"^\d:\d\d$"), $"the timer reads {countdown}, in m:ss");
        // The timer shows whole seconds, so 1.1 s is enough to pass at least one change of its
        // text wherever in a second the first reading fell.
        await play.Seconds(1.1f);
        play.Expect(timer.Text != countdown && Regex.IsMatch(timer.Text, @"^\d:\d\d$"), "the timer runs");
        play.ExpectEqual("6 / 6", tentacles.Text);

        await HarvestBesideATentacle(play, farmer);
        // A combo may fell more than one tentacle, so the label is compared with the live count
        // instead of a fixed 5.
        await play.Until(() => Boss.GetAliveTentacleCount() < 6, 3f);
        play.ExpectEqual($"{Boss.GetAliveTentacleCount()} / 6", tentacles.Text);
        play.Shot("tentacle-down");
        await play.Until(() => Boss.GetAliveTentacleCount() == 6, 9f);
        // Measured from the last hit and compared with the cooldown in the boss's own data, half a
        // second either way. Changing that data does not break the check as long as the wait of 9
        // s above still covers it.
        var back = TimeManager.GameplayClock.GetTotalElapsedTime() - hits[^1];
        var cooldown = Boss.Data.TENTACLE_RESPAWN_COOLDOWN;
        play.Expect(
            back > cooldown - 0.5f && back < cooldown + 0.5f,
            $"the tentacle returns {back:F2} s after the last hit"
        );

        await BringTheHeadUp(play);
        var surfacing = Boss.HeadEntity!;
        await play.Until(() => !surfacing.IsBurrowed, 5f);
        var surfaced = TimeManager.GameplayClock.GetTotalElapsedTime();
        play.Expect(Manager.OverrideTimer is > 20f and <= 25f);
        // While the head is up the plaque counts its 25 s down in whole seconds, then the fight's own 160 s again.
        var shown = new List<string>();
        // Adds the timer's text only when it differs from the last one noted, which leaves each
        // reading once and in order. It returns false so that it can be polled by a wait without
        // ending it.
        bool Read()
        {
            if (shown.LastOrDefault() != timer.Text)
                shown.Add(timer.Text);
            return false;
        }
        await play.Within(4f, Read);
        play.Shot("watering");
        ExpectACheckerboardRoundTheHead(play);
        play.ExpectEqual(35, surfacing.MaxBaseHitPoints);
        // Nothing touches the head here. Reading goes on through the wait, so the countdown is
        // recorded without gaps down to its end.
        await play.Until(() => Read() || surfacing.IsBurrowed, 25f);
        var stayed = TimeManager.GameplayClock.GetTotalElapsedTime() - surfaced;
        play.Expect(stayed is > 24.8f and < 25.3f, $"left alone, the head goes down after {stayed:F2} s");
        await play.Until(() => Read() || Boss.CurrentPhase == AlienOctopusPhase.Tentacles, 5f);
        await play.Frames(2);
        // Little more than 1 s may be missing from the 160, so the fight's clock must have been
        // set back to full by the burrow rather than just resumed.
        play.Expect(Manager.FightTimeLeft > 159f);
        play.Expect(timer.Text is "2:40" or "2:39", $"the timer reads {timer.Text} after the burrow");
        // Drops readings from before the head's countdown and stops at the first one after it:
        // "2:31", "0:25", "0:24", ... "0:00", "2:40" keeps only the middle part. The digits after
        // "0:" are then parsed, so "0:07" gives 7.
        var watering = shown
            .SkipWhile(text => !text.StartsWith("0:"))
            .TakeWhile(text => text.StartsWith("0:"))
            .Select(text => int.Parse(text[2..], CultureInfo.InvariantCulture))
            .ToList();
        // The first reading may be 25 or 24, as the second may turn before the first poll. From
        // there each reading must be exactly one less than the one before, so a skipped or
        // repeated second fails.
        play.Expect(
            watering.Count > 20
                && watering[0] is 25 or 24
                && watering[^1] <= 1
                && watering.Zip(watering.Skip(1), (a, b) => a - b).All(step => step == 1),
            $"the head's countdown reads {string.Join(" ", watering)}"
        );

        play.Step("The head's 35 points go by the hero's own harvests");
        var head = Boss.HeadEntity!;
        play.ExpectEqual(35f, head.CurrentHitpoints);
        // The head's overkill window starts again at every hit, those after its last point included.
        var (lastHit, defeatedAt) = (float.NaN, float.NaN);
        // Overwritten at each hit, while Noted keeps only the first moment at which the defeat is
        // seen. Both use Time.Now, so their difference is the length of the overkill window.
        head.OnDamageReceived += () => lastHit = Time.Now;
        // Returns true, unlike Read, because it stands before && in the waits: it has to run on
        // each poll without deciding the outcome.
        bool Noted()
        {
            if (head.IsDefeated && float.IsNaN(defeatedAt))
                defeatedAt = Time.Now;
            return true;
        }
        // One visit of the head may be too short to beat it, so up to six are allowed. All six
        // tentacles must be back before each, since felling them is what brings the head up.
        for (var round = 0; !head.IsInOverkillState && round < 6; round++)
        {
            await play.Until(() => Boss.GetAliveTentacleCount() == 6);
            await BringTheHeadUp(play);
            // Harvests one crop after another while the head is up. The loop ends when the head is
            // beaten or has burrowed; in the second case the next round brings it back.
            while (!head.IsInOverkillState && !head.IsBurrowed)
            {
                await play.Seconds(2f);
                var ripe = Farmer
                    .World.AttachedEntities.OfType<FarmingWorldCrop>()
                    .Where(crop => crop.IsCollectEnabled)
                    .MinBy(crop => Vector2.Distance(crop.Position2D, head.Position2D));
                // Nothing ripe yet: the loop waits another 2 s and looks again, and cannot run on
                // for ever because the head goes down by itself.
                if (ripe is null)
                    continue;
                var before = head.CurrentHitpoints;
                await play.ClickWorld(ripe.Position2D);
                // Within is used instead of Until because a click may start no combo, for example
                // when the crop is gone by the time the hero arrives. The next pass then simply
                // picks another crop.
                await play.Within(3f, () => Noted() && FarmingComboManager.IsComboActive);
                await play.Within(20f, () => Noted() && !FarmingComboManager.IsComboActive);
                play.Step($"A harvest beside the head: {before} -> {head.CurrentHitpoints} points");
                // The plaque's bar is compared only after a harvest that began at the full 35
                // points, when it has just had its first change.
                if (before != 35f)
                    continue;
                var bar = play.Find("Plaque/Head")!.Require<Slider>();
                play.ExpectEqual(
                    ((float)head.MaxBaseHitPoints, (float)head.CurrentHitpoints),
                    (bar.MaxValue, bar.Value)
                );
                play.Shot("combo");
            }
            await play.Until(
                () => Noted() && (Boss.CurrentPhase == AlienOctopusPhase.Tentacles || head.IsInOverkillState),
                25f
            );
        }
        play.Expect(head.IsInOverkillState, "the harvests beat the head");
        // The head's fall sends out a ring that poofs the ghouls within 20 of it.
        var near = (FarmingWorldGhoul)
            Farmer.World.SpawnDetachedEntity("ghoul", (head.Position2D + new Vector2(3f, -2f)).XY0)!;
        // This ghoul stands about 25.2 from the head, outside the ring's reach of 20, while the
        // near one stands about 3.6 from it. Both are spawned before the head falls, within its
        // overkill window.
        var far = (FarmingWorldGhoul)
            Farmer.World.SpawnDetachedEntity("ghoul", (head.Position2D + new Vector2(-25f, -3f)).XY0)!;

        await play.Until(() => Noted() && CutsceneManager.IsPlayingCutscene, 5f);
        // The window is 2 s, and the range leaves a little on top because the defeat is noticed by
        // polling, once a frame at best.
        play.Expect(
            defeatedAt - lastHit is > 1.9f and < 2.15f,
            $"the head falls {defeatedAt - lastHit:F2} s after the last hit"
        );
        // Once set it stays set, so the puff and the ghoul's end need not be seen in the same
        // frame.
        var puffed = false;
        await play.Until(
            () =>
            {
                puffed |= Stage
                    .FindAll<ParticleEmitter>()
                    .Any(emitter => emitter.SceneObject.Name.StartsWith("fx_ghoul_poof"));
                return puffed && (!near.IsAlive || near.IsAboutToPoof);
            },
            4f
        );
        await play.Seconds(1f);
        play.Expect(far.IsAlive && !far.IsAboutToPoof, "the far ghoul is left");
        play.Expect(
            Audio.IsPlaying("music_night") && Audio.IsPlaying("ambience_waves") && !Audio.IsPlaying("music_boss"),
            "once the octopus is down, the farm's night and its sea are heard"
        );
        // Coins and bare cells are noted before the last words are heard, since the reward and the
        // garden come after them.
        var coins = Farmer.Coins;
        var headCell = Boss.HeadSpawnCoord;
        var planted = new List<Vector2Int>();
        var bare = new HashSet<Vector2Int>();
        // A square of 25 x 25 cells, 12 to each side of the head's spawn cell. Only cells without
        // a crop are remembered, so crops left from the fight do not count as part of the garden.
        Farmer.World.ForEachCellInRect(
            new RectInt(headCell.X - 12, headCell.Y - 12, 25, 25),
            cell =>
            {
                if (!cell.IsCrop)
                    bare.Add(cell.WorldCoordinate);
            }
        );
        // Cells whose place in the planting order says nothing: the hero's own, which are held up
        // while he stands there, and those where a stray seed plants itself.
        var late = new HashSet<Vector2Int>();
        // A seed that plants itself meanwhile grows no part of the garden.
        FarmingSeedCreatureManager.OnSeedCreaturePlanted += (_, cell) => late.Add(cell.WorldCoordinate);
        // Each garden crop is planted young, and grows ripe by the sparkles that rain on it.
        var (young, sparkles, grown) = (0, new HashSet<FarmingProjectileBase>(), new HashSet<FarmingWorldCrop>());
        // Runs in the waits from here to the end of the garden. A cell that has gained a crop
        // since the last look moves from bare to planted, which records the order, and counts as
        // young if the crop is not yet ripe. ToArray is needed because the loop removes from the
        // set that it searches.
        void Watch()
        {
            late.Add(Farmer.World.WorldToCellCoord(Farmer.Hero.Transform.Position2D));
            foreach (var coord in bare.Where(coord => Farmer.World.GetCell(coord)!.IsCrop).ToArray())
            {
                planted.Add(coord);
                bare.Remove(coord);
                young += Farmer.World.GetCell(coord)!.AttachedCrop is { IsCollectEnabled: false } ? 1 : 0;
            }
            sparkles.UnionWith(
                Stage.FindAll<FarmingProjectileBase>().Where(shot => shot.Transform.Parent?.Name == "Sparkles")
            );
        }
        // Counts only crops that ripen after the first sparkle was seen, so one that ripens
        // earlier for another reason is left out.
        FarmingWorldCrop.OnFullyGrown += crop =>
        {
            if (sparkles.Count > 0)
                grown.Add(crop);
        };
        // Counts the additions of currency made while the reward's pop-up exists, so that a reward
        // paid out twice, or in several parts, would be noticed as well as a wrong total.
        var payments = 0;
        FarmingCurrencyManager.OnCurrencyAdded += (_, _) => payments += Stage.Find<BossCurrencyPopup>() is null ? 0 : 1;
        await Hear(play, "my poor crown", "yield", Watch);
        // Watching returns false, so only the pop-up can end the wait, and the garden is still
        // watched all the while. The waits below work the same way, as any frame may plant
        // something.
        await play.Until(() => Watching(Watch) || Stage.Find<BossCurrencyPopup>() is not null, 15f);
        var popup = Stage.Find<BossCurrencyPopup>()!;
        await play.Within(1f, () => Watching(Watch));
        play.Shot("reward");
        await play.Until(() => Watching(Watch) || !popup.IsAlive, 10f);
        play.ExpectEqual(1, payments);
        await play.Within(4f, () => Watching(Watch));
        play.Shot("garden");
        await play.Until(() => Watching(Watch) || Farmer.HasControl);
        Watch();
        play.Shot("after");
        // Exactly 100 more than before the reward, so nothing else may have paid the hero between
        // the two readings.
        play.ExpectEqual(coins + 100, Farmer.Coins);
        // A cell that something stands on is planted once it is free, whatever its ring.
        var rings = planted
            .Where(coord => !late.Contains(coord))
            .Select(coord => Math.Max(Math.Abs(coord.X - headCell.X), Math.Abs(coord.Y - headCell.Y)));
        play.Step($"The garden, in the order planted: rings {string.Join(" ", rings)}");
        play.Expect(planted.Count > 10, $"{planted.Count} crops planted");
        // A cell's ring is the larger of its two distances from the head: 2 across and 1 up is
        // ring 2. Rings may repeat but must not fall, so 1, 1, 2, 3 passes and 1, 3, 2 does not.
        play.Expect(
            rings.Zip(rings.Skip(1), (a, b) => a <= b).All(outwards => outwards),
            "planted outwards from the head"
        );
        // A young tree is left to grow by the days.
        var crops = planted.Select(coord => Farmer.World.GetCell(coord)!.AttachedCrop).OfType<FarmingWorldCrop>();
        var unripe = crops.Where(crop => crop.Type != CropType.Tree && !crop.IsCollectEnabled).ToList();
        var ripened = crops.Count(crop => crop.IsCollectEnabled);
        // Links the stages: each planted crop was first seen unripe, there was at least one
        // sparkle for each, more than 20 ended up ripe, and nothing but trees stayed unripe.
        play.Expect(
            young == planted.Count && sparkles.Count >= planted.Count && ripened > 20 && unripe.Count == 0,
            $"{young} of {planted.Count} planted young, {sparkles.Count} sparkles, {ripened} ripe, unripe: "
                + string.Join(", ", unripe.Select(crop => $"{crop.EntityID} {crop.State}"))
        );
        play.Expect(grown.Count >= ripened, $"{grown.Count} grown by the sparkles");
        play.ExpectEqual(BossfightResult.PlayerWin, BossFightMemento.GetMemento().fightHistory!.Single().Result);
        // Ending the day normally shows that the won fight no longer keeps the hero from his bed.
        await farmer.Sleep();
    }

    /// <summary>
    /// Nothing but the pointer from nightfall on: the octopus woken, its tentacles and its head fought, and whatever the
    /// fight's end, what it leaves behind.
    /// </summary>
    [Playthrough("boss-by-hand", Scene = Farmer.Farm)]
    public static async Task APlayerFightsItByHand(Player play)
    {
        await Farmer.Arrive(play);
        // Only the day and the hour are forced. Unlike BeginFight this gives no watering can,
        // skips no lesson pop-ups and does not wake the octopus, as the player is to deal with all
        // of that.
        ForceBossFightDay();
        ForceNight();
        var smallholder = new Story.Smallholder(play, new Story.MouseHands(play));
        // Either outcome is accepted. The result is handed on so that the aftermath is checked
        // against the way this fight really ended.
        var result = await smallholder.FaceTheOctopus();
        await smallholder.Sleep();
        smallholder.ExpectTheAftermath(result);
    }

    [Playthrough("boss-lost", Scene = Farmer.Farm)]
    public static async Task RunningOutOfTimeRuinsTheFarm(Player play)
    {
        var farmer = await BeginFight(play);
        await play.UntilText("harvest them to hit him", 10f);
        play.Shot("how-to-fight");
        // Read while the fight exists, because the spot is visited again after the fight and its
        // head are gone.
        var head = Boss.HeadSpawnCoord;
        var today = Farmer.Day;
        // The fight lasts 160 s, so 170 leaves a margin without letting a clock that has stopped
        // go unnoticed.
        await play.Until(() => Manager.CurrentPhase == BossFightPhase.End, 170f);
        await farmer.SeeNightThrough(today);
        await play.UntilText("King Inkwell won", 30f);
        await farmer.StandAt(head.X, head.Y - 1);
        play.Shot("scorched");
        play.ExpectEqual(1, Count("boss_stickynote"));
        // Goes on in a new process, where only what was written to the slot can still show the
        // loss.
        play.Restart(TheLossIsRemembered);
    }

    private static async Task TheLossIsRemembered(Player play)
    {
        await Farmer.Arrive(play);
        play.ExpectEqual(BossfightResult.PlayerLose, BossFightMemento.GetMemento().fightHistory!.Single().Result);
        // The next boss day has been drawn anew, 14 to 17 days ahead, and was saved along with the
        // result.
        play.Expect(Manager.BossFightDaysLeft is >= 14 and <= 17);
        play.Expect(FarmingBossFightManager.CurrentBossFight is null && !SleepFlow.BlockedByBossfight);
    }

    /// <summary>
    /// The slot is written as the night shop opens, before the day turns: a game closed there wakes to an ordinary
    /// morning, without the octopus waiting on the farm to be woken again.
    /// </summary>
    [Playthrough("boss-crash-at-night", Scene = Farmer.Farm)]
    public static async Task AGameClosedInTheNightAfterABossDayWakesWithoutTheOctopus(Player play)
    {
        await Farmer.Arrive(play);
        ForceBossFightDay();
        await play.Frames(3);
        play.Expect(FarmingBossFightManager.GetActivatorEntity() is not null, "the octopus waits to be woken");
        // Passing out leads into the night without touching the octopus, so the boss day goes by
        // without a fight.
        Farmer.GameState.ForcePassOut(hitByEnemy: false);
        await Farmer.UntilTheNightShop(play);
        await play.Seconds(1f);
        // Restarts as after a crash, so the next process has only the save made when the shop
        // opened. The second's wait above gives that save time to be written.
        play.Restart(TheMorningAfterHasNoOctopus, crash: true);
    }

    private static async Task TheMorningAfterHasNoOctopus(Player play)
    {
        await Farmer.Arrive(play);
        play.ExpectEqual(1, Farmer.Day);
        play.Expect(
            !FarmingBossFightManager.IsBossFightDay && Manager.BossFightDaysLeft is >= 14 and <= 17,
            $"an ordinary day, the next octopus in {Manager.BossFightDaysLeft} days"
        );
        play.Expect(
            FarmingBossFightManager.CurrentBossFight is null
                && Stage.Find<FarmingBossActivator>() is null
                && Stage.Find<FarmingBossFightUI>() is null,
            "no octopus and no plaque are left on the farm"
        );
        // A boss day on which the octopus was never woken is recorded as a loss, just like a fight
        // that ran out of time.
        play.ExpectEqual(BossfightResult.PlayerLose, BossFightMemento.GetMemento().fightHistory!.Single().Result);
    }

    /// <summary>
    /// A fight that runs on into the dead night: no ghouls come while the octopus fights, a knock-out in the fight gets
    /// the hero up again rested, still in the fight, and the ghouls come a minute after the fight is over.
    /// </summary>
    [Playthrough("boss-dead-night", Scene = Farmer.Farm)]
    public static async Task TheDeadNightWaitsForTheFight(Player play)
    {
        await BeginFight(play);
        static int Ghouls() => Stage.FindAll<FarmingWorldGhoul>().Length;
        ForceDeadNight();
        await play.Until(() => FarmingBehaviour.TimeOfDay.CurrentStageType == TimeOfDayStageType.DeadNight);
        // Gives ghouls time to appear, so that the count of 0 means they are held back and not
        // merely late.
        await play.Seconds(2f);
        play.ExpectEqual(0, Ghouls());

        play.Step("Knocked out, as a ghoul would, the hero is carried to bed and gets up again");
        Farmer.GameState.ForcePassOut(hitByEnemy: true);
        await play.UntilText("Who could sleep", 15f);
        // Each turn waits half a second for the hero to answer and otherwise presses Enter, so it
        // gets through however many lines are spoken on the way.
        while (!await play.Within(0.5f, static () => Farmer.HasControl))
            await play.Press(Key.Enter);
        play.Expect(Farmer.GameState.IsStaminaFull && !Farmer.GameState.IsForcedPassOut, "he gets up rested");
        // Being free for one moment is not enough: he must still be up 3 s later, with the fight
        // running, which rules out a second collapse straight after the first.
        await play.Seconds(3f);
        play.Expect(Farmer.HasControl && Manager.CurrentPhase == BossFightPhase.Fight, "and stays up, in the fight");
        play.Expect(ScreenCircleFocus.GetMainCircleFocus() is { IsClosed: false }, "the screen opens on him again");
        play.Shot("up-again");
        play.ExpectEqual(0, Ghouls());

        play.Step("Once the octopus is down, the ghouls come a minute later");
        await BringTheHeadUp(play);
        await play.Until(() => Boss.HeadEntity is { IsBurrowed: false }, 5f);
        KillOctoBoss();
        await play.Until(() => Manager.CurrentPhase == BossFightPhase.End, 10f);
        // Two clocks for two purposes: the minute is measured on the gameplay clock, while the
        // deadline runs on real time and so still expires if the game is held.
        var (ended, deadline) = (TimeManager.GameplayClock.GetTotalElapsedTime(), Time.UnscaledNow + 120f);
        while (Ghouls() == 0)
        {
            play.Expect(Time.UnscaledNow < deadline, "the ghouls come");
            // The octopus has its last words, and the garden its sparkles.
            if (!Farmer.HasControl)
                await play.Press(Key.Enter);
            await play.Seconds(0.5f);
        }
        var after = TimeManager.GameplayClock.GetTotalElapsedTime() - ended;
        // Only a lower bound is checked, with 5 s of slack below the minute; the deadline of 120 s
        // in the loop takes care of ghouls that never come.
        play.Expect(after > 55f, $"the ghouls come {after:0} s after the fight");
    }

    /// <summary>The to-do list and the pause menu hold the octopus, and its countdown with it.</summary>
    [Playthrough("boss-held-by-a-screen", Scene = Farmer.Farm)]
    public static async Task AScreenOverTheFightStopsItsCountdown(Player play)
    {
        await BeginFight(play);
        await play.UntilText("6 / 6");
        foreach (var (key, screen) in new[] { (Key.Tab, "to-do list"), (Key.Escape, "pause menu") })
        {
            await play.Press(key);
            await play.Until(() => UIManagerBase.HasAnyScreen);
            // Read once the screen is open, so time that passes while it opens is not held against
            // it. Over the next 4 s the countdown may change by less than 0.1.
            var left = Manager.FightTimeLeft;
            await play.Seconds(4f);
            play.Expect(
                MathF.Abs(Manager.FightTimeLeft - left) < 0.1f,
                $"behind the {screen} the fight's countdown went from {left:F1} to {Manager.FightTimeLeft:F1}"
            );
            play.Shot(screen.Replace(' ', '-'));
            // The key that opened the screen closes it.
            await play.Press(key);
            await play.Until(static () => Farmer.HasControl, 3f);
            // The other half of the check: in 1 s the countdown must lose more than 0.5, which
            // would fail if closing the screen left the fight held.
            var closed = Manager.FightTimeLeft;
            await play.Seconds(1f);
            play.Expect(Manager.FightTimeLeft < closed - 0.5f, $"the countdown runs on once the {screen} is closed");
        }
    }

    [Playthrough("boss-time-bonus", Scene = Farmer.Farm)]
    public static async Task ARipeningPodThrowsAShardThatAddsTenSeconds(Player play)
    {
        var farmer = await BeginFight(play);
        await play.UntilText("6 / 6");
        play.Step("A hint stands above the plaque");
        ShowAHintOverTheFight();
        await play.UntilText("to-do list");
        // The usual 1280 x 720 comes last, so the rest of the playthrough runs on it without
        // another resize.
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720) })
        {
            await play.Resize(width, height);
            await play.Seconds(0.5f);
            var plaque = ((UIRect)play.Find("Plaque")!.Transform).ScreenRect;
            var hint = ((UIRect)play.Find("ActionHint/Bubble")!.Transform).ScreenRect;
            play.Expect(hint.Y > plaque.YMax + 20f, $"at {width}x{height} the hint {hint} clears the plaque {plaque}");
        }
        var bonus = play.Find("Timer/Bonus")!.Require<Label>();
        var boosts = new List<float>();
        // Collects the seconds that each boost reports, so that Single can later prove that one
        // shard was counted once.
        Farmer.GameState.OnTimeBoostCollected += boosts.Add;

        play.Step("The hero grows the octopus's pods until one throws a time shard, and picks it up");
        var deadline = Time.UnscaledNow + 90f;
        FarmingCurrencyCollectable? shard = null;
        // Whether a pod throws a shard varies, so pods are grown and harvested until one does. The
        // deadline is checked between harvests, and the short wait after each gives a shard time
        // to appear.
        while (shard is null)
        {
            play.Expect(Time.UnscaledNow < deadline, "a ripening pod throws a time shard");
            await HarvestBesideATentacle(play, farmer);
            await play.Within(
                3f,
                () =>
                    (
                        shard = Stage
                            .FindAll<FarmingCurrencyCollectable>()
                            .FirstOrDefault(pickup =>
                                pickup.CollectableType == FarmingCurrencyCollectableType.TimeShard
                            )
                    )
                        is not null
            );
        }
        var left = Manager.FightTimeLeft;
        play.Shot("shard");
        // A pickup lies still a moment before it can be taken; a click on it takes it.
        await play.Seconds(1f);
        // The shard may have been picked up during the wait already, if the hero stood close
        // enough, and then there is nothing left to click.
        if (shard.IsAlive)
            await play.ClickWorld(shard.Position2D);
        await play.Until(() => bonus.Enabled, 3f);
        var shown = Time.UnscaledNow;
        play.ExpectEqual("+10s!", bonus.Text);
        play.ExpectEqual(10f, boosts.Single());
        // The clock runs on between the two readings, so less than the full ten is asked for: from
        // 100 s, a shard taken 1.5 s later leaves 108.5, which passes the bound of 108.
        play.Expect(Manager.FightTimeLeft > left + 8f, "the fight has ten seconds more");
        play.Shot("time-bonus");
        await play.Until(() => !bonus.Enabled, 4f);
        // Taken from the first poll that saw the label to the first that did not, in real time, so
        // each end may be off by a frame.
        var lasted = Time.UnscaledNow - shown;
        play.Expect(MathF.Abs(lasted - 3f) < 0.1f, $"the bonus shows for 3 s, not {lasted:0.00} s");
    }

    /// <summary>A gamepad player carrying a seed has two buttons named at the foot of the screen, beside the plaque.</summary>
    [Playthrough("boss-hint-strip", Scene = Farmer.Farm)]
    public static async Task TheHintStripStandsClearOfThePlaque(Player play)
    {
        await BeginFight(play);
        await play.UntilText("6 / 6");
        // Any later hint has to name gamepad buttons, so a gamepad press comes before the seed is
        // fetched. His cell is read only after that press has been carried out, as it may move
        // him.
        await play.Press(GamepadButton.DpadDown);
        await play.Until(static () => Farmer.HasControl);
        var at = Farmer.Hero.CurrentCellCoord;
        Steering.Yard.Seed(at.X, at.Y - 1);
        await play.Frames(3);
        await play.Press(GamepadButton.South);
        // The hints under test belong to a hero who carries something, so the measuring must not
        // start before he holds the seed and answers again.
        await play.Until(static () => Farmer.Hero.HasPickup && Farmer.HasControl);
        // Five meals slide the tray out far enough to reach under the plaque.
        foreach (var food in Assets.All<FoodItem>().Take(5))
            FarmingGameState.TryBuyItem(food, FarmingCurrencyBundle.Free());
        await play.Seconds(1f);
        foreach (var (width, height) in Farmer.Windows)
        {
            await play.Resize(width, height);
            await play.Seconds(0.5f);
            var plaque = ((UIRect)play.Find("Plaque")!.Transform).ScreenRect;
            var hints = play.Find("ControlHints")!
                .GetAllInChildren<FarmingControlHintItem>()
                .Where(static item => item.Require<CanvasGroup>().Alpha > 0.5f)
                .Select(static item => ((UIRect)item.Transform).ScreenRect)
                .ToArray();
            play.ExpectEqual(2, hints.Length);
            play.Shot($"carrying-{width}x{height}");
            foreach (var hint in hints)
                play.Expect(!hint.Overlaps(plaque), $"at {width}x{height} the hint {hint} clears the plaque {plaque}");
            // Throws if no tray is shown, so the comparison below cannot pass just because the
            // tray is missing.
            var tray = FarmingInventoryUI.ShownArea!.Value;
            var message = ((UIRect)play.Find("ActionHint/Bubble")!.Transform).ScreenRect;
            play.Expect(
                !tray.Overlaps(plaque) && !tray.Overlaps(message),
                $"at {width}x{height} the tray {tray} clears the plaque {plaque} and the hint {message}"
            );
        }
    }

    [Playthrough("boss-called-off", Scene = Farmer.Farm)]
    public static async Task ACalledOffFightLeavesNothingBehind(Player play)
    {
        await BeginFight(play);
        await play.UntilText("6 / 6");
        play.Expect(SleepFlow.BlockedByBossfight && FarmingFeverMode.BlockedByBossfight, "the fight blocks sleep");

        play.Step("Forcing a boss day on a boss day ends this one, and takes its boss away");
        // Forcing a boss day is a toggle here: with one already running it ends that day. The
        // second call further down, on an ordinary day, starts a new one.
        ForceBossFightDay();
        // A tentacle sinks before it goes.
        await play.Within(3f, static () => Stage.Find<AlienOctoTentacle>() is null);
        play.Expect(
            FarmingBossFightManager.CurrentBossFight is null
                && !FarmingBossFightManager.IsBossFightDay
                && Stage.Find<AlienOctoHead>() is null
                && Stage.Find<AlienOctoTentacle>() is null
                && Stage.Find<FarmingBossActivator>() is null,
            "no boss is left on the farm"
        );
        play.Expect(!SleepFlow.BlockedByBossfight && !FarmingFeverMode.BlockedByBossfight, "sleep is free again");
        play.Expect(Manager.BossFightDaysLeft is >= 14 and <= 17, $"the next in {Manager.BossFightDaysLeft} days");

        play.Step("Leaving the farm in the middle of a fight lets the next game go its own way");
        ForceBossFightDay();
        await play.Frames(3);
        play.ExpectEqual(1, Stage.FindAll<FarmingBossActivator>().Length);
        // Wakes the octopus by the cheat instead of a click, since BeginFight would force the boss
        // day once more and so end it.
        ActivateBossFight();
        await Hear(play, "royal tentacle", "taunt");
        await play.Until(() => Manager.CurrentPhase == BossFightPhase.Fight && Farmer.HasControl);
        // The head is brought up because only then does the fight override the camera's distance,
        // one of the things that must be undone on leaving.
        await BringTheHeadUp(play);
        // Shows that both settings are in force before the farm is left; without this their
        // absence afterwards would prove nothing.
        play.Expect(
            GameplayCameraControls.OverrideDistanceProfile != CameraConstraintsID.NONE
                && FarmingBossFightManager.ForceClearWeather,
            "the risen head holds the camera, and the first fight keeps the sky clear"
        );
        await play.Press(Key.Escape);
        await play.Click("Choices/ExitToTitle");
        await play.Click("Answers/Second");
        await play.UntilFound<FarmingSplashScreen>();
        // These are static members, which do not vanish with the farm's scene, so they are clear
        // here only if leaving has reset them.
        play.Expect(
            !SleepFlow.BlockedByBossfight
                && !FarmingFeverMode.BlockedByBossfight
                && !FarmingBossFightManager.ForceClearWeather
                && GameplayCameraControls.OverrideDistanceProfile == CameraConstraintsID.NONE,
            "nothing of the fight outlives the farm"
        );
    }

    /// <summary>
    /// Returns with the fight running, the hero free to act, a watering can given and the lesson
    /// pop-ups counted as seen. It may be called on a farm already arrived on, as then Arrive
    /// merely waits for the hero. The order matters: the boss day must be forced before the
    /// activator and the head's spawn cell can be read.
    /// </summary>
    internal static async Task<Farmer> BeginFight(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Give("tool_watercan_1");
        // The first combo on the boss would stop the fight for its lesson.
        Farmer.SkipLessonPopUps();
        ForceBossFightDay();
        ForceNight();
        await play.Frames(5);
        var activator = FarmingBossFightManager.GetActivatorEntity()!;
        await farmer.StandAt(Boss.HeadSpawnCoord.X - 2, Boss.HeadSpawnCoord.Y);
        play.Shot("activator");
        // Lowered just before the octopus is woken, so that a later look at full stamina can tell
        // that the fight restored it.
        Farmer.GameState.SetStamina(10);
        await play.ClickWorld(activator.Position2D);
        // Once the octopus wakes, its tune plays on through the taunt and into the fight.
        var (started, breaks) = (false, 0);
        // Counts a break for each frame of silence after the tune was first heard; silence before
        // that does not count. It has to be polled without a gap to be meaningful, so it is passed
        // through Hear and the two waits after it.
        void Listen()
        {
            var playing = Audio.IsPlaying("music_boss");
            breaks += started && !playing ? 1 : 0;
            started |= playing;
        }
        await Hear(play, "royal tentacle", "taunt", Listen);
        // Because && binds before ||, this ends when the fight phase has begun and the hero
        // answers, while Listen runs on each poll.
        await play.Until(() => Watching(Listen) || Manager.CurrentPhase == BossFightPhase.Fight && Farmer.HasControl);
        await play.Within(1f, () => Watching(Listen));
        play.Expect(
            started && breaks == 0,
            $"the boss's tune plays on into the fight, but broke off for {breaks} frames"
        );
        play.Shot("fight");
        return farmer;
    }

    private static async Task Hear(Player play, string words, string shot, Action? everyFrame = null)
    {
        await play.Until(() => Watching(everyFrame) || play.Sees(words));
        await play.Within(2.5f, () => Watching(everyFrame));
        play.Shot(shot);
        while (!await play.Within(0.5f, () => Watching(everyFrame) || !play.Sees(words)))
            await play.Press(Key.Enter);
    }

    /// <summary>
    /// The constant false keeps a wait going. Before || it leaves the decision to what follows;
    /// alone in Within it makes the wait last its full time.
    /// </summary>
    private static bool Watching(Action? everyFrame)
    {
        everyFrame?.Invoke();
        return false;
    }

    /// <summary>
    /// Plants a boss seed within reach of a standing tentacle, then clicks the pod twice, once to
    /// make it grow and once, when it is ripe, to harvest it. It needs a running fight and
    /// BeginFight's watering can, and returns when the hero is free, which may be before the damage
    /// shows.
    /// </summary>
    private static async Task HarvestBesideATentacle(Player play, Farmer farmer)
    {
        await play.Until(() => BossSeeds.Any());
        var seed = BossSeeds.First();
        // Its pod's combo reaches two cells along each row and column.
        var standing = Stage.FindAll<AlienOctoTentacle>().Where(tentacle => !tentacle.IsBurrowed).ToArray();
        // One of the two distances must be 0, so their sum is the other one: (0, -2) is in reach,
        // (1, 1) is not, and (3, 0) is too far. Of the cells that fit, the one nearest the seed
        // makes the shortest drag. If none fits, MinBy throws.
        var spot = Boss.GetAvailableCoordinatesForPlanting()!
            .Where(cell =>
                standing.Any(tentacle =>
                    (tentacle.CellCoordinate - cell) is var apart
                    && (apart.X == 0 || apart.Y == 0)
                    && Math.Abs(apart.X + apart.Y) <= 2
                )
            )
            .MinBy(cell => Vector2.Distance(Farmer.World.CellWorldCenter(cell), seed.Position2D));
        // Two cells from the head's spawn cell, with the camera moved along, so that the seed and
        // the cell can both be reached by the mouse.
        await farmer.StandAt(Boss.HeadSpawnCoord.X - 2, Boss.HeadSpawnCoord.Y - 2);
        await play.DragWorld(seed.Position2D, Farmer.World.CellWorldCenter(spot));
        await play.Until(() => Farmer.Cell(spot.X, spot.Y).IsCrop);
        await play.Seconds(1f);
        await farmer.Work(spot.X, spot.Y);
        await play.Until(() => Farmer.Cell(spot.X, spot.Y).AttachedCrop is { IsCollectEnabled: true });
        play.Shot("ripe");
        await farmer.Work(spot.X, spot.Y);
    }

    /// <summary>
    /// Returns as soon as the unburrowing begins, when the head may still be under ground; callers
    /// that need it on the surface wait for IsBurrowed to turn false.
    /// </summary>
    private static async Task BringTheHeadUp(Player play)
    {
        await play.Seconds(1f);
        DamageAllTentacles();
        await play.Until(() => Boss.CurrentPhase == AlienOctopusPhase.Unburrow, 3f);
    }

    /// <summary>Boss crops on the even cells of the 7 x 7 round the head, ruined soil on the odd ones.</summary>
    private static void ExpectACheckerboardRoundTheHead(Player play)
    {
        var head = Boss.HeadEntity!;
        var under = head.CellBounds!.GetWorldSpaceRectInt();
        var (crops, wrong) = (0, new List<string>());
        // Starts 3 cells below and left of the head's cell and is 7 wide, so the head's cell is in
        // the middle. Cells outside the playing field or under the head are skipped.
        foreach (var coord in new RectInt(head.CellCoordinate - new Vector2Int(3, 3), new Vector2Int(7, 7)))
        {
            if (!Boss.IsBossPlayingField(coord) || under.Contains(coord))
                continue;
            var cell = Farmer.World.GetCell(coord)!;
            // The parity of X + Y makes the checkerboard: (4, 8) adds up to 12 and must hold a
            // boss crop, its neighbour (4, 7) to 11 and must be ruined.
            var isEven = int.IsEvenInteger(coord.X + coord.Y);
            var holdsBossCrop = cell.AttachedCrop?.EntityID == "worldcrop_boss_02_squid";
            crops += holdsBossCrop ? 1 : 0;
            if (isEven ? !holdsBossCrop : !cell.IsRuined)
                wrong.Add($"{coord}: {cell.State} {cell.AttachedCrop?.EntityID}");
        }
        // Asks for more than 10 boss crops besides the absence of wrong cells, as a square with
        // nearly all its cells skipped would otherwise pass. The message names at most five wrong
        // cells.
        play.Expect(crops > 10 && wrong.Count == 0, $"{crops} boss crops; {string.Join("; ", wrong.Take(5))}");
    }

    /// <summary>
    /// Compares the entity's name, and looks only at entities attached to cells, so loose ones such
    /// as creatures are not counted.
    /// </summary>
    private static int Count(string entityID) => Farmer.World.AttachedEntities.Count(entity => entity.Name == entityID);
}
