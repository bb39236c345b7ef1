using Tillwick.Toolkit.Animating;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>
/// A little cloud that drifts about the canvas; tapped a few times, it bursts and rains down a picture of itself,
/// at the moment its look enters the state that carries an <see cref="EventOnEnter"/>.
/// </summary>
public sealed class MagicCloud : UIComponent, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    public const string SFX_TAP = "sfx_experience_paint_cloud_tap";
    private const string RainSound = "sfx_experience_paint_cloud_rain";

    private static readonly AnimatorKey DraggingHash = "Dragging";
    private static readonly AnimatorKey TapHash = "Tap";
    private static readonly AnimatorKey ExplodeHash = "Explode";

    /// <summary>While the look plays its tap, the cloud puffs where it is.</summary>
    private static readonly AnimatorKey tapAnimState = "Paint_MagicTool_Cloud_Tap";

    [Authored]
    private int tapsToExplode = 2;

    [Authored]
    private float tapTime = 0.2f;

    [Authored]
    private float moveSpeed = 90f;

    [Authored]
    private Image stamp = null!;

    private MagicToolCommon m_Tool = null!;
    private Animator? animator;
    private Vector2 direction = new(1f, 0.3f);
    private float pointerDownTime;
    private int tapCount;
    private bool dragging;
    private bool exploding;
    private bool stamped;
    private Action? m_Stamp;

    public int TapCount => tapCount;

    public void OnPointerDown(PointerEvent e)
    {
        if (exploding)
            return;
        dragging = true;
        pointerDownTime = Time.UnscaledNow;
    }

    public void OnBeginDrag(PointerEvent e) => animator?.SetBool(DraggingHash, true);

    public void OnDrag(PointerEvent e)
    {
        if (dragging && UIRect.Parent is UIRect layer && layer.TryScreenToLocal(e.Position, out var local))
            UIRect.AnchoredPosition = local - layer.Rect.Center;
    }

    public void OnPointerUp(PointerEvent e)
    {
        dragging = false;
        if (exploding)
            return;

        if (Time.UnscaledNow - pointerDownTime < tapTime)
        {
            tapCount++;
            SFXManager.Play(SFX_TAP);
            animator?.SetTrigger(TapHash);
            if (tapCount > tapsToExplode)
                Explode();
        }
        animator?.SetBool(DraggingHash, false);

        var heading = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        direction = heading.Length() > 0.00001f ? Vector2.Normalize(heading) : Vector2.Zero;
    }

    protected override void OnWake() => m_Tool = Require<MagicToolCommon>();

    protected override void OnStart()
    {
        animator = GetInChildren<Animator>();
        // Registered once for the cloud's whole life, so that each burst pastes one picture.
        m_Stamp = Stamp;
        if (animator?.GetBehaviour<EventOnEnter>() is { } onEnter)
            onEnter.GetEvent().Add(m_Stamp);
    }

    protected override void OnEnable()
    {
        tapCount = 0;
        dragging = exploding = stamped = false;
    }

    protected override void OnUpdate()
    {
        if (dragging || exploding || UIRect.Parent is not UIRect layer)
            return;
        if (animator is { } look && look.CurrentState().Is(tapAnimState))
            return;

        // It turns back at the canvas's edges.
        var half = layer.Rect.Size / 2f;
        var next = UIRect.AnchoredPosition + direction * moveSpeed * Time.UnscaledDelta;
        if ((next.X < -half.X && direction.X < 0f) || (next.X > half.X && direction.X > 0f))
            direction.X = -direction.X;
        if ((next.Y < -half.Y && direction.Y < 0f) || (next.Y > half.Y && direction.Y > 0f))
            direction.Y = -direction.Y;
        UIRect.AnchoredPosition = next;
    }

    private void Explode()
    {
        exploding = true;
        m_Tool.Canvas?.RecordUndo(false);
        if (animator is not null)
        {
            // The burst takes the place of the tap's puff.
            animator.ResetTrigger(TapHash);
            animator.SetTrigger(ExplodeHash);
        }
        else
            Stamp();
    }

    /// <summary>The burst's rain goes into the picture, and the cloud is put away once it has been drawn there.</summary>
    private void Stamp()
    {
        if (!exploding || stamped)
            return;
        stamped = true;
        m_Tool.Canvas?.StampImage(stamp);
        SFXManager.Play(RainSound);
        StartRoutine(PutAwayAfterRender());
    }

    private IEnumerator<Wait> PutAwayAfterRender()
    {
        yield return Wait.NextFrame;
        m_Tool.Deactivate();
    }
}
