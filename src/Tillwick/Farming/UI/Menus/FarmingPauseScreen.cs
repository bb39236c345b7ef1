/*
 * Shows the progress of the selected slot and leads to the encyclopedia, the controls guide, the
 * settings, the title or the desktop. OnStart wires the buttons and fills the labels through
 * FillInData. Both exits first ask through a FarmingDialogBox; a yes locks the choices and starts
 * a transition routine on this component. OnDestroy ends the pause and reports to
 * FarmingUIManager.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Widgets;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.StartScene;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.UI.Menus;

/// <summary>The pause menu: the state of the slot, the way to the other menus, and the two ways out.</summary>
public sealed class FarmingPauseScreen : FarmingSelectingScreen, ICancelHandler, IMenuHandler
{
    [Authored]
    private Button m_CloseButton;

    [Authored]
    private Button m_EncyclopediaButton;

    [Authored]
    private Button m_ControlsButton;

    [Authored]
    private Button m_SettingsButton;

    [Authored]
    private Button m_ExitToTitleButton;

    [Authored]
    private Button m_ExitToDesktopButton;

    [Authored]
    private Label m_SaveDataTitle;

    [Authored]
    private Label m_DateLabel;

    [Authored]
    private Label m_TimeLabel;

    [Authored]
    private Label m_ItemLabel;

    [Authored]
    private ObjectTemplate? exitTransitionCircleFocus;

    [Authored]
    private SaveSlotValues m_saveSlotsValues;

    [Authored]
    private FarmingItemPriceWidget m_playerCurrencyWidget;

    /// <summary>
    /// Takes a snapshot: the labels do not follow later changes until this is called again.
    /// </summary>
    public void FillInData()
    {
        var slot = FarmingSaveSlotTracker.GetSelectedSaveSlotIndex();
        m_SaveDataTitle.Text = SaveSlotTexts.Title(slot);
        m_DateLabel.Text = SaveSlotTexts.Date(
            Season.CurrentDayNumber,
            Season.CurrentSeason.NameKey,
            TimeOfDay.CurrentYearNumber
        );
        m_TimeLabel.Text = SaveSlotTexts.PlayTime(GameStateMemento.GetMemento().PlayTime);
        // The count found comes from the catalogue, but the total comes from the authored
        // m_saveSlotsValues, so the two have to be kept in step when entries are added or removed.
        m_ItemLabel.Text = SaveSlotTexts.ItemsFound(
            WikiCatalogue.CountDiscovered(),
            m_saveSlotsValues.WikiEntriesCount
        );
        m_playerCurrencyWidget.SetDisplayValue(FarmingCurrencyManager.GetPlayersCurrencyBundle());
    }

    /// <summary>
    /// The yes answer calls GoToMainMenu while the dialog box is still open; the box closes right
    /// after.
    /// </summary>
    public void ShowExitToTitlePrompt() => Ask("QVM_ASK_QUITTOTITLESCREEN", GoToMainMenu);

    public void ShowExitToDesktopPrompt() => Ask("QVM_ASK_QUITGAME", ExitToDesktop);

    public void GoToMainMenu()
    {
        // Set before the transition starts, because this screen stays up while the circle closes.
        // Without a lock component the transition starts all the same.
        Get<FarmingScreenChoiceLock>()?.IsLocked = true;
        FarmingSceneTransitionUtility.StartTransitionToMainMenuScene(this, exitTransitionCircleFocus, Transform);
    }

    public void ExitToDesktop()
    {
        Get<FarmingScreenChoiceLock>()?.IsLocked = true;
        FarmingSceneTransitionUtility.StartTransitionToApplicationQuit(this, exitTransitionCircleFocus, Transform);
    }

    /// <summary>
    /// Cancel and menu come through here and get the unpause sound; the close button is wired to
    /// Close instead.
    /// </summary>
    public override void Dismiss()
    {
        PostSound(UISounds.Unpause);
        base.Dismiss();
    }

    public void OnCancel(UIEvent e) => Dismiss();

    public void OnMenu(UIEvent e) => Dismiss();

    protected override void OnStart()
    {
        // Coming back from the encyclopedia's category list gives this screen a cancel sound for
        // closing; after any other screen it is left at the default.
        SFXEventUIClose =
            UIManagerBase.GetPreviousScreen() == typeof(FarmingWikiCategorySelectionScreen) ? UISounds.Cancel : default;
        base.OnStart();
        m_CloseButton.Clicked.Add(Close);
        m_EncyclopediaButton.Clicked.Add(() => this.TransitionToScreen(FarmingMenuScreenType.Encyclopedia));
        m_ControlsButton.Clicked.Add(() => this.TransitionToScreen(FarmingMenuScreenType.ControlsGuide));
        m_SettingsButton.Clicked.Add(() => this.TransitionToScreen(FarmingMenuScreenType.Sound));
        m_ExitToTitleButton.Clicked.Add(ShowExitToTitlePrompt);
        m_ExitToDesktopButton.Clicked.Add(ShowExitToDesktopPrompt);
        FillInData();
    }

    protected override void OnDestroy()
    {
        // Done on destruction rather than in Dismiss, so that the pause also ends when the screen
        // goes by Close or with its scene.
        Unpause();
        FarmingUIManager.NotifyPauseScreenClosed();
        base.OnDestroy();
    }

    /// <summary>
    /// Both exits share the same two answers and differ in the question and the action. Only yes
    /// carries a callback, so no just closes the box.
    /// </summary>
    private static void Ask(string messageKey, Action onYes)
    {
        FarmingDialogBox.Ask(messageKey, "QVM_ASK_QUITGAME_NO", "QVM_ASK_QUITGAME_YES", onYes);
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }
}
