/*
 * Holds the game paused for as long as it exists, with one close button and the opening and
 * closing sounds set to default. OnStart calls Pause itself, and OnDestroy pairs it with Unpause
 * before telling FarmingUIManager that the pause screen has closed.
 */
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.UI.Menus;

/// <summary>The bare pause that opens over a cutscene, a shop or the to-do list.</summary>
public sealed class FarmingSimplePauseScreen : FarmingSelectingScreen, ICancelHandler
{
    [Authored]
    private Selectable m_DefaultSelection;

    [Authored]
    private Button m_CloseButton;

    protected override bool SoundsOnNavigation => false;

    public void OnCancel(UIEvent e) => Dismiss();

    protected override void OnStart()
    {
        SFXEventUIOpen = SFXEventUIClose = default;
        Pause();
        m_CloseButton.Clicked.Add(Close);
        m_DefaultSelection.Select();
    }

    protected override void OnDestroy()
    {
        Unpause();
        FarmingUIManager.NotifyPauseScreenClosed();
        base.OnDestroy();
    }
}
