using MardoviUtils;
using Tillwick.FaceCam.Panel;
using Tillwick.FaceCam.Themes;

namespace Tillwick.KidHome.Pickers;

/// <summary>
/// The face camera's filter strip: the filter that comes to rest in the middle is applied, each choice passes its
/// item's ad gate, and the filters next to the chosen one step aside.
/// </summary>
public sealed class SnapScrollFilterPicker : GatedSnapScrollRect
{
    [Authored]
    public float OffsetStep = 20f;

    private SelectableFilter[] _selectables = [];

    protected override void OnWake()
    {
        base.OnWake();
        _selectables = SceneObject.GetAllInChildren<SelectableFilter>(includeInactive: true);
    }

    protected override void OnStart() => StartRoutine(ShowFilters());

    /// <summary>Lets the items lay themselves out once before the default theme is centred among them.</summary>
    private IEnumerator<Wait> ShowFilters()
    {
        foreach (var item in _selectables)
            item.SceneObject.SetActive(false);
        yield return Wait.Seconds(0.1f);
        foreach (var item in _selectables)
            item.SceneObject.SetActive(true);
        yield return Wait.Seconds(0.2f);
        ResetToDefaultTheme();
    }

    public override void SetSelectedIndex(int index)
    {
        if (isAwaitingConfirmation || index < 0 || index >= ChildCount)
            return;
        base.SetSelectedIndex(index);
        RefreshOffsets();
    }

    public override void OnScrollValueChanged(Vector2 position)
    {
        base.OnScrollValueChanged(position);
        if (!IsActiveAndEnabled)
            return;
        foreach (var item in _selectables)
            item.OnMoving(isDragging);
    }

    public override void SnapToSelected(bool swipe)
    {
        base.SnapToSelected(swipe);
        foreach (var item in _selectables)
            item.OnMoving(swipe);
    }

    /// <summary>Centres the filter of the theme the screen opens with, and applies it.</summary>
    public void ResetToDefaultTheme()
    {
        if (FilterThemeManager.GetInstance() is not { } manager)
            return;
        var wanted = manager.themeCollection.DefaultTheme;
        var count = ChildCount;
        for (var i = 0; i < count; i++)
        {
            if (GetContentChild(i).SceneObject.Get<SelectableFilter>() is not { } filter || filter.theme != wanted)
                continue;
            SetSelectedIndex(i);
            OnItemPicked();
            filter.ForceReselect();
            SnapToSelected(false);
            manager.SetTheme(filter.theme);
            return;
        }
    }

    /// <summary>Hides the strip while a photo or a recording is taken, and shows it again after.</summary>
    public void HideAllFilters(bool hide)
    {
        scrollRect.Vertical = !hide && movementMode == MovementMode.Vertical;
        scrollRect.Horizontal = !hide && movementMode == MovementMode.Horizontal;
        foreach (var item in _selectables)
        {
            if (hide)
                item.HideNow();
            else if (item.IsInVisibleRange)
                item.OnMoving(false);
        }
        Enabled = !hide;
    }

    /// <summary>Gives each item its signed distance from the selection, counted round the strip as a ring.</summary>
    public void RefreshOffsets()
    {
        var n = ChildCount;
        var half = n / 2;
        for (var i = 0; i < n; i++)
        {
            var d = i - selectedIndex;
            if (d < -half)
                d += n;
            else if (d > half)
                d -= n;
            if (GetContentChild(i).SceneObject.Get<SelectableFilter>() is { } filter)
                filter.RefreshOffset(d, OffsetStep);
        }
    }
}
