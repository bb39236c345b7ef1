namespace Tillwick.FaceCam.Gallery;

/// <summary>
/// Takes pictures of what a camera sees for the gallery: a full one and a half one for its preview and thumbnail,
/// both read back without stalling a frame. Each capture frees the pair before it.
/// </summary>
public sealed class GalleryCaptureCamera : Component
{
    [Authored]
    private Camera camera = null!;

    [Authored]
    private float aspectRatio = 1.3333f;

    [Authored]
    private float resolutionMultiplier = 1f;

    /// <summary>Shows a picture behind what is captured, for the capture only.</summary>
    [Authored]
    private Image? backgroundImg;

    private int m_CaptureCounter;
    private int m_Pending;

    public CaptureSizes Sizes { get; private set; }

    public Picture? FullTexture { get; private set; }

    public Picture? HalfTexture { get; private set; }

    public string FullName { get; private set; } = "";

    public string HalfName { get; private set; } = "";

    /// <summary>Until both pictures of the latest capture have come back.</summary>
    public bool IsCapturing => m_Pending > 0;

    /// <summary>Raised once both pictures of a capture are in.</summary>
    public event Action? Captured;

    /// <summary>The screen's size is read once, when the camera starts.</summary>
    public void Initialize() => Sizes = CaptureSizes.For(Screen.Height, aspectRatio, resolutionMultiplier);

    public void CaptureScreenshot(Sprite? background = null)
    {
        ClearTextures();
        if (background is not null && backgroundImg is not null)
            backgroundImg.Sprite = background;

        var counter = m_CaptureCounter++;
        FullName = $"{SceneObject.Name}_capture_full_{counter}";
        HalfName = $"{SceneObject.Name}_capture_half_{counter}";
        m_Pending = 2;
        var full = Capture.Camera(camera, Sizes.Full);
        var half = Capture.Camera(camera, Sizes.Half);
        full.Completed += () => Arrived(full.Result, isFull: true, counter);
        half.Completed += () => Arrived(half.Result, isFull: false, counter);

        // Both were drawn as they were asked for, so the background may go at once.
        if (background is not null && backgroundImg is not null)
            backgroundImg.Sprite = null;
    }

    public void ClearTextures() => ClearTextures(true, true);

    public void ClearTextures(bool clearFullRes, bool clearHalfRes)
    {
        if (clearFullRes)
            FullTexture = null;
        if (clearHalfRes)
            HalfTexture = null;
    }

    protected override void OnStart() => Initialize();

    private void Arrived(Picture? picture, bool isFull, int counter)
    {
        // A capture asked for after this one has replaced it.
        if (counter != m_CaptureCounter - 1)
            return;

        if (isFull)
            FullTexture = picture;
        else
            HalfTexture = picture;
        if (--m_Pending == 0)
            Captured?.Invoke();
    }
}
