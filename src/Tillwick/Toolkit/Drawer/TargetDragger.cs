using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Toolkit.Drawer;

/// <summary>
/// A drawer at the screen's edge that a grown-up drags sideways: it follows the finger, snaps open or shut on release by
/// speed or by distance, stretches a little past its ends, ticks as it goes, and shuts when a tap lands outside it.
/// </summary>
public sealed partial class TargetDragger
    : UIComponent,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public const string CLICK_SFX = "sfx_home_parentbar_bounce";
    public const string PRESS_SFX = "sfx_home_parentbar_press";
    public const string RELEASE_SFX = "sfx_home_parentbar_release";
    public const string STEP_SFX = "sfx_home_parentbar_step";

    /// <summary>The share of the remaining way that a released drawer closes each frame.</summary>
    private const float SETTLE_PER_FRAME = 0.33333334f;

    private const int NO_POINTER = -2;

    private static readonly int pressedHash = Animator.Hash("Pressed");
    private static readonly int upHash = Animator.Hash("Up");
    private static readonly int cancelHash = Animator.Hash("Cancel");

    [Authored]
    private Graphic? m_TimeText;

    // The time display with what is written beneath it, such as the day: they fade as one.
    private Graphic[] timeGraphics = [];

    [Authored]
    private Animator? m_Animator;

    [Authored]
    private UIRect m_ScrollStart = null!;

    [Authored]
    private UIRect m_ScrollEnd = null!;

    [Authored]
    private UIRect m_DragRect = null!;

    /// <summary>Whatever opens the scene with a sequence of its own; no step ticks until it is done.</summary>
    [Authored]
    private SceneObject? m_Carousel;

    [Authored]
    private float m_DistanceThreshold = 0.5f;

    [Authored]
    private float m_SpeedThreshold = 12f;

    [Authored]
    private float m_OverdragPower = 0.15f;

    [Authored]
    private float m_StepSize = 0.1f;

    [Authored]
    private WiredEvent m_OnShow = new();

    [Authored]
    private WiredEvent m_OnHide = new();

    [Authored]
    private WiredEvent m_OnDragStart = new();

    [Authored]
    private WiredEvent m_OnDragEnd = new();

    private int lastStep;
    private UIRect currentScrollTarget = null!;
    private DoubleTapButton? lastTappedButton;
    private bool onPointerDownReceived;
    private bool tapOutsideResponse = true;
    private bool dragging;
    private Vector2 lastDragPos;
    private Vector2 previousDragPos;
    private Vector2 dragOffset;
    private int pointerDownID = NO_POINTER;
    private int pointerDragID = NO_POINTER;

    public WiredEvent OnShow => m_OnShow;

    public WiredEvent OnHide => m_OnHide;

    public WiredEvent OnDragStart => m_OnDragStart;

    public WiredEvent OnDragEnd => m_OnDragEnd;

    public float MinScrollPos => MathF.Min(m_ScrollStart.AnchoredPosition.X, m_ScrollEnd.AnchoredPosition.X);

    public float MaxScrollPos => MathF.Max(m_ScrollStart.AnchoredPosition.X, m_ScrollEnd.AnchoredPosition.X);

    /// <summary>0 at the closed end, 1 at the open one, and beyond them while stretched.</summary>
    public float NormalizedScrollPosition =>
        InverseLerpUnclamped(MinScrollPos, MaxScrollPos, UIRect.AnchoredPosition.X);

    public bool IsDrawerOpen => currentScrollTarget == m_ScrollEnd;

    public bool IsDragging => dragging;

    public static float InverseLerpUnclamped(float a, float b, float v) => (v - a) / (b - a);

    public void ForceClose()
    {
        currentScrollTarget = m_ScrollStart;
        m_OnHide.Invoke();
        Reset();
        ResetTappedButton();
    }

    public void SetTapOutsideResponse(bool enabled) => tapOutsideResponse = enabled;

    public void SetTappedButton(DoubleTapButton button) => lastTappedButton = button;

    public void ResetTappedButton()
    {
        if (lastTappedButton.IsAlive)
            lastTappedButton!.Reset();
    }

    public void SoftTapTappedButton()
    {
        if (lastTappedButton.IsAlive)
            lastTappedButton!.Tap(soft: true);
    }

    public void Reset()
    {
        pointerDownID = NO_POINTER;
        onPointerDownReceived = false;
        if (m_Animator is null)
            return;
        m_Animator.SetBool(pressedHash, false);
        m_Animator.ResetTrigger(upHash);
        m_Animator.ResetTrigger(cancelHash);
    }

    /// <summary>Ticks once for every step boundary crossed, once the scene's opening sequence is over.</summary>
    public void StepSfxUpdate(float position)
    {
        var step = (int)MathF.Round(position / m_StepSize, MidpointRounding.ToEven);
        if (step != lastStep && OpeningDone)
            Audio.Post(STEP_SFX, SceneObject);
        lastStep = step;
    }

    private IInitialSequence? opening;

    private bool OpeningDone => opening is null || opening.InitialSequenceDone;

    protected override void OnStart()
    {
        // A double-tap button inside registers at its first tap, so that the drawer can ready it and calm it.
        foreach (var button in SceneObject.GetAllInChildren<DoubleTapButton>())
            button.OnFirstTap.Add(() => SetTappedButton(button));
        currentScrollTarget = m_ScrollStart;
        opening = m_Carousel?.Get<IInitialSequence>();
        UIRect.AnchoredPosition = m_ScrollStart.AnchoredPosition;
        lastStep = 0;
        timeGraphics = m_TimeText?.GetAllInChildren<Graphic>(includeInactive: true) ?? [];
    }

    /// <summary>Hidden halfway through a drag, it hears no end of it: let it go, so it settles when it comes back.</summary>
    protected override void OnDisable()
    {
        if (!dragging)
            return;
        dragging = false;
        pointerDragID = NO_POINTER;
        m_OnDragEnd.Invoke();
        Reset();
    }

    protected override void OnUpdate()
    {
        if (!dragging)
            Settle();
        StepSfxUpdate(NormalizedScrollPosition);
        var timeAlpha = Math.Clamp(2f * NormalizedScrollPosition - 1f, 0f, 1f);
        foreach (var graphic in timeGraphics)
            graphic.Alpha = timeAlpha;
        WatchPopUps();
        if (IsDrawerOpen && tapOutsideResponse && TouchBeganOutside())
            ForceClose();
    }

    private void Settle()
    {
        var at = UIRect.AnchoredPosition;
        UIRect.AnchoredPosition = at + (currentScrollTarget.AnchoredPosition - at) * SETTLE_PER_FRAME;
    }

    /// <summary>A pop-up opened from the drawer keeps it open; the last one closing shuts it.</summary>
    private void WatchPopUps()
    {
        var noPopUps = UIWidgetManager.GetInstance() is not { PopupCount: > 0 };
        if (noPopUps == tapOutsideResponse)
            return;
        tapOutsideResponse = noPopUps;
        if (noPopUps && IsDrawerOpen)
            ForceClose();
    }

    private bool TouchBeganOutside()
    {
        foreach (var touch in Tillwick.Engine.Input.Pointers.Touches)
            if (touch.Phase == TouchPhase.Began && !m_DragRect.ContainsScreenPoint(touch.Position))
                return true;
        return false;
    }
}
