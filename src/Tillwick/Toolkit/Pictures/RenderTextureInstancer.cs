namespace Tillwick.Toolkit.Pictures;

/// <summary>Makes a render texture of its own on the first frame and shows it on the listed pictures.</summary>
public sealed class RenderTextureInstancer : Component
{
    [Authored]
    public int width = 400;

    [Authored]
    public int height = 225;

    [Authored]
    public RawImage[] assignToRawImages = [];

    private RenderTexture? rt;

    public RenderTexture? Texture => rt;

    protected override void OnStart()
    {
        rt = new RenderTexture(width, height) { Name = SceneObject.Name };
        foreach (var image in assignToRawImages)
            image.Texture = rt;
    }

    protected override void OnDestroy() => rt?.Dispose();
}
