/*
 * Turns the screens parented under one layer into a single hold on the hero's input. Screens call
 * in when they come, go or change their hold; the layer then looks them over again, reports to the
 * input manager and raises its event. Separately, the UI manager gives the navigation focus to the
 * layer of highest priority that has an active screen, and takes it back when another wins.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.UI.Focus;

namespace Tillwick.Farming.UI.Managers;

/// <summary>A parent of screens, with a sorting base, a focus priority and a hold on the hero's input.</summary>
public sealed class FarmingScreenLayer : Component
{
    [Authored]
    private int m_BaseSortingOrder;

    [Authored]
    private FarmingScreenLayerType m_LayerType;

    [Authored]
    private int m_FocusPriority;

    /// <summary>Raised with the number of screens when one comes or goes.</summary>
    public event Action<int>? OnChildrenChangedEvent;

    public FarmingScreenLayerType LayerType => m_LayerType;
    public int BaseSortingOrder => m_BaseSortingOrder;
    public int FocusPriority => m_FocusPriority;
    public bool HasNavigationFocus { get; private set; }
    public bool IsBlockingCharacterInput { get; set; }
    public int ChildCount => CountChildren(activeOnly: false);

    public int GetActiveChildCount() => CountChildren(activeOnly: true);

    public void OnScreensChanged()
    {
        if (!Enabled || !SceneObject.IsActive)
            return;

        // One staying screen that blocks is enough; with none left the result is false, which
        // frees the hero.
        IsBlockingCharacterInput = Array.Exists(
            GetAllInChildren<FarmingScreenData>(),
            data => data.BlocksCharacterInput && IsStaying(data.SceneObject)
        );
        FarmingInputManager.SetCharacterInputBlocked(this, IsBlockingCharacterInput);
        OnChildrenChangedEvent?.Invoke(ChildCount);
    }

    public void OnGainNavigationFocus()
    {
        HasNavigationFocus = true;
        // A missing handler is logged only when the layer blocks the hero; other layers may go
        // without one.
        if (GetInChildren<IRestoreSelectionHandler>() is { } handler)
            handler.RestoreSelection();
        else if (IsBlockingCharacterInput)
            EngineLog.Error("IRestoreSelectionHandler not found", this);
    }

    public void OnLoseNavigationFocus() => HasNavigationFocus = false;

    public void RestoreSelection() => GetInChildren<IRestoreSelectionHandler>()?.RestoreSelection();

    protected override void OnDestroy() => FarmingInputManager.SetCharacterInputBlocked(this, false);

    // A screen that is destroyed without closing is still a child while its layer recounts.
    private static bool IsStaying(SceneObject screen) => screen.IsAlive && !screen.IsDoomed;

    private int CountChildren(bool activeOnly)
    {
        var count = 0;
        foreach (var child in Transform.Children)
        {
            // Looks at direct children only, and at each child's own active flag, not at its
            // parents'.
            if (IsStaying(child.SceneObject) && (!activeOnly || child.SceneObject.ActiveSelf))
                count++;
        }
        return count;
    }
}
