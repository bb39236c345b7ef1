using Silk.NET.OpenGL;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>
/// A surface's pixels on their way back from the device: copied on the device into a texture of their own, behind a
/// fence, and read from it on a later frame once the device has passed the fence, so that nothing waits for them.
/// </summary>
/// <remarks>
/// The copy is a draw like any other, so it follows every draw that came before it, however far behind the device is.
/// Reading the surface itself at once would not: a software driver that is still filling earlier frames on its own
/// threads hands back what it has filled so far.
/// </remarks>
internal sealed class PixelReadBack
{
    // Once this long has gone by, a slow device is waited for rather than left to hold the picture back for ever.
    private const int MostFramesUnwaited = 8;
    private const ulong LongestWaitNanoseconds = 5_000_000_000;

    private readonly GraphicsDevice? m_Device;
    private readonly Vector2Int m_Size;
    private readonly bool m_IsOpaque;
    private RenderTexture? m_Copy;
    private nint m_Fence;
    private Picture? m_Ready;

    /// <summary>Begins copying a surface; opaque surfaces, as the window is, come back with every alpha full.</summary>
    public PixelReadBack(GraphicsDevice device, Surface from, bool isOpaque, Operation<Picture>? operation = null)
    {
        Operation = operation ?? new Operation<Picture>();
        m_Device = device;
        m_Size = from.Size;
        m_IsOpaque = isOpaque;
        m_Copy = new RenderTexture(m_Size) { Name = "Read back" };

        var selected = device.Selected;
        device.Copy(from, m_Copy.Upload(device).Surface);
        if (selected is not null)
            device.Select(selected);
        m_Fence = device.GL.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
    }

    /// <summary>Pixels that need no device, handed over on the next frame all the same.</summary>
    public PixelReadBack(Picture ready, Operation<Picture>? operation = null)
    {
        m_Ready = ready;
        Operation = operation ?? new Operation<Picture>();
    }

    public Operation<Picture> Operation { get; }

    public int BegunOnFrame { get; } = Time.Frame;

    /// <summary>
    /// Hands the picture over once the device has it, and answers whether it did. In a repeatable run that is always
    /// the frame after the copy began, waiting for the device then if need be, so that a seed and an input give the
    /// same run on any device.
    /// </summary>
    public bool TryTakeUp()
    {
        if (Time.Frame <= BegunOnFrame)
            return false;

        if (m_Ready is null && m_Device is { } device)
        {
            var mustWait = Time.IsRepeatable || Time.Frame - BegunOnFrame >= MostFramesUnwaited;
            var state = device.GL.ClientWaitSync(m_Fence, SyncObjectMask.Bit, mustWait ? LongestWaitNanoseconds : 0);
            if (state == GLEnum.TimeoutExpired && !mustWait)
                return false;
            m_Ready = Take(device, isPassed: state is GLEnum.AlreadySignaled or GLEnum.ConditionSatisfied);
        }

        Operation.Finish(m_Ready!);
        return true;
    }

    /// <summary>Ends the copy without the device, which is going away: the picture is blank.</summary>
    public void Abandon()
    {
        m_Ready ??= new Picture(m_Size.X, m_Size.Y);
        Operation.Finish(m_Ready);
    }

    private Picture Take(GraphicsDevice device, bool isPassed)
    {
        // Past the fence the copy is finished, and nothing draws into it, so reading it waits for nothing.
        byte[] pixels;
        if (isPassed)
            pixels = m_Copy!.ReadPixels();
        else
        {
            EngineLog.Error("The device did not hand pixels back in time; the picture is blank.");
            pixels = new byte[m_Size.X * m_Size.Y * 4];
        }

        device.GL.DeleteSync(m_Fence);
        m_Fence = 0;
        m_Copy?.Dispose();
        m_Copy = null;
        if (m_IsOpaque)
        {
            for (var alpha = 3; alpha < pixels.Length; alpha += 4)
                pixels[alpha] = byte.MaxValue;
        }
        return Picture.Of(m_Size.X, m_Size.Y, pixels);
    }
}
