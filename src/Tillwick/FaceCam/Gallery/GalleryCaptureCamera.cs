using Tillwick.FaceCam.Recordings;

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

    private int captureCounter;
    private int m_Pending;
    private Picture? fullTexture;
    private Picture? halfTexture;

    public CaptureSizes Sizes { get; private set; }

    public int fullWidth => Sizes.Full.X;

    public int fullHeight => Sizes.Full.Y;

    public int halfWidth => Sizes.Half.X;

    public int halfHeight => Sizes.Half.Y;

    public Picture? FullTexture => fullTexture;

    public Picture? HalfTexture => halfTexture;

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

        var counter = captureCounter++;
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

    /// <summary>Captures once a replay has delivered its first record, so that the picture shows the replayed face.</summary>
    public Routine CaptureScreenshotWithDelay(FaceTrackingReplayer replayer) =>
        StartRoutine(CaptureWhenReplaying(replayer));

    public void ClearTextures() => ClearTextures(true, true);

    public void ClearTextures(bool clearFullRes, bool clearHalfRes)
    {
        if (clearFullRes)
            fullTexture = null;
        if (clearHalfRes)
            halfTexture = null;
    }

    protected override void OnStart() => Initialize();

    private IEnumerator<Wait> CaptureWhenReplaying(FaceTrackingReplayer replayer)
    {
        while (replayer.IsAlive && replayer.LastTimestamp <= 0)
            yield return Wait.NextFrame;
        if (replayer.IsAlive)
            CaptureScreenshot();
    }

    private void Arrived(Picture? picture, bool isFull, int counter)
    {
        // A capture asked for after this one has replaced it.
        if (counter != captureCounter - 1)
            return;

        if (isFull)
            fullTexture = picture;
        else
            halfTexture = picture;
        if (--m_Pending == 0)
            Captured?.Invoke();
    }
}
