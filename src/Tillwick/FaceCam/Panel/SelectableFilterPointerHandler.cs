namespace Tillwick.FaceCam.Panel;

/// <summary>Tells the strip that a filter was tapped, once the filter's toggle has taken the tap.</summary>
public sealed class SelectableFilterPointerHandler : Component, IPointerClickHandler
{
    [Authored]
    public WiredEvent onPointerClick { get; private set; } = new();

    private SelectableFilter? _filterButton;

    protected override void OnStart() => _filterButton = Get<SelectableFilter>();

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.IsPrimary || e.IsDragging)
            return;
        // The toggle may hear the tap after this handler; switching it on here keeps the order of the two moot.
        if (_filterButton?.GetToggle() is not { } toggle)
            return;
        if (toggle.IsUsable)
            toggle.IsOn = true;
        if (toggle.IsOn)
            Trigger();
    }

    public void Trigger() => onPointerClick.Invoke();
}
