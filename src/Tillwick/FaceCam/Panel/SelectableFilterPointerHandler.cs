namespace Tillwick.FaceCam.Panel;

/// <summary>Presses a filter's art under the finger, and tells the strip that a filter was tapped.</summary>
public sealed class SelectableFilterPointerHandler
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler
{
    private static readonly int pressHash = Animator.Hash("Press");
    private static readonly int normalHash = Animator.Hash("Normal");

    [Authored]
    public WiredEvent onPointerClick { get; private set; } = new();

    private SelectableFilter? _filterButton;

    protected override void OnStart() => _filterButton = Get<SelectableFilter>();

    public void OnPointerDown(PointerEvent e) => _filterButton?.animator?.SetTrigger(pressHash);

    public void OnPointerUp(PointerEvent e) => _filterButton?.animator?.SetTrigger(normalHash);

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
