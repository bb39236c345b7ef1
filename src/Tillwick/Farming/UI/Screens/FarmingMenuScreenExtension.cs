using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Missions.Controls;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;

namespace Tillwick.Farming.UI.Screens;

/// <summary>Moves between menu screens, keeping the history that leads back.</summary>
public static class FarmingMenuScreenExtension
{
    public static void SetInTransitionStyle(this FarmingScreenBase screen, ScreenTransitionStyle style) =>
        screen.Get<FarmingAdvancedScreenTransitionTweener>()?.SetInTransitionStyle(style);

    public static void SetOutTransitionStyle(this FarmingScreenBase screen, ScreenTransitionStyle style) =>
        screen.Get<FarmingAdvancedScreenTransitionTweener>()?.SetOutTransitionStyle(style);

    public static void TransitionToScreen(this FarmingScreenBase currentScreen, FarmingMenuScreenType target)
    {
        if (currentScreen.IsClosing)
            return;

        var goesBack = target == FarmingMenuScreenType.PreviousScreen;
        var style = goesBack ? ScreenTransitionStyle.ScreenSwitchBackward : ScreenTransitionStyle.ScreenSwitchForward;
        currentScreen.SetOutTransitionStyle(style);
        currentScreen.Close();

        if (goesBack)
        {
            FarmingUIManager.CreateLastScreenFromHistory()?.SetInTransitionStyle(style);
        }
        else if (OpenerOf(target) is { } open)
        {
            var next = open();
            FarmingScreenHistory.Push(currentScreen.GetHistoryEntry());
            next?.SetInTransitionStyle(style);
        }
    }

    private static Func<FarmingScreenBase?>? OpenerOf(FarmingMenuScreenType target) =>
        target switch
        {
            FarmingMenuScreenType.Encyclopedia => () =>
                UIManagerBase.CreateScreen<FarmingWikiCategorySelectionScreen>(),
            >= FarmingMenuScreenType.CropWiki and <= FarmingMenuScreenType.BossWiki => () =>
                FarmingUIManager.CreateWikiScreen(target),
            FarmingMenuScreenType.Sound => () => UIManagerBase.CreateScreen<FarmingSoundScreen>(),
            FarmingMenuScreenType.ControlsGuide => () => UIManagerBase.CreateScreen<FarmingMenuControlsGuideScreen>(),
            _ => null,
        };
}
