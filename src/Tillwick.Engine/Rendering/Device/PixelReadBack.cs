using Silk.NET.OpenGL;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>
/// A surface's pixels on their way back from the device: copied into a pixel buffer of the device's own, behind a
/// fence, so that nothing waits for them until they are taken up on a later frame.
/// </summary>
internal sealed unsafe class PixelReadBack
{
    // Once this long has gone by, a slow device is waited for rather than left to hold the picture back for ever.
    private const int MostFramesUnwaited = 8;
    private const ulong LongestWaitNanoseconds = 5_000_000_000;

    private readonly GraphicsDevice? m_Device;
    private readonly Vector2Int m_Size;
    private readonly bool m_IsOpaque;
    private readonly uint m_Buffer;
    private nint m_Fence;
    private Picture? m_Ready;

    /// <summary>Begins copying a surface; opaque surfaces, as the window is, come back with every alpha full.</summary>
    public PixelReadBack(GraphicsDevice device, Surface from, bool isOpaque, Operation<Picture>? operation = null)
    {
        Operation = operation ?? new Operation<Picture>();
        m_Device = device;
        m_Size = from.Size;
        m_IsOpaque = isOpaque;
        var gl = device.GL;
        var bytes = (nuint)(m_Size.X * m_Size.Y * 4);
        m_Buffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, m_Buffer);
        gl.BufferData(BufferTargetARB.PixelPackBuffer, bytes, null, BufferUsageARB.StreamRead);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Framebuffer);
        gl.ReadPixels(0, 0, (uint)m_Size.X, (uint)m_Size.Y, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        m_Fence = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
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
            m_Ready = Take(device, isSignalled: state is GLEnum.AlreadySignaled or GLEnum.ConditionSatisfied);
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

    private Picture Take(GraphicsDevice device, bool isSignalled)
    {
        var gl = device.GL;
        var pixels = new byte[m_Size.X * m_Size.Y * 4];
        if (!isSignalled)
            EngineLog.Error("The device did not hand pixels back in time; the picture is blank.");
        else
        {
            gl.BindBuffer(BufferTargetARB.PixelPackBuffer, m_Buffer);
            var mapped = gl.MapBufferRange(
                BufferTargetARB.PixelPackBuffer,
                0,
                (nuint)pixels.Length,
                MapBufferAccessMask.ReadBit
            );
            if (mapped is not null)
                new ReadOnlySpan<byte>(mapped, pixels.Length).CopyTo(pixels);
            gl.UnmapBuffer(BufferTargetARB.PixelPackBuffer);
            gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        }

        gl.DeleteSync(m_Fence);
        gl.DeleteBuffer(m_Buffer);
        m_Fence = 0;
        if (m_IsOpaque)
        {
            for (var alpha = 3; alpha < pixels.Length; alpha += 4)
                pixels[alpha] = byte.MaxValue;
        }
        return Picture.Of(m_Size.X, m_Size.Y, pixels);
    }
}
