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

    public bool IsEveryActionAssigned() => !Widgets.Any(static widget => widget.IsUnassigned());

    public void ResetBindingsToDefault()
    {
        // A key without a widget of its own may have been given up for a duplicate, too.
        var bindings = FarmingControlsKeyboardBinding.GetInstance();
        bindings?.RemoveAllBindingOverrides();
        foreach (var widget in Widgets)
            widget.ResetToDefault();
        bindings?.SaveNewBindings();
    }

    protected override void OnStart()
    {
        m_ResetButton.Clicked.Add(ResetBindingsToDefault);
        foreach (var widget in Widgets)
        {
            widget.OnRebindStart += OnRebindStart;
            widget.OnRebindEnd += OnRebindEnd;
        }
    }

    private void OnRebindStart(FarmingRebindWidget widget)
    {
        m_RebindOverlay?.SetActive(true);
        SetScreenLock(true);
        EventSystem.Current?.Select(null);
    }

    private void OnRebindEnd(FarmingRebindWidget widget)
    {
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
