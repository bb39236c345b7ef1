using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering;

/// <summary>Takes pictures of what cameras see and of the screen, without holding up a frame for the device.</summary>
public static class Capture
{
    /// <summary>
    /// Draws a camera at once into a texture of this size, as it would draw on the screen, and reads it back over the
    /// frames to come. The camera's own target is left as it was.
    /// </summary>
    public static Operation<Picture> Camera(Camera camera, Vector2Int size)
    {
        var target = new RenderTexture(Math.Max(size.X, 1), Math.Max(size.Y, 1));
        var before = camera.Target;
        camera.Target = target;
        try
        {
            camera.Render();
        }
        finally
        {
            camera.Target = before;
        }

        // The read-back copies what was drawn at once, so the texture drawn into is done with already.
        var picture = target.ReadPixelsAsync();
        target.Dispose();
        return picture;
    }

    /// <summary>The whole screen as this frame ends, overlay included, read back over the frames to come.</summary>
    public static Operation<Picture> Screen() => Graphics.CaptureLater();
}
