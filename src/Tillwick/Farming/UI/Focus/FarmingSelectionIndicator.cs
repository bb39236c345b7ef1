/*
 * Places a marker canvas on the selected control late in each frame and shows it only while there
 * is a target and the enclosing layer has navigation focus. Visibility is recomputed at start,
 * when popups change and when a target appears or disappears, all through UpdateVisibility.
 */
using Tillwick.Farming.UI.Managers;

namespace Tillwick.Farming.UI.Focus;

/// <summary>A marker that follows the selected control while its layer has the focus.</summary>
public sealed class FarmingSelectionIndicator : Component
{
    [Authored]
    private bool m_OnlySelectionIndicatorHelpers;

    private FarmingScreenLayer? m_Layer;
    private Canvas m_Canvas = null!;
    private bool hasValidTarget;

    public void SetHasValidTarget(bool value)
    {
        // The canvas is touched only on a change, although OnLateUpdate calls this each time it
        // runs.
        if (hasValidTarget == value)
            return;

        hasValidTarget = value;
        UpdateVisibility();
    }

    protected override void OnStart()
    {
        m_Canvas = Require<Canvas>();
        m_Layer = GetInParents<FarmingScreenLayer>();
        UIManagerBase.OnPopupsChanged += UpdateVisibility;
        UpdateVisibility();
    }

    protected override void OnDestroy() => UIManagerBase.OnPopupsChanged -= UpdateVisibility;

    protected override void OnLateUpdate()
    {
        var target = FindTarget(EventSystem.Current?.Selected);
        if (target is not null)
            Transform.Position = target.Position;
        SetHasValidTarget(target is not null);
    }

    private Transform? FindTarget(SceneObject? selected)
    {
        // A helper at or below the selection wins over one above it. Without any, the selected
        // object's own transform serves, unless only helpers are allowed.
        var helper =
            selected?.GetInChildren<FarmingSelectionIndicatorHelper>()
            ?? selected?.GetInParents<FarmingSelectionIndicatorHelper>();
        return helper?.GetAnchorTransform() ?? (m_OnlySelectionIndicatorHelpers ? null : selected?.Transform);
    }

    private void UpdateVisibility() => m_Canvas.Enabled = hasValidTarget && m_Layer is { HasNavigationFocus: true };
}
