namespace Tillwick.Toolkit.Pictures;

/// <summary>A render texture as high as the screen, or a given height, and a set number of times as wide.</summary>
public sealed class RenderTextureToScreenHeight : Component
{
    [Authored]
    public float aspectRatio = 2f;

    [Authored]
    public float pixelScale = 1f;

    private RenderTexture? renderTexture;

    public RenderTexture? RenderTexture => renderTexture;

    protected override void OnWake() => SetTextureDimensions(0);

    /// <summary>Makes the texture afresh for a base height; 0 is the screen's height.</summary>
    public void SetTextureDimensions(int baseHeight)
    {
        var size = Dimensions(baseHeight == 0 ? Screen.Height : baseHeight, aspectRatio, pixelScale);
        renderTexture?.Dispose();
        renderTexture = new RenderTexture(size) { Name = SceneObject.Name };
    }

    public static Vector2Int Dimensions(int baseHeight, float aspectRatio, float pixelScale) =>
        new((int)(pixelScale * aspectRatio * baseHeight), (int)(pixelScale * baseHeight));

    protected override void OnDestroy() => renderTexture?.Dispose();
}
