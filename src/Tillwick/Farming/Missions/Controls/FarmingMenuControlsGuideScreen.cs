/*
 * Shows the controls guide and guards the ways out of it. Each exit passes its own way of leaving
 * to ValidateSettingsAndContinue, which either runs it at once or puts a question first. The
 * rebind panel tells it whether keys are missing or were changed, and the scheme picker whether
 * the open page differs from the mode in use.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Missions.Controls;

/// <summary>The pause menu's guide to the controls. It asks before leaving with a new scheme or a missing key.</summary>
public sealed class FarmingMenuControlsGuideScreen
    : FarmingBasePauseScreen,
        ICancelHandler,
        IRestoreSelectionHandler,
        IMenuHandler,
        IPointerDownHandler,
        IChildSelectionHandler
{
    [Authored]
    private Button m_CloseButton;

    [Authored]
    private Button m_GoBackButton;

    [Authored]
    private FarmingInputRebindPanel m_RebindPanel;

    [Authored]
    private FarmingControlSchemePicker m_SchemePicker;

    /// <summary>
    /// Follows the selection among the children, so that a pointer press, which may clear it, can
    /// be answered by selecting the same object again.
    /// </summary>
    private SceneObject? m_LastSelected;

    public override void Dismiss()
    {
        // The rebind panel locks the screen while a key is being chosen, and a dismissal is then
        // ignored.
        if (!IsScreenChoiceLocked)
            CheckChangesAndClose();
    }

    public void GoToPreviousScreen() =>
        ValidateSettingsAndContinue(() => this.TransitionToScreen(FarmingMenuScreenType.PreviousScreen));

    public void CheckChangesAndClose() => ValidateSettingsAndContinue(CloseAndClearHistory);

    public void OnCancel(UIEvent e) => GoToPreviousScreen();

    public void OnMenu(UIEvent e) => Dismiss();

    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    public void OnChildSelected(SceneObject child) => m_LastSelected = child;

    public void RestoreSelection() => EventSystem.Current?.Select(m_LastSelected);

    protected override void OnStart()
    {
        SFXEventUIOpen = "sfx_qvm_ui_accept";
        SFXEventUIClose = "sfx_qvm_ui_cancel";
        base.OnStart();
        m_CloseButton.Clicked.Add(CheckChangesAndClose);
        m_GoBackButton.Clicked.Add(GoToPreviousScreen);
    }

    /// <summary>
    /// Runs leave at once, after an answer, or not at all. A missing key is dealt with before the
    /// scheme, so the second question waits until every action has a key.
    /// </summary>
    private void ValidateSettingsAndContinue(Action leave)
    {
        if (!m_RebindPanel.IsEveryActionAssigned())
        {
            // Neither answer leaves the guide: the first only closes the question, the second
            // restores the default keys, and the player has to leave again afterwards.
            Ask(
                "QVM_CONTROLSCREEN_KEYNOTFOUND_ASK",
                new()
                {
                    OptionType = FarmingDialogBox.DialogOptionType.Positive,
                    Label = "QVM_CONTROLSCREEN_KEYNOTFOUND_REBIND",
                    IsDefault = true,
                },
                new()
                {
                    OptionType = FarmingDialogBox.DialogOptionType.Negative,
                    Label = "QVM_CONTROLSCREEN_KEYNOTFOUND_DEFAULT",
                    Callback = m_RebindPanel.ResetBindingsToDefault,
                }
            );
        }
        // Looking at another page is no choice of it: only a key given on that page is, and even then the player may
        // leave as things were.
        else if (m_SchemePicker.HasChanged() && m_RebindPanel.HasRebound)
        {
            // Both answers leave. The combined delegate runs its parts in order, so the scheme is
            // applied before the screen goes.
            Ask(
                "QVM_CONTROLSCREEN_INPUTCHANGE",
                new()
                {
                    OptionType = FarmingDialogBox.DialogOptionType.Negative,
                    Label = "QVM_CONTROLSCREEN_INPUTCHANGE_KEEP",
                    IsDefault = true,
                    Callback = leave,
                },
                new()
                {
                    OptionType = FarmingDialogBox.DialogOptionType.Positive,
                    Label = "QVM_CONTROLSCREEN_INPUTCHANGE_APPLY",
                    Callback = m_SchemePicker.ApplyChanges + leave,
                }
            );
            FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
        }
        else
        {
            leave();
        }
    }

    private void Ask(string message, FarmingDialogBox.DialogOption first, FarmingDialogBox.DialogOption second)
    {
        // The lock is lifted before the dialog is created, so that a choice lock left on does not
        // stay behind the question.
        Get<FarmingScreenChoiceLock>()?.IsLocked = false;
        FarmingDialogBox.Create(new() { Message = message, Options = [first, second] });
    }
}
