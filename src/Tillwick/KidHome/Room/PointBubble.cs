namespace Tillwick.KidHome.Room;

/// <summary>
/// A speech bubble that points at an entry of a sideways row: it can slide the row until the entry comes into place,
/// slowing as it nears, and it bows out once the entry is close.
/// </summary>
public sealed class PointBubble : Component
{
    /// <summary>Where along the row an entry counts as in place: the row's entries stand this far left of it.</summary>
    private const float TransformOffset = 4.36f;
    private const float StopScrollingAfter = 1.2f;

    private static readonly int HIDE_ANIM_HASH = Animator.Hash("Hide");

    [Authored]
    public SceneObject? pointTo;

    [Authored]
    public float hidePopUpDistance = 12f;

    [Authored]
    private Animator? animator;

    [Authored]
    private Transform? horizontalScroll;

    [Authored]
    public float ANIM_COEF = 3f;

    private float lastDistance;
    private bool showing = true;
    private bool scrolling;

    public bool IsShowing => showing;

    public bool IsScrolling => scrolling;

    public void SetTarget(KidSidePrefab target) => pointTo = target.SceneObject;

    public void SetHorizontalScroll(Transform row) => horizontalScroll = row;

    /// <summary>Slides the row until the entry stops coming closer.</summary>
    public void ScrollToPointed()
    {
        if (pointTo is null)
            return;
        scrolling = true;
        lastDistance = Distance();
    }

    private float Distance() => pointTo!.Transform.Position.X + TransformOffset;

    protected override void OnUpdate()
    {
        if (!pointTo.IsAlive)
            return;

        float distance = Distance();
        if (showing && distance < hidePopUpDistance)
        {
            animator?.SetTrigger(HIDE_ANIM_HASH);
            showing = false;
            StartRoutine(StopScrollingLater());
        }

        if (!scrolling)
            return;
        if (distance > lastDistance || horizontalScroll is null)
        {
            scrolling = false;
            return;
        }
        horizontalScroll.Position -= new Vector3(distance * Time.Delta * ANIM_COEF, 0f, 0f);
        lastDistance = distance;
    }

    private IEnumerator<Wait> StopScrollingLater()
    {
        yield return Wait.Seconds(StopScrollingAfter);
        scrolling = false;
    }
}
