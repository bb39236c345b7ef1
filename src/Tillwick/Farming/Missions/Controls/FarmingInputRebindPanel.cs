using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Missions.Controls;

/// <summary>The guide's panel of key bindings, which holds its screen while a key is being chosen.</summary>
public sealed class FarmingInputRebindPanel : Component
{
    [Authored]
    private SceneObject? m_RebindOverlay;

    [Authored]
    private Button m_ResetButton;

    // A hidden page counts too: leaving the guide by another tab must not leave an action without a key.
    private IEnumerable<FarmingRebindWidget> Widgets => GetAllInChildren<FarmingRebindWidget>(includeInactive: true);

    /// <summary>Whether a key was given or the usual keys restored since the guide opened.</summary>
    public bool HasRebound { get; private set; }

    public bool IsEveryActionAssigned() => !Widgets.Any(static widget => widget.IsUnassigned());

    public void ResetBindingsToDefault()
    {
        HasRebound = true;
        // A key without a widget of its own may have been given up for a duplicate, too.
        var bindings = FarmingControlsKeyboardBinding.GetInstance();
        bindings?.RemoveAllBindingOverrides();
        foreach (var widget in Widgets)
            widget.ResetToDefault();
        bindings?.SaveNewBindings();
    }

    protected override void OnStart()
    {
        m_ResetButton.Clicked.Add(AskToResetBindings);
        foreach (var widget in Widgets)
        {
            widget.OnRebindStart += OnRebindStart;
            widget.OnRebindEnd += OnRebindEnd;
        }
    }

    // Every key the player chose is lost at once, so a stray press must not do it.
    private void AskToResetBindings() =>
        FarmingDialogBox.Ask(
            "QVM_CONTROLSCREEN_RESET_ASK",
            "QVM_CONTROLSCREEN_RESET_NO",
            "QVM_CONTROLSCREEN_RESET_YES",
            ResetBindingsToDefault
        );

    private void OnRebindStart(FarmingRebindWidget widget)
    {
        m_RebindOverlay?.SetActive(true);
        SetScreenLock(true);
        EventSystem.Current?.Select(null);
    }

    private void OnRebindEnd(FarmingRebindWidget widget, bool isRebound)
    {
        HasRebound |= isRebound;
        m_RebindOverlay?.SetActive(false);
        GetInParents<FarmingScreenBase>().OrNull?.StartRoutine(ReturnTo(widget));
    }

    private IEnumerator<Wait> ReturnTo(FarmingRebindWidget widget)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        SetScreenLock(false);
        EventSystem.Current?.Select(widget.SceneObject);
    }

    private void SetScreenLock(bool isLocked) => GetInParents<FarmingScreenChoiceLock>()?.IsLocked = isLocked;
}
