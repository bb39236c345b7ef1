namespace Tillwick.Toolkit.Pictures;

/// <summary>
/// Takes one picture with its camera whenever it is switched on, into a texture of its own that can be read, and
/// switches itself off again; asking for the texture takes a fresh picture.
/// </summary>
public sealed class RenderTextureToTexture2D : Component, ITexture2DContainer
{
    [Authored]
    public Camera? camera;

    [Authored]
    public RenderTexture? renderTexture;

    private Texture? tex2d;

    protected override void OnEnable()
    {
        TakePicture();
        Enabled = false;
    }

    /// <summary>A fresh picture from the camera, into the same texture each time.</summary>
    public Texture? GetTexture()
    {
        if (!Enabled)
            Enabled = true;
        return tex2d;
    }

    private void TakePicture()
    {
        if (camera is null || renderTexture is null)
            return;
        camera.Target = renderTexture;
        camera.Render();
        tex2d ??= new Texture(renderTexture.Width, renderTexture.Height) { Name = SceneObject.Name + " picture" };
        // The caller reads the picture at once, so this one read waits for the device.
        tex2d.SetPixels(new RectInt(0, 0, renderTexture.Width, renderTexture.Height), renderTexture.ReadPixels());
    }

    protected override void OnDestroy() => tex2d?.Dispose();
}
