/*
 * Requests one half-size picture at a time and publishes it when the capture completes. Initialize
 * has to set the size before the first request. Each request drops the held picture and takes a
 * new number, which the completion handler checks before it stores anything.
 */
using Tillwick.FaceCam.Recordings;

namespace Tillwick.FaceCam.Gallery;

/// <summary>Takes the half-size picture alone of what a camera sees, for a preview.</summary>
public sealed class GalleryPreviewCamera : Component
{
    [Authored]
    private Camera camera = null!;

    [Authored]
    private float aspectRatio = 1.3333f;

    [Authored]
    private float resolutionMultiplier = 1f;

    private int captureCounter;

    public Vector2Int HalfSize { get; private set; }

    public Picture? HalfTexture { get; private set; }

    public bool IsCapturing { get; private set; }

    public event Action? Captured;

    /// <summary>
    /// At a screen height of 1080 with the default fields, the full size truncates to 1439 by 1080,
    /// so the half is 719 by 540.
    /// </summary>
    public void Initialize() => HalfSize = CaptureSizes.For(Screen.Height, aspectRatio, resolutionMultiplier).Half;

    public void CaptureScreenshot()
    {
        ClearTextures();
        var counter = ++captureCounter;
        IsCapturing = true;
        var half = Capture.Camera(camera, HalfSize);
        half.Completed += () =>
        {
            // After two overlapping requests the counter is 2: the handler holding 1 leaves here,
            // and IsCapturing stays true until the second completes.
            if (counter != captureCounter)
                return;
            HalfTexture = half.Result;
            IsCapturing = false;
            Captured?.Invoke();
        };
    }

    /// <summary>Captures once a replay has delivered its first record, so that the picture shows the replayed face.</summary>
    public Routine CaptureScreenshotWithDelay(FaceTrackingReplayer replayer) =>
        StartRoutine(CaptureWhenReplaying(replayer));

    public void ClearTextures() => HalfTexture = null;

    private IEnumerator<Wait> CaptureWhenReplaying(FaceTrackingReplayer replayer)
    {
        while (replayer.IsAlive && replayer.LastTimestamp <= 0)
            yield return Wait.NextFrame;
        if (replayer.IsAlive)
            CaptureScreenshot();
    }

    protected override void OnStart() => Initialize();
}
