/*
 * Plays the farm's helpers on the emptied lot: each playthrough enters it, hires whom it needs,
 * and watches states, hit points, wet cells or collectables for proof of the work. Entering,
 * hiring, dragging and timed waits come from Paddock. The clock stands still after Enter, so a
 * playthrough that needs night, another day or another season moves time on itself. Baselines such
 * as coin and sound counts are read before the action that should change them, and that order must
 * be kept.
 */
using Tillwick.Farming.Cheats;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;
using Tillwick.Playthroughs.Farming.Crops;
using Tillwick.Playthroughs.Farming.Steering;
using static Tillwick.Playthroughs.Farming.Creatures.Paddock;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Creatures;

/// <summary>The ten helpers at work and at rest.</summary>
public static class HelperPlaythroughs
{
    private const string Rock = "clt_spring_boulder_01";

    /// <summary>
    /// Counts afresh at each read, so a polled condition sees gems come and go.
    /// </summary>
    private static int Gems =>
        Stage
            .FindAll<FarmingCurrencyCollectable>()
            .Count(gem => gem.CollectableType == FarmingCurrencyCollectableType.Gem);

    /// <summary>
    /// Both helpers are given one piece of work more than they do in a day, so falling asleep with
    /// something left proves a limit and not a lack of work.
    /// </summary>
    [Playthrough("helpers-clearing", Scene = Farm)]
    public static async Task TheRhinoAndTheCrabStopAtADaysWork(Player play)
    {
        var farmer = await Enter(play);
        await farmer.StandAt(X + 2, Y + 3);
        // Integer arithmetic staggers the rocks over columns 32 and 35, one to a row: i = 3 gives
        // (35, 13).
        var rocks = Enumerable
            .Range(0, 5)
            .Select(i => Place<FarmingWorldClutter>(Rock, 32 + i % 2 * 3, 10 + i))
            .ToList();
        // Four columns of four weeds: i = 6 gives 34 + 1 * 2 and 5 + 2, the cell (36, 7).
        var weeds = Enumerable
            .Range(0, 16)
            .Select(i => Place<FarmingWorldClutter>(Yard.Weed, 34 + i / 4 * 2, 5 + i % 4))
            .ToList();
        var rhino = await Hire<FarmingHammerhino>(play, "hammerhino");
        var crab = await Hire<FarmingWeedCrab>(play, "weedcrab");
        // The first lost hit point shows that hammering has begun, so the shot catches the work
        // under way.
        await play.Until(() => rocks.Any(rock => rock.CurrentHitpoints < rock.MaxBaseHitPoints));
        await play.Frames(6);
        play.Shot("at-work");

        await play.UntilIn(rhino, BaseCharacterState.Sleep, 150f);
        await play.UntilIn(crab, BaseCharacterState.Sleep, 200f);
        // Four of 5 rocks and 15 of 16 weeds must be gone. None left would mean a helper worked
        // past its limit, two left that it stopped short.
        play.ExpectEqual((1, 1), (rocks.Count(rock => rock.IsAlive), weeds.Count(weed => weed.IsAlive)));

        // A night's sleep renews the crab's work, so the weed it left must now go too.
        await farmer.Sleep();
        await play.Until(() => !weeds.Any(weed => weed.IsAlive), 60f);
    }

    /// <summary>A helper taken from a roaming walk and put down beside work goes to the work, not on with the walk.</summary>
    [Playthrough("helpers-put-by-work", Scene = Farm)]
    public static async Task AHelperPutDownBesideWorkGoesToIt(Player play)
    {
        await Enter(play);
        var rhino = await Hire<FarmingHammerhino>(play, "hammerhino");
        // The drag has to interrupt a roaming walk, and the rock is placed only once that walk is
        // on, so it cannot be what the rhino set out for.
        await play.Until(() => rhino.IsRoaming && rhino.CurrentState == BaseCharacterState.Walk, 30f);
        var rock = Place<FarmingWorldClutter>(Rock, X + 6, Y + 2);
        // Lets go three rows below the rock, at Y - 1 against Y + 2.
        await play.DragTo(rhino, At(X + 6, Y - 1));
        var farthest = 0f;
        await play.Until(
            () =>
            {
                // The condition also records the greatest distance at each poll. A detour that
                // ended at the rock would satisfy the hit-point test alone, and only this peak
                // gives it away.
                farthest = MathF.Max(farthest, Vector2.Distance(rhino.Position2D, rock.Position2D));
                return rock.CurrentHitpoints < rock.MaxBaseHitPoints;
            },
            15f,
            "the rhino hammers the rock it was put beside"
        );
        play.Shot("at-the-rock");
        play.Expect(farthest < 3.5f, $"it goes straight to the rock, not {farthest} away from it");
    }

    /// <summary>
    /// A cairn beaten by a hammering helper falls once the beating stops: the helper leaves it when it has no hit
    /// points left, rather than striking it on for the rest of the day.
    /// </summary>
    [Playthrough("helpers-cairn", Scene = Farm)]
    public static async Task AHammeringHelperLetsABeatenCairnFall(Player play)
    {
        var farmer = await Enter(play);
        await farmer.StandAt(X + 2, Y + 3);
        var octopus = await Hire<FarmingMultiOcto>(play, "multiocto");
        var rhino = await Hire<FarmingHammerhino>(play, "hammerhino");
        var cairns = new[] { (X - 4, Y + 1), (X + 7, Y + 1) }
            .Select(at => Place<FarmingWorldClutter>("cobj_spring_s_01", at.Item1, at.Item2))
            .ToArray();
        // Hit points run out before the cairn falls, so there is a moment when it is alive with
        // none left. The next wait demands that this moment ends for any cairn in it.
        await play.Until(() => cairns.Any(cairn => cairn.CurrentHitpoints <= 0f), 60f);
        await play.Until(
            () => !cairns.Any(cairn => cairn.IsAlive && cairn.CurrentHitpoints <= 0f),
            10f,
            "a beaten cairn falls"
        );
        await play.Seconds(0.5f);
        play.Shot("fallen");
        await play.Until(() => !cairns.Any(cairn => cairn.IsAlive), 120f, "both cairns fall");
        // The last blow may carry the points below zero, but not to -2: a cairn at -1.5 passes,
        // while one struck on and on sinks past the bound.
        play.Expect(
            cairns.All(cairn => cairn.CurrentHitpoints > -2f),
            $"the helpers stop at a cairn's last points, not at {string.Join(", ", cairns.Select(cairn => cairn.CurrentHitpoints))}"
        );
        play.Expect(octopus.IsAlive && rhino.IsAlive, "the helpers are still about");
    }

    /// <summary>
    /// The dog first finds a planted cell by itself, then waters bare tilled soil while held by the
    /// mouse.
    /// </summary>
    [Playthrough("helpers-watering", Scene = Farm)]
    public static async Task TheDogWatersByItselfAndWhenDragged(Player play)
    {
        await Enter(play);
        var dog = await Hire<FarmingWaterDog>(play, "waterdog");
        Plot.Plant("eggplant", X + 4, Y + 1);
        await play.Until(() => Cell(X + 4, Y + 1).IsWet);
        await play.Frames(10);
        play.Shot("pouring");

        // Two neighbouring cells are tilled, so that the check can tell which of them the water
        // reaches.
        Cell(X - 3, Y).PerformFullTill();
        Cell(X - 2, Y).PerformFullTill();
        await play.Seconds(1f);
        // Puts the dog two rows above the tilled cells first, so that the slow drag comes down
        // onto them.
        await play.DragTo(dog, At(X - 2, Y + 2));
        await play.MoveMouse(play.ScreenPoint(dog.Position2D + new Vector2(0f, 0.4f)));
        // The button is held by hand here because DragTo also lets go, and the shot must show the
        // dog still dragged.
        play.Down(MouseButton.Left);
        // Thirty small moves bring the dog down two rows: step 15 is at Y + 1 and step 30 exactly
        // at Y. The 0.4 keeps the cursor on the point where the dog was gripped.
        for (var step = 1; step <= 30; step++)
            await play.MoveMouse(
                play.ScreenPoint(At(X - 2, Y + 2).LerpTo(At(X - 2, Y), step / 30f) + new Vector2(0f, 0.4f))
            );
        await play.Seconds(0.2f);
        play.Shot("dragged");
        play.Up(MouseButton.Left);
        await play.Frames(3);
        // The dog ends over X - 2, yet the water must land one cell to its left and leave the cell
        // under it dry.
        play.ExpectEqual((true, false), (Cell(X - 3, Y).IsWet, Cell(X - 2, Y).IsWet));

        play.Step("the hero carries it, and puts it down");
        await play.Tap(dog);
        await play.UntilIn(dog, BaseCharacterState.PickedUp);
        await play.Seconds(1f);
        play.Shot("carried");
        // In mouse mode the action key puts a load down only on a cell it suits; Q sets it down where he stands.
        await play.Press(Key.Q);
        await play.Until(() => !dog.IsPickedUp);
    }

    /// <summary>
    /// The snail's coin, the octopus's watering and clearing, and its gem follow one another on the
    /// same lot.
    /// </summary>
    [Playthrough("helpers-treasure", Scene = Farm)]
    public static async Task TheSnailFetchesAndTheOctopusLeavesAGem(Player play)
    {
        await Enter(play);
        await Hire<FarmingCoinSnail>(play, "coinsnail");
        // Read before the coin is spawned, so that the wait sees a rise over whatever was already
        // held.
        var coins = Coins;
        FarmingCurrencySpawner.SpawnCurrencyCollectable(At(X + 4, Y - 3).XY0, FarmingCurrencyCollectableType.Coin);
        await play.Until(() => Coins > coins);
        // Keeps the snail from starting work of its own while the octopus is watched and the gems
        // are counted.
        Stage.Find<FarmingCoinSnail>()!.SetAutomaticWork(false);

        var octopus = await Hire<FarmingMultiOcto>(play, "multiocto");
        Plot.Plant("eggplant", X - 3, Y - 3);
        await play.Until(() => Cell(X - 3, Y - 3).IsWet);
        await play.Seconds(0.4f);
        play.Shot("octopus-pours");
        // Post counts are running totals, so they are noted before the work is placed and only
        // their rise is judged.
        var (thumps, snips) = (Audio.PostCount("sfx_helper_work"), Audio.PostCount("sfx_crab_snip"));
        // One rock and then six weeds, at every second column from 34 to 46.
        for (var i = 0; i < 7; i++)
            Place<FarmingWorldClutter>(i == 0 ? Rock : Yard.Weed, 34 + i * 2, 5);
        await play.UntilIn(octopus, BaseCharacterState.Sleep, 120f);
        play.Expect(
            Audio.PostCount("sfx_helper_work") > thumps && Audio.PostCount("sfx_crab_snip") > snips,
            "the octopus is heard at the rock as at the weeds"
        );
        // Gems already lying about would spoil the count of exactly one, so they go first and get
        // two frames to leave the stage.
        FarmingCollectableCurrencyManager.RemoveAll(FarmingCurrencyCollectableType.Gem);
        await play.Frames(2);
        // Timed from here, the gem must come between 27.88 and 28.12 seconds.
        await play.ExpectAfter(28f, () => Gems == 1, "a gem appears");
        await play.Seconds(1f);
        play.Shot("gem");
    }

    [Playthrough("helpers-fever", Scene = Farm)]
    public static async Task AllWhoAreAwakeDance(Player play)
    {
        await Enter(play);
        // Buying gives ownership; the spawn call inside Hire then brings the helpers out, and ten
        // must be on the stage.
        FarmingCheatManager.BuyAllHelpers();
        await Hire<FarmingMom>(play, "mom");
        await play.Seconds(2f);
        play.Shot("all");
        var helpers = Stage.FindAll<FarmingHelperBase>();
        play.ExpectEqual(10, helpers.Length);

        GameState.SetGameplayFlagValue(GameplayFlags.EnableFeverMode, true);
        FarmingCheatManager.StartFeverMode();
        await play.Until(() => FarmingFeverMode.IsInFeverMode);
        await play.Seconds(2.2f);
        play.Shot("dance");
        foreach (var helper in helpers)
        {
            // The two sea folk sleep on dry land, and a fever must not wake them; the others must
            // dance.
            var isOutOfWater = helper is FarmingMermaid or FarmingBubbleBoi;
            play.ExpectEqual(isOutOfWater ? BaseCharacterState.Sleep : BaseCharacterState.Dance, helper.CurrentState);
        }

        await play.Until(() => !FarmingFeverMode.IsInFeverMode, 60f);
        // Looks at the animator's own flag, since the dance must stop on screen within half a
        // second of the fever's end.
        await play.Until(() => !helpers.Any(helper => helper.Animator!.GetBool("Dance")), 0.5f);
    }

    /// <summary>
    /// A fever changes helpers' states when it starts and ends, so the carried one is checked after
    /// both moments.
    /// </summary>
    [Playthrough("helpers-carried-in-fever", Scene = Farm)]
    public static async Task ACarriedHelperStaysInTheHandsThroughAFever(Player play)
    {
        await Enter(play);
        var rhino = await Hire<FarmingHammerhino>(play, "hammerhino");
        await play.Tap(rhino);
        await play.UntilIn(rhino, BaseCharacterState.PickedUp);
        GameState.SetGameplayFlagValue(GameplayFlags.EnableFeverMode, true);
        FarmingCheatManager.StartFeverMode();
        await play.Until(() => FarmingFeverMode.IsInFeverMode);
        await play.Seconds(1f);
        play.ExpectEqual(BaseCharacterState.PickedUp, rhino.CurrentState);
        await play.Until(() => !FarmingFeverMode.IsInFeverMode, 60f);
        await play.Seconds(2f);
        play.ExpectEqual(BaseCharacterState.PickedUp, rhino.CurrentState);
        await play.Press(Key.Q);
        // Reaching Idle shows that the rhino goes back to normal once it is set down.
        await play.UntilIn(rhino, BaseCharacterState.Idle);
    }

    [Playthrough("helpers-mum", Scene = Farm)]
    public static async Task MumSingsASproutUp(Player play)
    {
        await Enter(play);
        var mum = await Hire<FarmingMom>(play, "mom");
        await play.Seconds(0.6f);
        var sprout = Plot.Plant("eggplant", X + 2, Y);
        await play.DragTo(mum, At(X + 2, Y) + new Vector2(0.4f, 0f));
        var isSinging = false;
        // The event may fire between two polls, so the handler leaves a flag for the wait to find.
        mum.AnimatorEvents!.OnDoAction.Add(() => isSinging = true);
        await play.Until(() => isSinging, 5f);
        play.Shot("song");
        // Taken as the song's action fires, so the growth is timed from there and due half a
        // second later.
        var stage = sprout.State;
        await play.ExpectAfter(0.5f, () => sprout.State != stage, "the sprout grows");
        await play.Frames(10);
        play.Shot("grown");

        // Mum's place is taken by a separate roaming character, while her own object stays but
        // goes inactive. Tapping that twin opens the dialogue which HearOut reads.
        mum.TransformIntoMomWrapper();
        var twin = await play.UntilFound<FarmingWorldRoamingMom>(2f);
        play.Expect(!mum.SceneObject.IsActive);
        await play.Seconds(0.5f);
        await play.Tap(twin);
        await play.HearOut("chat");
    }

    [Playthrough("helpers-underwater", Scene = Farm)]
    public static async Task TheSeaFolkWakeAtHighTide(Player play)
    {
        var farmer = await Enter(play);
        var mermaid = await Hire<FarmingMermaid>(play, "mermaid");
        var puffer = await Hire<FarmingBubbleBoi>(play, "bubbleboi");
        await Hire<FarmingMultiOcto>(play, "multiocto");
        // Out of the water both must fall asleep at once, which makes their later song and bubble
        // proof of the tide.
        await play.UntilIn(mermaid, BaseCharacterState.Sleep, 2f);
        await play.UntilIn(puffer, BaseCharacterState.Sleep, 2f);

        // Taken before the season is skipped, so that SeeNightThrough gets the day being left.
        var today = Day;
        FarmingBehaviour.Season.SkipToSeason(FarmingSeasonType.Underwater);
        await farmer.SeeNightThrough(today);
        await farmer.StandAt(X, Y - 1);
        Plot.Plant("kelp", X + 4, Y - 2);
        Plot.Plant("kelp", X + 5, Y - 1);
        var ring = mermaid.Transform.FindDescendant("Song")!.SceneObject;
        await play.Until(() => ring.IsActive);
        await play.Seconds(0.8f);
        play.Shot("song");
        // The ring has already been lit for 0.8 seconds, so the whole song lasts about 2.
        await play.ExpectAfter(1.2f, () => !ring.IsActive, "the song ends");

        await play.Until(() => puffer.CurrentState == BaseCharacterState.Action);
        await play.Seconds(0.4f);
        play.Expect(CountOf<FarmingOxygenBubble>() > 0);
        play.Shot("bubble");
    }

    [Playthrough("helpers-fire", Scene = Farm)]
    public static async Task TheLittleFireLightsTheNightUntilItRains(Player play)
    {
        var farmer = await Enter(play);
        var fire = await Hire<FarmingLittleFire>(play, "lilfire");
        await play.Seconds(3f);
        // The clock is frozen again on arrival, so night holds while the fire is watched.
        await play.SkipTo(TimeOfDayStageType.Night);
        await play.ExpectAfter(2f, () => fire.IsOn, "the fire lights");
        await play.Seconds(4f);
        play.Shot("lit");
        SetWeather(WeatherCondition.Rain);
        await play.ExpectAfter(1.5f, () => !fire.IsOn, "the fire goes out");
        await play.Seconds(1f);
        play.Shot("out");

        // This spot lies outside the cleared lot, and the fire must be within 10 units of the hero
        // there even after the rain has put it out.
        await farmer.StandAt(25, 16);
        await play.Until(() => Vector2.Distance(fire.Position2D, Hero.WorldPosition2D) <= 10f);
    }
}
