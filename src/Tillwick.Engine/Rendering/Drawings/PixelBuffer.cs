using System.Runtime.InteropServices;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>
/// Pixels on their way to the device, kept outside the collected heap. A screen that comes in brings tens of megabytes
/// of pictures at once; as arrays they would all be large objects, and each would bring the next full collection
/// nearer, though none outlives its trip to the device.
/// </summary>
internal sealed unsafe class PixelBuffer : IDisposable
{
    private byte* m_First;

    public PixelBuffer(int length)
    {
        Length = length;
        m_First = (byte*)NativeMemory.Alloc((nuint)length);
    }

    ~PixelBuffer() => Free();

    public int Length { get; }

    public Span<byte> Span =>
        m_First is not null ? new Span<byte>(m_First, Length) : throw new ObjectDisposedException(nameof(PixelBuffer));

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        var first = m_First;
        m_First = null;
        if (first is not null)
            NativeMemory.Free(first);
    }
}
