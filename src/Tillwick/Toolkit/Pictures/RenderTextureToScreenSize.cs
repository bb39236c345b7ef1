namespace Tillwick.Toolkit.Pictures;

/// <summary>A render texture of the screen's size, or a given size, at a scale.</summary>
public sealed class RenderTextureToScreenSize : Component
{
    [Authored]
    public float pixelScale = 1f;

    private RenderTexture? renderTexture;

    public RenderTexture? RenderTexture => renderTexture;

    protected override void OnWake() => SetTextureDimensions(0, 0);

    /// <summary>Makes the texture afresh for a base size; 0 is the screen's width or height.</summary>
    public void SetTextureDimensions(int baseWidth, int baseHeight)
    {
        var width = baseWidth == 0 ? Screen.Width : baseWidth;
        var height = baseHeight == 0 ? Screen.Height : baseHeight;
        renderTexture?.Dispose();
        renderTexture = new RenderTexture((int)(pixelScale * width), (int)(pixelScale * height))
        {
            Name = SceneObject.Name,
        };
    }

    protected override void OnDestroy() => renderTexture?.Dispose();
}
