/*
 * Drives the first days by gamepad and checks every pictured stop for gamepad prompts and
 * translated text. The first method only saves the language and restarts into the second, which
 * walks through the days in order. ToBed brings the hero to the bed, Night carries on from there
 * until the next morning, and ReadOn clears whatever talk holds the hero up. All of them go
 * through Looked, which makes the checks and takes the picture. The days depend on each other: the
 * can bought on the first market night is what the next day's watering relies on.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>
/// A new slot played in Spanish with nothing but a gamepad, from the title through the intro and the first three
/// days: the list, the first night's bill, the watering can bought back at the night market, the watering lesson, the
/// missions, the pause menu and the can's page in the encyclopedia.
/// </summary>
internal static class PadDaysPlaythroughs
{
    [Playthrough("first-days-gamepad-es", IsLong = true)]
    public static async Task InSpanish(Player play)
    {
        await play.UntilFound<FarmingSplashScreen>();
        var services = MardoviUtils.Services.GetInstance();
        services.GetI18NSupport().SetCurrentLanguage("es");
        // The language must be saved before the restart, since the play that follows never sets it
        // and relies on the stored settings.
        services.GetPersistentStorage().Save("SETTINGS");
        play.Restart(FirstDays);
    }

    private static async Task FirstDays(Player play)
    {
        await play.Resize(1280, 720);
        // The same hands serve the newcomer's chores and the later days, so both work with gamepad
        // buttons.
        var hands = new ButtonHands(play, usesGamepad: true);
        play.PlugGamepad();
        await IntroPlaythroughs.StartTheFirstSlot(play, hands);
        await play.Until(static () => Farmer.Hero.IsAlive);
        var newcomer = new Newcomer(play, hands);
        await newcomer.DoTheChores();
        await newcomer.FetchTheCoins();
        await newcomer.WatchTheTheft();
        await newcomer.RescueTheSeeds();
        await newcomer.SeeTheNightThrough();
        // The day number is fixed here because the calls to Night below are given 1, 2 and 3 as
        // the day they start from.
        play.ExpectEqual(1, Farmer.Day);

        await play.Seconds(1.5f);
        await Looked(play, "day1-morning");
        await hands.OpenToDoList();
        await play.Seconds(1.2f);
        await Looked(play, "day1-list");
        await play.Press(GamepadButton.East);
        await play.Seconds(1f);

        // The coins come before bed because Night goes on to buy the can, and its last check fails
        // on this night without it.
        FarmingCurrencyManager.AddCurrency("coin", 200);
        await ToBed(play);
        await Night(play, 1);
        await Looked(play, "day2-morning");
        await ReadOn(play, "day2-line");
        // There may be no dry crop, depending on the weather, so this can be null and the steps
        // below have to cope with that.
        var dry = Stage.FindAll<FarmingWorldCrop>().FirstOrDefault(static crop => crop.NeedsWatering());
        play.Step($"weather {FarmingBehaviour.Weather.CurrentWeatherCondition}, dry crop {dry?.Transform.Position2D}");
        // Without a dry crop the hero's own position serves as the centre of the search for ground
        // to dig.
        var near = dry?.Transform.Position2D ?? Farmer.Hero.Transform.Position2D;
        // Takes the clear cell of the farm nearest to that point. With no clear cell the result is
        // null and the digging is skipped, though the hoe is still taken out and put away.
        var ground = FarmingBehaviour
            .WorldRegions.GetRegionCoords("farm_interior")
            .Select(static coordinate => Farmer.World.GetCell(coordinate))
            .Where(static cell => cell is { IsClear: true })
            .MinBy(cell => Vector2.Distance(cell!.WorldPosition, near));
        // The hoe is out while its button is held, and digs where the confirm button is pressed.
        await hands.WalkTo(near + new Vector2(0f, -1.5f));
        // The button stays down until the matching Up, so the digging in between happens with the
        // hoe in hand. A return between the two would leave it held for the rest of the play.
        play.Down(GamepadButton.West);
        await play.Seconds(1f);
        await Looked(play, "day2-hoe-out");
        if (ground is not null)
            await hands.Work(ground);
        await play.Seconds(1f);
        await Looked(play, "day2-hoe-dug");
        play.Up(GamepadButton.West);
        await play.Seconds(3f);
        await Looked(play, "day2-hoe-away");
        await ReadOn(play, "day2-lesson");
        await play.Seconds(3f);
        await Looked(play, "day2-next-hint");
        // Looked up again, as the crop found in the morning may no longer be the one that needs
        // water after the lesson.
        dry = Stage.FindAll<FarmingWorldCrop>().FirstOrDefault(static crop => crop.NeedsWatering());
        if (dry is not null)
        {
            await hands.WalkTo(dry.Transform.Position2D + new Vector2(0f, -1.2f));
            await play.Seconds(1.5f);
            await Looked(play, "day2-watering-hint");
            // The target is the crop's own cell, while the hero stands 1.2 units below it.
            await hands.Work(Farmer.World.GetCell(dry.Transform.Position)!);
            await play.Seconds(1.5f);
            await Looked(play, "day2-watered");
        }
        await ReadOn(play, "day2-after");
        await hands.OpenToDoList();
        await play.Seconds(1.2f);
        await Looked(play, "day2-list");
        await play.Press(GamepadButton.East);
        await play.Seconds(1f);
        await ReadOn(play, "day2-b");

        await play.Press(GamepadButton.Start);
        await play.Seconds(1f);
        await Looked(play, "pause");
        // The confirm button is pressed with no step before it, so it takes the entry the pause
        // opens on, the encyclopedia.
        await play.Press(GamepadButton.South);
        await play.Seconds(1f);
        await Looked(play, "wiki-categories");
        // The walk ends with two presses of the back button, which leave the categories and then
        // the pause, so the hero is on the farm again afterwards.
        await PadRoutes.WalkTheEncyclopedia(play, "", rows: 3, shot => Looked(play, shot));
        await ReadOn(play, "day2-c");
        await ToBed(play);
        await Night(play, 2);
        await Looked(play, "day3-morning");
        await ReadOn(play, "day3-line");
        await hands.OpenToDoList();
        await play.Seconds(1.2f);
        await Looked(play, "day3-list");
        await play.Press(GamepadButton.East);
        await play.Seconds(1f);
        await ReadOn(play, "day3-b");
        await ToBed(play);
        await Night(play, 3);
        await Looked(play, "day4-morning");
    }

    private static async Task ReadOn(Player play, string name)
    {
        // Presses nothing if the hero is already free, and gives up quietly after 15 presses.
        // Pictures are numbered from 0 under the given name.
        for (var i = 0; i < 15 && !Farmer.HasControl; i++)
        {
            await Looked(play, $"{name}-{i}");
            // A shop is left by the back button, since confirming there could choose something;
            // other screens go on by confirm.
            await play.Press(Stage.Find<IFarmingShopScreen>() is not null ? GamepadButton.East : GamepadButton.South);
            await play.Seconds(0.8f);
        }
    }

    private static async Task ToBed(Player play)
    {
        var bed = Farmer.World.AttachedEntities.OfType<FarmingWorldBed>().First();
        var hands = new ButtonHands(play, usesGamepad: true);
        // Closes up to six screens first, because the walk to the bed needs the farm in front.
        for (var i = 0; i < 6 && UIManagerBase.HasAnyScreen; i++)
        {
            await Looked(play, $"before-bed-{Farmer.Day}-{i}");
            await play.Press(GamepadButton.East);
            await play.Seconds(0.8f);
        }
        await new Farmer(play).StandAt(38, 20);
        // Working the bed's cell brings up the bedtime question, which is left open: the first
        // confirm press in Night answers it.
        await hands.Work(Farmer.World.GetCell(bed.Transform.Position)!);
        await play.Seconds(1f);
        await Looked(play, $"bed-{Farmer.Day}");
    }

    private static async Task Night(Player play, int from)
    {
        var shots = 0;
        var bought = false;
        // Each round first allows a second for the morning to come, meaning a later day than the
        // given one and the hero under control. Every round counts towards the limit of 90,
        // including those that end in continue, so a stuck screen fails instead of looping on.
        for (var presses = 0; !await play.Within(1f, () => Farmer.Day > from && Farmer.HasControl); presses++)
        {
            play.Expect(presses < 90, "the night ends");
            await play.Seconds(0.8f);
            // One counter runs through the whole night and is padded to two digits, so the
            // pictures sort in the order they were taken.
            await Looked(play, $"night{from}-{shots++:00}-{PadRoutes.TopScreenName()}");
            // Waits for the shop to be idle, and the flag limits the purchase to one try a night.
            if (Stage.Find<FarmingDudidShopScreen>() is { IsBusy: false } shop && !bought)
            {
                var can = shop.ListItems.FirstOrDefault(static row => row.AssignedItem.Name == "tool_watercan_1");
                if (can is null)
                {
                    // A shop without the can counts as done, so the next round can move on and
                    // leave. On the first night the check at the end still fails if the can is
                    // missing.
                    bought = true;
                    continue;
                }
                // Steps one row at a time towards the can and reads the selection afresh after
                // each press. With the can at index 4, a selection at 1 goes right and one at 6
                // goes left; with nothing selected it goes right.
                for (var i = 0; shop.SelectedRow != can && i < 12; i++)
                {
                    var rows = shop.ListItems.ToList();
                    await play.Press(
                        shop.SelectedRow is null || rows.IndexOf(can) > rows.IndexOf(shop.SelectedRow)
                            ? GamepadButton.DpadRight
                            : GamepadButton.DpadLeft
                    );
                    await play.Seconds(0.4f);
                    await Looked(play, $"night{from}-{shots++:00}-walk");
                }
                // The first press opens the can's card and the second buys it, with a wait after
                // each for the screen to follow.
                await play.Press(GamepadButton.South);
                await play.Seconds(1.5f);
                await Looked(play, $"night{from}-{shots++:00}-card");
                await play.Press(GamepadButton.South);
                await play.Seconds(2f);
                await Looked(play, $"night{from}-{shots++:00}-bought");
                bought = true;
                continue;
            }
            // During the shop's guided first visit the button depends on where the pointing hand
            // is, so the ordinary way out below is not used until the visit is over.
            if (Stage.Find<ShopScreenFTUEController>() is { IsInFTUE: true })
            {
                await play.Press(PadRoutes.TowardsThePresent(play));
                continue;
            }
            await PadRoutes.PassTheNightScreen(play);
        }
        // Only the night that starts from day 1 must end with the can owned; for later nights the
        // second half makes this true.
        play.Expect(FarmingBehaviour.Inventory.HasPermanentItem("tool_watercan_1") || from > 1, "the can is bought");
    }

    private static async Task Looked(Player play, string shot)
    {
        // Two frames pass first, so that the check and the picture see the result of the last
        // press.
        await play.Frames(2);
        var keys = Sight.KeyPictures();
        // Fails if the game has switched away from the gamepad, if a keyboard key is pictured, or
        // if a raw text key beginning with "QVM_" is on the screen.
        play.Expect(
            FarmingInputManager.InputDevice == FarmingInputDeviceType.Gamepad && keys.Length == 0 && !play.Sees("QVM_"),
            $"{shot} shows the gamepad's buttons and no text key: {FarmingInputManager.InputDevice}, {string.Join(", ", keys)}"
        );
        play.Step(
            $"{shot}: device {FarmingInputManager.InputDevice}, selected {EventSystem.Current?.Selected?.Name}, keys [{string.Join(", ", keys)}], QVM {play.Sees("QVM_")}"
        );
        play.Shot(shot);
    }
}
