namespace Tillwick.Engine.Rendering.Textures;

/// <summary>A texture that cameras and blits draw into, with depth and stencil. It starts transparent.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    public RenderTexture(Vector2Int size)
        : this(size.X, size.Y) { }

    public override byte[] ReadPixels() =>
        Storage is { } storage && storage.Device == Graphics.Device ? storage.Read() : base.ReadPixels();

    /// <summary>A plain texture with what has been drawn so far.</summary>
    public Texture Snapshot()
    {
        var copy = new Texture(Width, Height);
        copy.SetPixels(new RectInt(0, 0, Width, Height), ReadPixels());
        return copy;
    }
}
