using MardoviUtils;
using Tillwick.Experiences.Shared;
using Tillwick.FaceCam.Gallery;

namespace Tillwick.Experiences.PhotoScreen;

/// <summary>
/// A photo of the scene, taken the moment the screen is shown and set in a frame: the share button keeps it in the
/// picture gallery, and the close button or a quick flick of the photo throws it away.
/// </summary>
public partial class UIPhotoScreen : UIScreen, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>Movements shorter than this count as none when the throw's direction is taken.</summary>
    private const float NoMovement = 0.00001f;

    private static readonly int hTrigDismiss = Animator.Hash("Dismiss");
    private static readonly int hTrigShare = Animator.Hash("Share");
    private static readonly int hBoolPressed = Animator.Hash("Pressed");
    private static readonly int hFloatThrowX = Animator.Hash("ThrowX");
    private static readonly int hFloatThrowY = Animator.Hash("ThrowY");

    [Authored]
    protected RawImage m_ScreenshotImage = null!;

    /// <summary>Keeps the photo at the window's shape inside its frame.</summary>
    [Authored]
    protected AspectFitter? m_ScreenshotAspectRatioFitter;

    /// <summary>When set, the photo takes the window's shape at every show.</summary>
    [Authored]
    public bool autoAdjustAspectRatio = true;

    [Authored]
    protected Animator? m_Animator;

    [Authored]
    protected GalleryData? m_Gallery;

    [Authored]
    protected float m_ShareDelay = 0.5f;

    /// <summary>The photo's frame, which follows a drag.</summary>
    [Authored]
    public UIRect Frame = null!;

    /// <summary>Pixels moved in the last drag event above which a release throws the photo away.</summary>
    [Authored]
    public float DragSpeedRequirement = 500f;

    /// <summary>Share of the pointer's travel that the frame follows.</summary>
    [Authored]
    public float DragMoveReduction = 0.2f;

    [Authored]
    public float DragSpeedLimit = 500f;

    [Authored]
    public float ResetSpeed = 500f;

    /// <summary>Raised just before the capture, so the scene can hide what the photo should not show.</summary>
    [Authored]
    protected WiredEvent m_OnPreCapture = new();

    [Authored]
    protected WiredEvent m_OnPostCapture = new();

    [Authored]
    protected SoundId? m_ShareSound;

    public Vector2 frameInitialPos;
    public Vector2 pointerInitialPos;
    public Vector2 pointerPos;
    public Vector2 pointerVelocity;
    public Routine? MovePhotoCoroutine;

    /// <summary>The photo on show, once it has come back from the capture.</summary>
    public Texture? Shown => m_ScreenshotImage.Texture;

    /// <summary>How many photos this screen has kept in the gallery.</summary>
    public int Shared { get; private set; }

    private GalleryCaptureCamera? m_Capturing;

    protected static GalleryCaptureCamera? CaptureCamera => Camera.Main?.SceneObject.Get<GalleryCaptureCamera>();

    /// <summary>The sound of keeping the photo; none unless the scene names one.</summary>
    public virtual SoundId? ShareSFX => m_ShareSound;

    protected override void OnWake() => frameInitialPos = Frame.AnchoredPosition;

    protected override void OnEnable()
    {
        MovePhotoCoroutine?.Stop();
        MovePhotoCoroutine = null;
        Frame.AnchoredPosition = frameInitialPos;
        inputLock = false;
        pointerVelocity = Vector2.Zero;
        ResetAnimator();
        if (autoAdjustAspectRatio && Screen.Height > 0 && m_ScreenshotAspectRatioFitter is { } fitter)
            fitter.Ratio = (float)Screen.Width / Screen.Height;
        if (OnPreCapture())
            TakePhoto();
    }

    protected override void OnDisable() => StopListening();

    private void TakePhoto()
    {
        StopListening();
        if (CaptureCamera is not { } capture)
        {
            Log.w("The photo screen found no capture camera on the main camera, so it shows no photo.");
            OnPostCapture();
            return;
        }
        m_Capturing = capture;
        capture.Captured += ShowCapture;
        capture.CaptureScreenshot();
        OnPostCapture();
    }

    private void ShowCapture()
    {
        if (m_Capturing?.HalfTexture is { } half)
            m_ScreenshotImage.Texture = half.ToTexture();
        StopListening();
    }

    private void StopListening()
    {
        if (m_Capturing is not null)
            m_Capturing.Captured -= ShowCapture;
        m_Capturing = null;
    }

    public void SetScreenshotTexture(Texture texture) => m_ScreenshotImage.Texture = texture;

    public void ResetAnimator()
    {
        if (m_Animator is null)
            return;
        m_Animator.ResetTrigger(hTrigDismiss);
        m_Animator.ResetTrigger(hTrigShare);
        m_Animator.SetBool(hBoolPressed, false);
        m_Animator.SetFloat(hFloatThrowX, 0f);
        m_Animator.SetFloat(hFloatThrowY, -1f);
    }

    /// <summary>Answers whether to take the photo.</summary>
    public virtual bool OnPreCapture()
    {
        m_OnPreCapture.Invoke();
        return true;
    }

    public virtual void OnPostCapture() => m_OnPostCapture.Invoke();

    /// <summary>The share button: the photo flies into the gallery once the screen has closed.</summary>
    public void OnShareScreenshotClicked()
    {
        if (inputLock)
            return;
        inputLock = true;
        m_Animator?.SetTrigger(hTrigShare);
        if (ShareSFX is { } sound)
            Audio.Post(sound, SceneObject);
        Dismiss(m_ShareDelay, ShareImage);
    }

    /// <summary>Keeps the latest photo, whole and as a thumbnail, in the gallery.</summary>
    public void ShareImage()
    {
        var capture = CaptureCamera;
        if (m_Gallery is null || capture?.FullTexture is not { } full)
        {
            Log.w("The photo screen had no photo or no gallery to keep it in.");
            return;
        }
        m_Gallery.SaveToGallery(full, capture.HalfTexture);
        Shared++;
    }

    /// <summary>The close button, and a throw: the photo goes without being kept.</summary>
    public override void Dismiss()
    {
        if (inputLock)
            return;
        inputLock = true;
        m_Animator?.SetTrigger(hTrigDismiss);
        base.Dismiss(DismissDelay, null);
    }
}
