namespace Tillwick.Engine.Rendering.Device;

/// <summary>Something to draw on: the window or a render texture.</summary>
internal sealed class Surface(uint framebuffer)
{
    public uint Framebuffer { get; } = framebuffer;

    public Vector2Int Size { get; set; }

    /// <summary>Most frames use neither depth nor stencil, so clearing them waits for the first draw that does.</summary>
    public bool OwesDepthClear { get; private set; } = true;

    public bool HoldsDepth { get; set; }

    public void ForgetDepthAndStencil() => (OwesDepthClear, HoldsDepth) = (true, false);

    public void MarkDepthCleared() => OwesDepthClear = false;
}
