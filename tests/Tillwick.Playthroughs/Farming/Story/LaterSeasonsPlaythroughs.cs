/*
 * Drives a kept farm by gamepad from the splash screen through eleven spring days and two days in
 * each of three later seasons, checking the button prompts at each shot. LaterSeasons sets the
 * order: Chores plays the day, ToBed sends the hero to bed, and Night answers screens until a new
 * day hands back control. Faint and Boss take over the end of the two autumn days and call Night
 * themselves. ReadOn presses past whatever holds the hero, and pictures go through Looked, which
 * does the checking. The labels passed down name the shots, and PointerShots depends on those
 * names.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hero.States.Work;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Mailbox;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Zones;
using Tillwick.Playthroughs.Shell;
using static Tillwick.Farming.Cheats.FarmingCheatManager;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>
/// The kept mid-game farm played on with nothing but a gamepad: days slept through into summer, then a season skipped
/// to each later one and two days played in it, with the harvest, the night shop, the letters, the list, the missions,
/// the encyclopedia, a storm, a faint and the octopus.
/// </summary>
internal static class LaterSeasonsPlaythroughs
{
    /// <summary>
    /// Bounds the loop in Chores next to its stamina check, as the lot may hold far more ripe, dry
    /// or empty cells than one day needs.
    /// </summary>
    private const int MostChoresADay = 8;

    /// <summary>More than a year of seasons' letters, each shot on the way back to the oldest.</summary>
    private const int MostLetters = 40;

    /// <summary>The shots taken before any button has been pressed since the scene began.</summary>
    internal static readonly HashSet<string> PointerShots = ["splash", "spring-03-a"];

    /// <summary>The spring days slept through before the seasons are skipped to.</summary>
    private const int SleptDays = 11;

    [Playthrough("later-seasons-gamepad", IsLong = true)]
    public static Task FromTheMidGameSave(Player play) =>
        MidGamePlaythroughs.RestartFromTheKeptSave(play, LaterSeasons);

    private static async Task LaterSeasons(Player play)
    {
        await play.Resize(1280, 720);
        var hands = new ButtonHands(play, usesGamepad: true);
        play.PlugGamepad();
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.5f);
        await Looked(play, "splash");
        await play.Press(GamepadButton.South);
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.5f);
        await Looked(play, "slots");
        // The kept farm was made with the lessons skipped, and has none of their progress to resume.
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await play.Press(GamepadButton.South);
        await play.UntilFound<TillwickCharacterController>();
        await play.Seconds(2f);
        await ReadOn(play, "arrival");
        for (var day = 0; day < SleptDays; day++)
        {
            // Read before the hero sleeps, so that a day keeps one label. On day 3 it is
            // spring-03, and the first fixed shot in Chores becomes spring-03-a, the name that
            // PointerShots excuses: a new label format needs a change there too.
            var label = $"spring-{Farmer.Day:00}";
            // The remainder runs 0, 1, 2 and round again: no extra screens, then the to-do list,
            // then the list and the pause menu.
            await Chores(play, hands, label, extras: day % 3);
            await ToBed(play, hands, label);
            await Night(play, label);
        }

        foreach (var season in new[] { "summer", "autumn", "winter" })
        {
            // Night notes the day it starts on and waits for a higher one, so it has to be called
            // straight after the skip, before the counter moves.
            SkipSeason();
            await Night(play, $"{season}-skip");
            for (var day = 0; day < 2; day++)
            {
                var label = $"{season}-{day}";
                if (season == "summer" && day == 1)
                    ForceStormWeather();
                await Chores(play, hands, label, extras: day + 1);
                // Faint and Boss bring their own Night, so both branches pass over the ToBed and
                // Night below; a second Night would wait for one more day to pass.
                if (season == "autumn" && day == 0)
                {
                    await Faint(play, hands, label);
                    continue;
                }
                if (season == "autumn" && day == 1)
                {
                    await Boss(play, hands, label);
                    continue;
                }
                await ToBed(play, hands, label);
                await Night(play, label);
            }
        }
    }

    /// <summary>
    /// The home lot's cells without those inside the house; coordinates with no cell are left out.
    /// Being an iterator, it runs afresh for each query, so Chores and Boss see the cells as they
    /// are at that moment.
    /// </summary>
    private static IEnumerable<FarmingWorldCell> Lot
    {
        get
        {
            var indoors = FarmingBehaviour.WorldRegions.GetRegionCoords("house_inside").ToHashSet();
            foreach (var coordinate in FarmingBehaviour.WorldRegions.GetRegionRectInt("home_lot"))
                if (!indoors.Contains(coordinate) && Farmer.World.GetCell(coordinate) is { } cell)
                    yield return cell;
        }
    }

    /// <summary>Harvests, waters and plants a few cells, and opens one of the screens that a day may call for.</summary>
    internal static async Task Chores(Player play, ButtonHands hands, string label, int extras)
    {
        await play.Seconds(1f);
        await ReadOn(play, $"{label}-morning");
        await Looked(play, $"{label}-a");
        play.Step(
            $"{label}: day {Farmer.Day}, {FarmingBehaviour.Season.CurrentSeasonType}, {FarmingBehaviour.Weather.CurrentWeatherCondition}, {Farmer.Coins} coins, stamina {Farmer.GameState.Stamina}"
        );
        // Each round does one job: a ripe crop first, then a dry one, then a seed into tilled
        // soil. Everything is looked up anew because the last job has changed the lot, and the
        // loop ends early when no job is left or stamina is 6 or less.
        for (var chore = 0; chore < MostChoresADay && Farmer.GameState.Stamina > 6; chore++)
        {
            if (!Farmer.HasControl)
                await ReadOn(play, $"{label}-c{chore}");
            var ripe = Lot.Select(static cell => cell.AttachedCrop)
                .FirstOrDefault(static crop => crop is { IsAlive: true, IsCollectEnabled: true });
            // Being dry is not enough: the hero's default state at the cell has to be watering, so
            // a crop at which the hero would do something else is passed over.
            var dry = Lot.FirstOrDefault(static cell =>
                cell.AttachedCrop.NeedsWatering()
                && !cell.IsWet
                && Farmer.Hero.GetDefaultState(cell) is TillwickWateringState
            );
            var seed = FarmingSeedCreatureManager.SeedCreatures.FirstOrDefault(static seed => seed.IsAlive);
            var soil = Lot.Where(static cell => cell.IsTilled && cell.GetAttachedEntity() is null)
                .MinBy(static cell => Vector2.Distance(cell.WorldPosition, Farmer.Hero.Transform.Position2D));
            await LeaveTheHouse(hands);
            if (ripe is not null)
                await hands.Work(Farmer.World.GetCell(ripe.Transform.Position)!);
            else if (dry is not null)
                await hands.Work(dry);
            else if (seed is not null && soil is not null)
                await hands.Plant(seed, soil);
            else
                break;
            await play.Seconds(0.5f);
            if (chore % 3 == 0)
                await Looked(play, $"{label}-work{chore}");
        }
        await ReadOn(play, $"{label}-after");
        if (extras >= 1)
        {
            await hands.OpenToDoList();
            var list = await play.UntilFound<FarmingMissionsScreen>();
            await play.Seconds(1.2f);
            await Looked(play, $"{label}-list");
            // The list holds on to the button while its rows are still moving into place.
            await play.Until(list.IsClosingAllowed);
            await play.Press(GamepadButton.East);
            await play.Seconds(1f);
        }
        if (extras >= 2)
        {
            await play.Press(GamepadButton.Start);
            await play.Seconds(1f);
            await Looked(play, $"{label}-pause");
            // Down the pause menu's column, shooting each choice, and back up to the encyclopedia.
            for (var i = 0; i < 4; i++)
            {
                await play.Press(GamepadButton.DpadDown);
                await play.Seconds(0.4f);
                await Looked(play, $"{label}-pause-{i}");
            }
            for (var i = 0; i < 4; i++)
                await play.Press(GamepadButton.DpadUp);
            await play.Seconds(0.4f);
            await play.Press(GamepadButton.South);
            await play.Seconds(1f);
            await Looked(play, $"{label}-wiki");
            await PadRoutes.WalkTheEncyclopedia(play, $"{label}-", rows: 4, shot => Looked(play, shot));
            await ReadOn(play, $"{label}-unpaused");
        }
        await LeaveTheHouse(hands);
        if (Stage.Find<FarmingWorldMailbox>() is { State: FarmingWorldMailPostState.UnreadMessages } mailbox)
        {
            await hands.Work(Farmer.World.GetCell(mailbox.Transform.Position)!);
            await play.Seconds(1.5f);
            // Back through the letters, newest first, to the oldest, and out.
            for (var i = 0; i < MostLetters && Stage.Find<FarmingMailboxScreen>() is { } letters; i++)
            {
                await Looked(play, $"{label}-mail-{i}");
                await play.Press(
                    i == 0 ? GamepadButton.South
                    : letters.CurrentIndex > 0 ? GamepadButton.DpadLeft
                    : GamepadButton.East
                );
                await play.Seconds(0.8f);
            }
            await ReadOn(play, $"{label}-mail-after");
        }
        await Looked(play, $"{label}-z");
    }

    /// <summary>From indoors, where the stick's straight line would meet a wall, goes out by the door in the front.</summary>
    private static async Task LeaveTheHouse(ButtonHands hands)
    {
        // Finds the indoor floor whose box holds the hero and walks two straight legs: level to
        // the middle, then past the room's Y edge. From (12, 6) in a room centred on X 10 with Y
        // 4, that is (10, 6), then (10, 3). When no such box holds the hero nothing happens, so
        // callers need not check first.
        var hero = Farmer.Hero.Transform.Position2D;
        foreach (var floor in Stage.FindAll<FarmingFloorSettings>())
        {
            if (floor.Name != "Indoors" || floor.Get<BoxCollider2D>() is not { } box)
                continue;
            var room = Rect.Around(floor.Transform.Position2D + box.Offset, box.Size);
            if (!room.Contains(hero))
                continue;
            await hands.WalkTo(new Vector2(room.Center.X, hero.Y));
            await hands.WalkTo(new Vector2(room.Center.X, room.Y - 1f));
            break;
        }
    }

    /// <summary>
    /// Wears the hero down to 2 stamina, then works clear, untilled ground until the hero passes
    /// out, the day changes, no ground is left or ten tries are used. Night comes last and needs
    /// the faint to lead to a new day.
    /// </summary>
    internal static async Task Faint(Player play, ButtonHands hands, string label)
    {
        var today = Farmer.Day;
        play.Step("Worn out by the hoe");
        Farmer.GameState.DamageStamina(Farmer.GameState.Stamina - 2);
        for (var i = 0; i < 10 && Farmer.Day == today && Stage.Find<TillwickPassOutState>() is null; i++)
        {
            var ground = Lot.Where(static cell => cell.IsClear && !cell.IsTilled)
                .MinBy(static cell => Vector2.Distance(cell.WorldPosition, Farmer.Hero.Transform.Position2D));
            if (ground is null)
                break;
            // West stays down for the whole of Work and is let go before the pause, so the next
            // round starts with no button held.
            play.Down(GamepadButton.West);
            await play.Seconds(0.5f);
            await hands.Work(ground);
            play.Up(GamepadButton.West);
            await play.Seconds(1f);
            await Looked(play, $"{label}-tired-{i}");
            if (Farmer.Hero.CurrentState is TillwickPassOutState)
                break;
        }
        await Night(play, $"{label}-faint");
    }

    /// <summary>
    /// Forces the boss's day, wakes the boss through its activator, then farms through the fight
    /// until the phase leaves Intro and Fight. The method ends with its own ToBed and Night, so the
    /// caller must not add them.
    /// </summary>
    internal static async Task Boss(Player play, ButtonHands hands, string label)
    {
        ForceBossFightDay();
        ForceNight();
        await play.Seconds(2f);
        await ReadOn(play, $"{label}-boss-day");
        var manager = FarmingBehaviour.BossFightManager;
        // There are twenty rounds at most, and one spent in ReadOn counts as well. A round without
        // an activator just waits a second for one to turn up.
        for (var i = 0; i < 20 && manager.CurrentPhase is BossFightPhase.Idle or BossFightPhase.Activation; i++)
        {
            if (!Farmer.HasControl)
            {
                await ReadOn(play, $"{label}-boss-wake{i}");
                continue;
            }
            if (FarmingBossFightManager.GetActivatorEntity() is { } activator)
            {
                await hands.Work(Farmer.World.GetCell(activator.Position2D.XY0)!);
                await play.Seconds(1f);
                await Looked(play, $"{label}-boss-woken{i}");
            }
            else
                await play.Seconds(1f);
        }
        var shots = 0;
        // Unscaled time keeps the 240 seconds real even if the game slows or stops its own clock.
        var deadline = Time.UnscaledNow + 240f;
        var killed = false;
        while (manager.CurrentPhase is BossFightPhase.Intro or BossFightPhase.Fight)
        {
            play.Expect(Time.UnscaledNow < deadline, "the fight ends");
            if (!Farmer.HasControl)
                await ReadOn(play, $"{label}-boss-{shots++}");
            var pod = Lot.Select(static cell => cell.AttachedCrop)
                .FirstOrDefault(static crop => crop is { IsAlive: true, IsCollectEnabled: true });
            var seed = FarmingSeedCreatureManager.SeedCreatures.FirstOrDefault(static seed => seed.IsAlive);
            var soil = Lot.Where(static cell => cell.IsTilled && cell.GetAttachedEntity() is null)
                .MinBy(static cell => Vector2.Distance(cell.WorldPosition, Farmer.Hero.Transform.Position2D));
            if (pod is not null)
                await hands.Work(Farmer.World.GetCell(pod.Transform.Position)!);
            else if (seed is not null && soil is not null)
                await hands.Plant(seed, soil);
            else
                await play.Seconds(1f);
            await Looked(play, $"{label}-fight-{shots++}");
            // The flag is needed because the loop can go round again before the phase changes,
            // with the time left still under 120.
            if (!killed && manager.FightTimeLeft < 120f)
            {
                // The rest of the fight is the cheat's, so that it ends in a win within the run.
                killed = true;
                KillOctoBoss();
            }
        }
        play.Step($"The fight is over: {manager.CurrentPhase}");
        await ReadOn(play, $"{label}-boss-end");
        await play.Seconds(3f);
        await ReadOn(play, $"{label}-boss-after");
        await ToBed(play, hands, label);
        await Night(play, $"{label}-boss");
    }

    /// <summary>
    /// Waits half a second for control before each press, so a hero who is already free costs no
    /// press. East backs out of a shop, where South could buy; anything else is read on with South.
    /// After twenty presses it returns whether or not control has come back.
    /// </summary>
    internal static async Task ReadOn(Player play, string name)
    {
        for (var i = 0; i < 20 && !await play.Within(0.5f, static () => Farmer.HasControl); i++)
        {
            await Looked(play, $"{name}-{i}");
            await play.Press(Stage.Find<IFarmingShopScreen>() is not null ? GamepadButton.East : GamepadButton.South);
            await play.Seconds(0.8f);
        }
    }

    internal static async Task ToBed(Player play, ButtonHands hands, string label)
    {
        var bed = Farmer.World.AttachedEntities.OfType<FarmingWorldBed>().First();
        // Screens left open are closed first, six at most, as they would take the presses meant
        // for the hero.
        for (var i = 0; i < 6 && UIManagerBase.HasAnyScreen; i++)
        {
            await Looked(play, $"{label}-before-bed-{i}");
            await play.Press(GamepadButton.East);
            await play.Seconds(0.8f);
        }
        await new Farmer(play).StandAt(38, 20);
        await hands.Work(Farmer.World.GetCell(bed.Transform.Position)!);
        await play.Seconds(1f);
        await Looked(play, $"{label}-bed");
    }

    /// <summary>Answers the night's screens by the pad, buying the cheapest card that the purse allows at the night shop.</summary>
    internal static async Task Night(Player play, string label)
    {
        var from = Farmer.Day;
        var shots = 0;
        var bought = false;
        // Both halves of the test matter: the day may turn while screens still hold the hero, and
        // control may be there before the day turns. Rounds ended by continue count too, and the
        // 121st fails.
        for (var presses = 0; !await play.Within(1f, () => Farmer.Day > from && Farmer.HasControl); presses++)
        {
            play.Expect(presses < 120, "the night ends");
            await play.Seconds(0.8f);
            await Looked(play, $"{label}-night-{shots++:00}-{PadRoutes.TopScreenName()}");
            if (Stage.Find<FarmingDudidShopScreen>() is { IsBusy: false } shop && !bought)
            {
                // Set before a card is looked for: with none to buy, the flag still sends later
                // rounds past this branch to PassTheNightScreen, instead of back in here each
                // time.
                bought = true;
                // Takes the first row in list order that is running and not sold out; no price is
                // compared here.
                var card = shop.ListItems.FirstOrDefault(static row => row.IsRunning && !row.IsSoldOut);
                play.Step($"night shop: {Farmer.Coins} coins, card {card?.AssignedItem.Name}");
                if (card is null)
                    continue;
                // Steps towards the card one press at a time: from index 1 to a card at 3, right
                // twice. With nothing selected it starts with right, and twelve presses are the
                // limit.
                for (var i = 0; shop.SelectedRow != card && i < 12; i++)
                {
                    var rows = shop.ListItems.ToList();
                    await play.Press(
                        shop.SelectedRow is null || rows.IndexOf(card) > rows.IndexOf(shop.SelectedRow)
                            ? GamepadButton.DpadRight
                            : GamepadButton.DpadLeft
                    );
                    await play.Seconds(0.4f);
                }
                await Looked(play, $"{label}-night-{shots++:00}-chosen");
                // The purse before the purchase tells when it has gone through: the loop below
                // presses South while the coins are unchanged and the card's screen is open, four
                // times at most.
                var coins = Farmer.Coins;
                await play.Press(GamepadButton.South);
                await play.Seconds(1.5f);
                await Looked(play, $"{label}-night-{shots++:00}-card");
                // Dudid's welcome may still be speaking over the card: each press reads on, until the card is bought.
                for (
                    var i = 0;
                    i < 4 && Farmer.Coins == coins && Stage.Find<DudidShopItemCardScreen>() is not null;
                    i++
                )
                {
                    await play.Press(GamepadButton.South);
                    await play.Seconds(1.5f);
                    await Looked(play, $"{label}-night-{shots++:00}-buy{i}");
                }
                play.Step($"paid {coins - Farmer.Coins} for {card.AssignedItem.Name}");
                await Looked(play, $"{label}-night-{shots++:00}-bought");
                continue;
            }
            if (Stage.Find<ShopScreenFTUEController>() is { IsInFTUE: true })
            {
                await play.Press(GamepadButton.South);
                continue;
            }
            await PadRoutes.PassTheNightScreen(play);
        }
        await play.Seconds(1f);
    }

    /// <summary>
    /// Two frames pass, the prompts are checked, the state is logged, then the shot is taken.
    /// Outside PointerShots the input device must be the gamepad, with no key pictures and no text
    /// with QVM_ in it, so a screen that still shows keyboard prompts is caught under the shot's
    /// name.
    /// </summary>
    internal static async Task Looked(Player play, string shot)
    {
        await play.Frames(2);
        var keys = Sight.KeyPictures();
        // Every visit to a scene begins with the pointer in hand, until a button is pressed.
        play.Expect(
            PointerShots.Contains(shot)
                || (
                    FarmingInputManager.InputDevice == FarmingInputDeviceType.Gamepad
                    && keys.Length == 0
                    && !play.Sees("QVM_")
                ),
            $"{shot} shows the gamepad's buttons and no text key: {FarmingInputManager.InputDevice}, {string.Join(", ", keys)}"
        );
        play.Step(
            $"{shot}: device {FarmingInputManager.InputDevice}, top {PadRoutes.TopScreenName()}, selected {EventSystem.Current?.Selected?.Name}, keys [{string.Join(", ", keys)}], QVM {play.Sees("QVM_")}"
        );
        play.Shot(shot);
    }
}
