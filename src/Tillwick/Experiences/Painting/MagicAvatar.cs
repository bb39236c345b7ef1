using Tillwick.Experiences.Stickers;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>
/// A member of the family who steps onto the canvas and strikes a pose at every tap; three quick taps and the avatar
/// jumps into the picture for good. Each copy films its own avatar, which stands far from the room, into the picture
/// it shows, so that the avatar is drawn over the canvas and pasted into it exactly as it is seen.
/// </summary>
public sealed partial class MagicAvatar
    : UIComponent,
        IPointerDownHandler,
        IPotentialDragHandler,
        IDragHandler,
        IPointerUpHandler
{
    private const string SFX_STAMP_AVATAR = "sfx_experience_paint_avatar_paste";
    private const string SFX_TAP = "sfx_experience_paint_avatar_tap";

    private static readonly int PoseHash = Animator.Hash("Pose");
    private static readonly int TapHash = Animator.Hash("Tap");
    private static readonly int StampHash = Animator.Hash("Stamp");

    [Authored]
    private AvatarPool avatarPool = null!;

    [Authored]
    private RawImage film = null!;

    [Authored]
    private AnimatorController kidAnimator = null!;

    [Authored]
    private AnimatorController adultAnimator = null!;

    [Authored]
    private Layer stageLayer = Layer.Default;

    /// <summary>The filmed picture's side, in pixels.</summary>
    [Authored]
    private int filmSize = 320;

    /// <summary>Half the height of what the stage camera sees, in units: a grown-up from the feet up with room to jump.</summary>
    [Authored]
    private float stageHalfHeight = 1.8f;

    [Authored]
    private float stageCentreY = 1.55f;

    [Authored]
    private int stampAnimsCount = 5;

    [Authored]
    private int tapsToStamp = 3;

    [Authored]
    private float tapTime = 0.2f;

    [Authored]
    private float tapsRestartTime = 2f;

    private MagicToolCommon m_Tool = null!;
    private PainterNeue? m_Canvas;
    private readonly Action<string> m_OnAnimationEvent;
    private readonly Action<bool> m_OnStrokeState;
    private float m_PointerDownTime;
    private float m_LastPressTime = float.NegativeInfinity;
    private int m_PointerId;
    private bool m_Pressed;
    private bool m_Dragged;
    private int m_TapCount;
    private int m_PoolId = -1;
    private bool m_Pasted;
    private bool canvasStroking;

    public MagicAvatar()
    {
        m_OnAnimationEvent = OnAnimationEvent;
        m_OnStrokeState = OnStrokeStateChange;
    }

    /// <summary>The member this copy shows; none for a made-up person, when the family had no one left to send.</summary>
    public FamilyMember? Member { get; private set; }

    public int TapCount => m_TapCount;

    public bool Pasted => m_Pasted;

    /// <summary>Taken only while the canvas is not being painted and the avatar has not jumped into the picture.</summary>
    public bool AcceptsTaps => m_Avatar.IsAlive && !m_Pasted && !canvasStroking;

    protected override void OnWake() => m_Tool = Require<MagicToolCommon>();

    protected override void OnEnable()
    {
        if (m_Tool.original is null)
            return;

        DestroyAvatar();
        m_TapCount = 0;
        m_Pasted = canvasStroking = m_Pressed = false;
        Transform.LocalScale = Vector3.One;
        m_Canvas = m_Tool.Canvas;
        if (m_Canvas is not null)
            m_Canvas.onStrokeStateChange += m_OnStrokeState;

        // One copy for each entry of the pool, so that every member of the family can stand on the canvas at once.
        m_Tool.Source.TrimPool(Math.Max(1, avatarPool.GetPoolSize()));
        Member = avatarPool.GetNextMember();
        if (Member is not null)
        {
            m_PoolId = avatarPool.GetPrevPoolId();
            avatarPool.Reserve(m_PoolId, ReservationSlot);
        }
        SpawnAvatar(Member);
    }

    protected override void OnDisable()
    {
        if (m_Tool.original is null)
            return;

        if (m_Canvas is not null)
            m_Canvas.onStrokeStateChange -= m_OnStrokeState;
        avatarPool.OrNull?.ClearReservationSlot(ReservationSlot);
        DestroyAvatar();
        Member = null;
    }

    protected override void OnDestroy()
    {
        if (m_Stage.IsAlive)
            m_Stage.Destroy();
        m_Film?.Dispose();
    }

    // Each copy holds at most one entry of the pool at a time, under its own place in its tool's pool.
    private int ReservationSlot => 1 + m_Tool.CopyIndex;

    public void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = true;

    public void OnPointerDown(PointerEvent e)
    {
        if (m_Pressed || m_Pasted)
            return;

        m_Pressed = true;
        m_Dragged = false;
        m_PointerId = e.PointerId;
        var now = Time.UnscaledNow;
        if (now - m_LastPressTime > tapsRestartTime)
            m_TapCount = 0;
        m_LastPressTime = m_PointerDownTime = now;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!m_Pressed || e.PointerId != m_PointerId || m_Pasted)
            return;

        m_Dragged = true;
        if (UIRect.Parent is UIRect layer && layer.TryScreenToLocal(e.Position, out var local))
            UIRect.AnchoredPosition = local - layer.Rect.Center;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!m_Pressed || e.PointerId != m_PointerId)
            return;

        m_Pressed = false;
        if (m_Dragged)
        {
            m_Tool.IconizeIfOnMenu();
            return;
        }
        if (Time.UnscaledNow - m_PointerDownTime < tapTime && AcceptsTaps)
            Tap();
    }

    private void Tap()
    {
        m_TapCount++;
        Transform.LocalScale = new Vector3(1.12f, 0.9f, 1f);
        if (m_TapCount < tapsToStamp)
        {
            // A tap that pastes leaves the pose out: the jump into the picture is the avatar's last move.
            if (m_Avatar?.GetAnimator() is { } animator)
            {
                animator.SetInt(PoseHash, Rng.Range(1, stampAnimsCount + 1));
                animator.SetTrigger(TapHash);
            }
            SFXManager.Play(SFX_TAP);
            return;
        }

        SFXManager.Play(SFX_STAMP_AVATAR);
        m_Tool.Source.ActivateCooldown();
        m_Pasted = true;
        if (m_Avatar is { } avatar)
        {
            avatar.SetExtraSpritesColor(avatar.GetMainColor());
            avatar.GetAnimator()?.SetTrigger(StampHash);
        }
    }

    private static void Ignore(string name) { }

    private void OnStrokeStateChange(bool stroking) => canvasStroking = stroking;

    private void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case "MoveZ":
                // The jump into the picture is one change of it, which undo can take back.
                m_Canvas?.RecordUndo(false);
                break;
            case "Stamp":
                StartRoutine(Paste());
                break;
        }
    }

    protected override void OnUpdate() =>
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, Vector3.One, MathF.Min(1f, 10f * Time.UnscaledDelta));
}
