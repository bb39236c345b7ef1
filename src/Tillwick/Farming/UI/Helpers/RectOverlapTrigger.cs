/*
 * Compares its rectangle with a target's on each update and raises an event only when the answer
 * changes. The target is authored, passed to Setup or found by object name. Disabling counts as
 * leaving, so an overlap present after enabling again raises the enter event.
 */
namespace Tillwick.Farming.UI.Helpers;

/// <summary>Reports when its rectangle starts or stops overlapping another.</summary>
public sealed class RectOverlapTrigger : UIComponent
{
    [Authored]
    private UIRect? overlapTarget;

    [Authored]
    private string overlapNameFilter = "";

    [Authored]
    private WiredEvent onEnter = new();

    [Authored]
    private WiredEvent onExit = new();

    /// <summary>Starts true, so that what is in view from the first frame raises nothing.</summary>
    public bool IsOverlapping { get; private set; } = true;
    public WiredEvent OnEnter => onEnter;
    public WiredEvent OnExit => onExit;

    public UIRect? OverlapTarget
    {
        get => overlapTarget;
        set => overlapTarget = value;
    }

    public string OverlapNameFilter
    {
        // Looks the object up at once and replaces the target, with null when nothing is found.
        set => overlapTarget = Stage.Find(overlapNameFilter = value)?.Get<UIRect>();
    }

    public void Setup(UIRect viewport) => overlapTarget = viewport;

    protected override void OnStart()
    {
        // The name is used only when no target has been given by the time this starts.
        if (overlapTarget is null)
            OverlapNameFilter = overlapNameFilter;
    }

    protected override void OnUpdate()
    {
        if (overlapTarget.IsAlive)
            SetOverlapping(UIRect.RectIn(overlapTarget).Overlaps(overlapTarget.Rect));
    }

    protected override void OnDisable() => SetOverlapping(false);

    private void SetOverlapping(bool value)
    {
        if (IsOverlapping == value)
            return;

        IsOverlapping = value;
        (value ? onEnter : onExit).Invoke();
    }
}
