using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Panel;
using Tillwick.FaceCam.Themes;
using Tillwick.KidHome.Pickers;

namespace Tillwick.FaceCam.Buttons;

/// <summary>
/// The big round capture button. A tap takes a photo after a countdown, a press held still records the face where
/// faces can be tracked, letting go keeps it recording until the next tap, and the button then waits while the panel
/// shows what was taken. Drags begun on it turn the filter strip around it.
/// </summary>
public sealed partial class CameraButton
    : UIComponent,
        IPointerDownHandler,
        IPointerUpHandler,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public static readonly int ShowHash = Animator.Hash("Show");
    public static readonly int PressedHash = Animator.Hash("Pressed");
    public static readonly int UpHash = Animator.Hash("Up");
    public static readonly int RecordHash = Animator.Hash("Record");
    public static readonly int AlertShakeHash = Animator.Hash("AlertShake");

    /// <summary>The recording's loop in its preview; empty elsewhere.</summary>
    [Authored]
    public Image? statusBar;

    /// <summary>The recording's time; full while the button waits, empty in the previews.</summary>
    [Authored]
    public Image? RadialBar;

    [Authored]
    public Animator? RecordingIcon;

    /// <summary>Shown only while the everyday filter is on, for the button stands in for that filter.</summary>
    [Authored]
    public Image? centralCircle;

    /// <summary>The filter strip, which takes the drags begun on the button.</summary>
    [Authored]
    public SnapScrollRect? snapScroll;

    [Authored]
    public HomeAvatarCameraPanel panelController = null!;

    [Authored]
    public SnapScrollFilterPicker? FilterPicker;

    /// <summary>The button's own look; without one it squashes and shakes by itself.</summary>
    [Authored]
    public Animator? animator;

    [Authored]
    public ParticleEmitter? sparkles;

    [Authored]
    public SoundId? pressSound;

    [Authored]
    public SoundId? countdownSound;

    [Authored]
    public SoundId? refusedSound;

    private bool _transitioning;
    private Action<Theme>? m_OnThemeChanged;

    public CameraButtonState? currentState { get; private set; }

    public CameraButtonStateIdle Idle { get; private set; } = null!;
    public CameraButtonStatePressed Pressed { get; private set; } = null!;
    public CameraButtonStateSnapping Snapping { get; private set; } = null!;
    public CameraButtonStatePhotoPreview PhotoPreview { get; private set; } = null!;
    public CameraButtonStateRecording Recording { get; private set; } = null!;
    public CameraButtonStateHandsfree Handsfree { get; private set; } = null!;
    public CameraButtonStateRecordingPreview RecordingPreview { get; private set; } = null!;
    public CameraButtonStateWaitingPermissions WaitingPermissions { get; private set; } = null!;

    /// <summary>Where the last press came down, in screen pixels.</summary>
    public Vector2 LastPointerPosition { get; private set; }

    public bool IsCountingDown => currentState == Snapping && Snapping.InCountdown;

    protected override void OnWake()
    {
        Idle = new CameraButtonStateIdle(this);
        Pressed = new CameraButtonStatePressed(this);
        Snapping = new CameraButtonStateSnapping(this);
        PhotoPreview = new CameraButtonStatePhotoPreview(this);
        Recording = new CameraButtonStateRecording(this);
        Handsfree = new CameraButtonStateHandsfree(this);
        RecordingPreview = new CameraButtonStateRecordingPreview(this);
        WaitingPermissions = new CameraButtonStateWaitingPermissions(this);
        m_OnThemeChanged = OnThemeChanged;
    }

    protected override void OnStart()
    {
        if (FilterThemeManager.GetInstance() is { } themes)
            themes.OnThemeChanged += m_OnThemeChanged;
    }

    protected override void OnDestroy()
    {
        if (FilterThemeManager.GetInstance() is { } themes)
            themes.OnThemeChanged -= m_OnThemeChanged;
    }

    protected override void OnEnable() => SetState(WaitingPermissions);

    public void SetState(CameraButtonState state)
    {
        _transitioning = true;
        currentState?.OnStateExit();
        currentState = state;
        SceneObject.Name = StateName(state);
        state.OnStateEnter();
    }

    /// <summary>The object's name says the state, for whoever reads the scene tree.</summary>
    private static string StateName(CameraButtonState state) =>
        state switch
        {
            CameraButtonStateIdle => "CameraButton in state:" + nameof(CameraButtonStateIdle),
            CameraButtonStatePressed => "CameraButton in state:" + nameof(CameraButtonStatePressed),
            CameraButtonStateSnapping => "CameraButton in state:" + nameof(CameraButtonStateSnapping),
            CameraButtonStatePhotoPreview => "CameraButton in state:" + nameof(CameraButtonStatePhotoPreview),
            CameraButtonStateRecording => "CameraButton in state:" + nameof(CameraButtonStateRecording),
            CameraButtonStateHandsfree => "CameraButton in state:" + nameof(CameraButtonStateHandsfree),
            CameraButtonStateRecordingPreview => "CameraButton in state:" + nameof(CameraButtonStateRecordingPreview),
            _ => "CameraButton in state:" + nameof(CameraButtonStateWaitingPermissions),
        };

    /// <summary>The moments the scene knows the permissions anew.</summary>
    public void OnPermissionsRefreshed() => currentState?.RefreshPermissions();

    public void OnPointerDown(PointerEvent e)
    {
        if (!e.IsPrimary)
            return;
        LastPointerPosition = e.Position;
        PressLook();
        currentState?.OnPointerDown(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!e.IsPrimary)
            return;
        currentState?.OnPointerUp(e);
    }

    public void OnPotentialDrag(PointerEvent e) =>
        UIEvents.Send(
            snapScroll.OrNull?.SceneObject,
            e,
            static (IPotentialDragHandler h, PointerEvent d) => h.OnPotentialDrag(d)
        );

    public void OnBeginDrag(PointerEvent e) =>
        UIEvents.Send(
            snapScroll.OrNull?.SceneObject,
            e,
            static (IBeginDragHandler h, PointerEvent d) => h.OnBeginDrag(d)
        );

    public void OnDrag(PointerEvent e) =>
        UIEvents.Send(snapScroll.OrNull?.SceneObject, e, static (IDragHandler h, PointerEvent d) => h.OnDrag(d));

    public void OnEndDrag(PointerEvent e) =>
        UIEvents.Send(snapScroll.OrNull?.SceneObject, e, static (IEndDragHandler h, PointerEvent d) => h.OnEndDrag(d));

    protected override void OnUpdate()
    {
        AnimateLook();
        if (_transitioning)
        {
            _transitioning = false;
            return;
        }
        currentState?.OnUpdate();
    }

    /// <summary>Calls a running countdown off, as a closing screen does.</summary>
    public void CancelCountdown()
    {
        if (currentState == Snapping)
            Snapping.OnPointerDown(new PointerEvent());
    }

    private void OnThemeChanged(Theme theme)
    {
        if (centralCircle is { } circle)
            circle.Enabled = theme.Id == ThemeCollection.DefaultThemeId;
    }

    public void SetStatus(float share)
    {
        if (statusBar is { } bar)
            bar.FillAmount = Math.Clamp(share, 0f, 1f);
    }

    public void SetRadial(float share)
    {
        if (RadialBar is { } bar)
            bar.FillAmount = Math.Clamp(share, 0f, 1f);
    }

    public void NameStatusBar(string prefix, string stateName)
    {
        if (statusBar is { } bar)
            bar.SceneObject.Name = prefix + stateName;
    }

    /// <summary>Whether faces can be recorded here at all.</summary>
    public static bool CanRecord => FaceTracking.IsFaceTrackingSupported();
}
