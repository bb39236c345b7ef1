namespace Tillwick.Farming.Presentation.Passes;

/// <summary>A camera's target that shaders read by a global name, made anew whenever the screen changes size.</summary>
internal sealed class CameraTexture(Camera camera, ShaderProperty name)
{
    public RenderTexture Ensure(float scale = 1f)
    {
        var size = Vector2Int.Max(Vector2Int.Round((Vector2)Graphics.Size * scale), Vector2Int.One);
        if (camera.Target is { } fitting && fitting.Size == size)
            return fitting;

        Release();
        camera.Target = new RenderTexture(size) { Wrap = TextureWrap.Clamp };
        Shader.Globals.SetTexture(name, camera.Target);
        return camera.Target;
    }

    public void Release()
    {
        Shader.Globals.SetTexture(name, Texture.Transparent);
        camera.Target?.Dispose();
        camera.Target = null;
    }
}
