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

    private int m_CaptureCounter;

    public Vector2Int HalfSize { get; private set; }

    public Picture? HalfTexture { get; private set; }

    public bool IsCapturing { get; private set; }

    public event Action? Captured;

    public void Initialize() => HalfSize = CaptureSizes.For(Screen.Height, aspectRatio, resolutionMultiplier).Half;

    public void CaptureScreenshot()
    {
        ClearTextures();
        var counter = ++m_CaptureCounter;
        IsCapturing = true;
        var half = Capture.Camera(camera, HalfSize);
        half.Completed += () =>
        {
            if (counter != m_CaptureCounter)
                return;
            HalfTexture = half.Result;
            IsCapturing = false;
            Captured?.Invoke();
        };
    }

    public void ClearTextures() => HalfTexture = null;

    protected override void OnStart() => Initialize();
}
