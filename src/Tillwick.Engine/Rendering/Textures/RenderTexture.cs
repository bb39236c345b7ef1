namespace Tillwick.Engine.Rendering.Textures;

/// <summary>A texture that cameras and blits draw into, with depth and stencil. It starts transparent.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    public RenderTexture(Vector2Int size)
        : this(size.X, size.Y) { }

    public override byte[] ReadPixels() =>
        Storage is { } storage && storage.Device == Graphics.Device ? storage.Read() : base.ReadPixels();
}
