using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering.Textures;

/// <summary>A texture that cameras and blits draw into, with depth and stencil. It starts transparent.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    public RenderTexture(Vector2Int size)
        : this(size.X, size.Y) { }

    /// <summary>What has been drawn into it so far, read back at once: the frame waits for the device to finish.</summary>
    public override byte[] ReadPixels() =>
        Storage is { } storage && storage.Device == Graphics.Device ? storage.Read() : base.ReadPixels();

    /// <summary>
    /// What has been drawn into it so far, read back without waiting: the device copies it aside, and the picture is
    /// handed over a frame or two later (in a repeatable run always on the next frame), before that frame's updates.
    /// Drawing into the texture meanwhile does not change the picture.
    /// </summary>
    public Operation<Picture> ReadPixelsAsync()
    {
        if (Storage is { } storage && storage.Device == Graphics.Device)
            return Graphics.ReadBack(new PixelReadBack(storage.Device, storage.Surface, isOpaque: false));

        return Graphics.ReadBack(new PixelReadBack(Picture.Of(Width, Height, (byte[])base.ReadPixels().Clone())));
    }
}
