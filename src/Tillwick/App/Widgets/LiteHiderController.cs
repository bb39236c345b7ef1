/*
 * Uses its own Enabled flag as the shown or hidden state: Show and Hide only change the flag, and
 * the enable and disable callbacks turn that change into a move. Move passes the target position
 * to the LiteHiderHelper on the same object, which animates it and then calls OnAnimationComplete.
 * Without that helper nothing moves and no completion event fires.
 */
namespace Tillwick.App.Widgets;

/// <summary>Slides and fades an element in when it is enabled, and out when it is disabled.</summary>
public sealed class LiteHiderController : Component
{
    [Authored]
    public bool hideInstantlyOnStart;

    [Authored]
    public bool instant;

    /// <summary>
    /// Holds for a single move; Move clears it.
    /// </summary>
    [Authored]
    public bool nextIsInstant;

    [Authored]
    public float movementDuration = 1f;

    [Authored]
    public bool deactivateOnHide;

    [Authored]
    public bool affectPosition = true;

    [Authored]
    public UIRect? targetTransform;

    [Authored]
    public Vector3 shownPosition;

    [Authored]
    public Vector3 hiddenPosition;

    [Authored]
    public Curve movementCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    public bool fadeAlpha;

    [Authored]
    public CanvasGroup? canvasGroup;

    [Authored]
    public SpriteRenderer? spriteRenderer;

    [Authored]
    public Curve alphaCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>
    /// Picks the clock of the auto-hide delay here; the slide's clock is set by the helper's own
    /// field of the same name.
    /// </summary>
    [Authored]
    public bool useUnescaledTime;

    [Authored]
    private WiredEvent m_OnShowComplete = new();

    [Authored]
    private WiredEvent m_OnHideComplete = new();

    public WiredEvent OnShowComplete => m_OnShowComplete;

    public WiredEvent OnHideComplete => m_OnHideComplete;

    public SceneObject TargetObject => targetTransform?.SceneObject ?? SceneObject;

    public void Show()
    {
        Enabled = true;
        SceneObject.SetActive(true);
    }

    public void Hide() => Enabled = false;

    public void SetNextInstant() => nextIsInstant = true;

    /// <summary>
    /// Each call adds a timer without stopping earlier ones, so the first to run out hides the
    /// element.
    /// </summary>
    public void AutoHideTimer(float seconds) => StartRoutine(HideAfter(seconds));

    /// <summary>
    /// Reads the flag when the transition ends, so the event matches the last request.
    /// </summary>
    internal void OnAnimationComplete() => (Enabled ? m_OnShowComplete : m_OnHideComplete).Invoke();

    protected override void OnEnable() => Move(shownPosition, hiding: false);

    protected override void OnDisable()
    {
        // Going inactive together with the object, or with the scene, is not a request to hide.
        if (!Enabled)
            Move(hiddenPosition, hiding: true);
    }

    protected override void OnStart()
    {
        if (!hideInstantlyOnStart)
            return;

        // The flag must be set first, because Hide triggers the move that consumes it.
        SetNextInstant();
        Hide();
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (Get<LiteHiderHelper>() == null)
            check.Error("a LiteHiderController needs a LiteHiderHelper beside it");
    }

    private void Move(Vector3 position, bool hiding)
    {
        bool atOnce = instant || nextIsInstant;
        // Cleared before the call because an instant move raises the completion event inside
        // MoveTo, and a listener may ask there for the next move to be instant.
        nextIsInstant = false;
        Get<LiteHiderHelper>()?.MoveTo(position, hiding, atOnce);
    }

    private IEnumerator<Wait> HideAfter(float seconds)
    {
        yield return useUnescaledTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        Hide();
    }
}
