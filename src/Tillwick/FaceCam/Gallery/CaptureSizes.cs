namespace Tillwick.FaceCam.Gallery;

/// <summary>The sizes of a capture camera's pictures: a full one of the given shape, as high as the screen, and a half one.</summary>
public readonly record struct CaptureSizes(Vector2Int Full, Vector2Int Half)
{
    public static CaptureSizes For(int screenHeight, float aspectRatio, float resolutionMultiplier)
    {
        var full = new Vector2Int(
            (int)(aspectRatio * screenHeight * resolutionMultiplier),
            (int)(resolutionMultiplier * screenHeight)
        );
        return new CaptureSizes(full, new Vector2Int(full.X / 2, full.Y / 2));
    }
}
