using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>Ways through the game's screens by gamepad that several gamepad playthroughs take.</summary>
internal static class PadRoutes
{
    /// <summary>
    /// Opens each category of the encyclopedia in turn, goes that many rows down its list, and goes back to the farm,
    /// looking at each list as it opens and after the rows. The tools, the watering can among them, have no category of
    /// their own: their cards show them at the night market.
    /// </summary>
    public static async Task WalkTheEncyclopedia(Player play, string shots, int rows, Func<string, Task> look)
    {
        for (var category = 0; category < 5; category++)
        {
            await play.Press(GamepadButton.South);
            await play.Seconds(1f);
            await look($"{shots}wiki-{category}");
            for (var i = 0; i < rows; i++)
                await play.Press(GamepadButton.DpadDown);
            await play.Seconds(0.5f);
            await look($"{shots}wiki-{category}-down");
            await play.Press(GamepadButton.East);
            await play.Seconds(1f);
            play.Expect(Stage.Find<FarmingWikiCategorySelectionScreen>() is not null, "back at the categories");
            // The category just left stays chosen.
            await play.Press(GamepadButton.DpadRight);
            await play.Seconds(0.3f);
        }
        await play.Press(GamepadButton.East);
        await play.Seconds(1f);
        await play.Press(GamepadButton.East);
        await play.Seconds(1f);
    }

    /// <summary>The button that takes the shop's first visit on towards the present that its hand points at.</summary>
    public static GamepadButton TowardsThePresent(Player play)
    {
        var hand = Stage.Find<TutorialPointerShopFTUEBehaviour>();
        if (hand?.TargetTab is not null)
            return GamepadButton.RightShoulder;
        var chosen = EventSystem.Current?.Selected;
        if (hand?.TargetItem is not Component row || chosen is null)
            return GamepadButton.DpadDown;
        if (chosen == row.SceneObject)
            return GamepadButton.South;
        return play.ScreenPoint(row.SceneObject).Y > play.ScreenPoint(chosen).Y
            ? GamepadButton.DpadUp
            : GamepadButton.DpadDown;
    }

    /// <summary>The name of the screen on top, as its template names it.</summary>
    public static string? TopScreenName() =>
        Stage
            .FindAll<FarmingScreenBase>()
            .Where(screen => screen.IsAlive && screen.SceneObject.IsActive)
            .LastOrDefault()
            ?.Name.Replace("(Clone)", "");

    /// <summary>
    /// Moves the night on by one button: the market and its cards are left by the back button, every other night screen
    /// goes on by the confirm button.
    /// </summary>
    public static Task PassTheNightScreen(Player play)
    {
        var isMarket =
            TopScreenName() is "screen_night_shop" or "screen_night_card"
            || Stage.Find<IFarmingShopScreen>() is not null;
        return play.Press(isMarket ? GamepadButton.East : GamepadButton.South);
    }
}
