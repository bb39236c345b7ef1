/*
 * Hide and Show choose a direction, and Begin starts a run whose progress OnUpdate advances to 1
 * whichever way the panel goes. UpdateMovement places and fades the panel, and at the end of a run
 * switches a hidden panel off if so set and raises onHide or onShow. Show activates the object
 * first, because the run and its optional delay need it active.
 */
using Tillwick.App.Widgets;

namespace Tillwick.Toolkit.Motion;

/// <summary>Slides a panel between its shown and its hidden place; a movement that is reversed half way does not jump.</summary>
public sealed class Hider : Component
{
    [Authored]
    public WiredEvent onHide = new();

    [Authored]
    public WiredEvent onShow = new();

    [Authored]
    private UIRect? uiRect;

    [Authored]
    private bool moveVertical = true;

    [Authored]
    private float hiddenYPosition;

    [Authored]
    private float showYPosition;

    [Authored]
    private bool moveHorizontal;

    [Authored]
    private float hiddenXPosition;

    [Authored]
    private float showXPosition;

    [Authored]
    private CanvasGroup? canvasGroup;

    [Authored]
    private bool fadeAlpha;

    [Authored]
    private float movementTime = 1f;

    [Authored]
    private Curve inAnimationCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private Curve alphaCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private bool setActiveFalseWhenHidding = true;

    [Authored]
    private float showDelay;

    [Authored]
    private bool startHidden;

    /// <summary>
    /// Progress of the current run; 1 means at rest, so nothing moves until Begin.
    /// </summary>
    private float movement = 1f;
    /// <summary>
    /// Keeps startHidden from undoing a Show or Hide that came before OnStart.
    /// </summary>
    private bool interacted;
    private Routine? m_DelayedShow;

    public bool isHiding { get; private set; }

    public void Hide(bool instant)
    {
        interacted = true;
        // isHiding stays true while a show waits out its delay, so the check below would skip this
        // call and the panel would still appear.
        m_DelayedShow?.Stop();
        if (!isHiding || instant)
            Begin(hiding: true, instant);
    }

    public void Show(bool instant)
    {
        SceneObject.SetActive(true);
        ShowSceneObjectActive(instant);
    }

    public void ShowSceneObjectActive(bool instant)
    {
        interacted = true;
        if (isHiding && showDelay > 0f)
            RestartRoutine(ref m_DelayedShow, GeneralTools.WaitAndDo(showDelay, () => Begin(hiding: false, instant)));
        else if (isHiding)
            Begin(hiding: false, instant);
    }

    /// <summary>Reverses the direction.</summary>
    public void HideContextMenu()
    {
        if (isHiding)
            Show(instant: false);
        else
            Hide(instant: false);
    }

    protected override void OnStart()
    {
        if (startHidden && !interacted)
            Hide(instant: true);
    }

    protected override void OnUpdate()
    {
        if (movement < 1f)
            UpdateMovement();
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (fadeAlpha && canvasGroup == null)
            check.Error("Tried to alter the alpha but the canvas group is not assigned.");
    }

    /// <summary>
    /// Reversing takes the complement of the progress: a hide stopped at 0.3 turns into a show at
    /// 0.7, which is the same place when the curve is symmetric. From rest, 1 becomes 0, a full
    /// run; instant sets 1, so the update below finishes at once.
    /// </summary>
    private void Begin(bool hiding, bool instant)
    {
        (isHiding, movement) = (hiding, instant ? 1f : 1f - movement);
        UpdateMovement();
    }

    private void UpdateMovement()
    {
        movement = movementTime > 0f ? Scalar.Clamp01(movement + Time.Delta / movementTime) : 1f;
        Place(Scalar.Clamp01(inAnimationCurve.Evaluate(movement)));
        if (fadeAlpha)
            canvasGroup?.Alpha = alphaCurve.Evaluate(isHiding ? 1f - movement : movement);
        if (movement < 1f)
            return;

        // The object is already inactive when onHide listeners run.
        if (isHiding && setActiveFalseWhenHidding)
            SceneObject.SetActive(false);
        (isHiding ? onHide : onShow).Invoke();
    }

    private void Place(float blend)
    {
        uiRect ??= Require<UIRect>();
        // Hiding mirrors the blend, so a finished hide with a curve ending at 1 lands on the
        // hidden place.
        var place = Vector2.Lerp(
            new Vector2(hiddenXPosition, hiddenYPosition),
            new Vector2(showXPosition, showYPosition),
            isHiding ? 1f - blend : blend
        );
        var current = uiRect.AnchoredPosition;
        uiRect.AnchoredPosition = new Vector2(moveHorizontal ? place.X : current.X, moveVertical ? place.Y : current.Y);
    }
}
