namespace Tillwick.Engine.Rendering.Device;

/// <summary>Something to draw on: the window or a render texture.</summary>
/// <param name="attachDepthAndStencil">
/// Gives a surface made without depth and stencil its buffer, with the surface selected; null when it has one.
/// </param>
internal sealed class Surface(uint framebuffer, Action? attachDepthAndStencil = null)
{
    private Action? m_AttachDepthAndStencil = attachDepthAndStencil;

    public uint Framebuffer { get; } = framebuffer;

    public Vector2Int Size { get; set; }

    /// <summary>Most frames use neither depth nor stencil, so clearing them waits for the first draw that does.</summary>
    public bool OwesDepthClear { get; private set; } = true;

    public bool HoldsDepth { get; set; }

    public void ForgetDepthAndStencil() => (OwesDepthClear, HoldsDepth) = (true, false);

    public void MarkDepthCleared() => OwesDepthClear = false;

    /// <summary>
    /// Makes the depth and stencil buffer when a draw first needs it: most pictures never do, and a software device
    /// keeps the buffer in the process's memory, as large as the picture.
    /// </summary>
    public void EnsureDepthAndStencil()
    {
        var attach = m_AttachDepthAndStencil;
        m_AttachDepthAndStencil = null;
        attach?.Invoke();
    }
}
