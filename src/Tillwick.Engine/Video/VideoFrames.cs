using System.Runtime.InteropServices;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Video;

/// <summary>
/// Three picture buffers in native memory that the decoder's thread and the game thread hand round: the decoder draws
/// into one, the newest finished one waits in the second, and the game thread uploads straight from the third. Rows
/// are turned lowest first on the decoder's thread, so the game thread only hands a pointer to the device.
/// </summary>
internal sealed unsafe class VideoFrames : IDisposable
{
    public const int PixelBytes = 4;

    private readonly Lock m_Lock = new();
    private byte* m_Drawing;
    private byte* m_Waiting;
    private byte* m_Shown;
    private byte* m_Row;
    private int m_Capacity;
    private int m_RowCapacity;
    private bool m_IsWaitingFresh;
    private bool m_HasShown;
    private int m_FramesDone;

    /// <summary>The picture's size, set by the decoder's thread once it knows it; zero before.</summary>
    public Vector2Int Size { get; private set; }

    /// <summary>How many pictures the decoder has finished.</summary>
    public int FramesDone => Volatile.Read(ref m_FramesDone);

    private int Bytes => Size.X * Size.Y * PixelBytes;

    /// <summary>The decoder names its picture size; the buffers are made for it, and kept for a same or smaller one.</summary>
    public void Configure(int width, int height)
    {
        lock (m_Lock)
        {
            var bytes = width * height * PixelBytes;
            if (bytes > m_Capacity)
            {
                FreePictures();
                m_Drawing = Allocate(bytes);
                m_Waiting = Allocate(bytes);
                m_Shown = Allocate(bytes);
                m_Capacity = bytes;
            }

            // A smaller picture may still be wider, and the spare row must hold one of its rows.
            if (width * PixelBytes > m_RowCapacity)
            {
                NativeMemory.Free(m_Row);
                m_Row = Allocate(width * PixelBytes);
                m_RowCapacity = width * PixelBytes;
            }

            Size = new Vector2Int(width, height);
            (m_IsWaitingFresh, m_HasShown) = (false, false);
        }
    }

    /// <summary>Where the decoder draws its next picture.</summary>
    public byte* Drawing => m_Drawing;

    /// <summary>On the decoder's thread, when a picture is drawn: it is turned and becomes the one waiting.</summary>
    public void Finish()
    {
        var (width, height) = (Size.X, Size.Y);
        var rowBytes = width * PixelBytes;
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var upper = new Span<byte>(m_Drawing + top * rowBytes, rowBytes);
            var lower = new Span<byte>(m_Drawing + bottom * rowBytes, rowBytes);
            var spare = new Span<byte>(m_Row, rowBytes);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }

        lock (m_Lock)
        {
            var drawn = m_Drawing;
            m_Drawing = m_Waiting;
            m_Waiting = drawn;
            m_IsWaitingFresh = true;
            m_FramesDone++;
        }
    }

    /// <summary>
    /// On the game thread: writes the newest picture to the device, if one came since the last and it is of the size
    /// the device's copy was made for. The size is checked under the lock, since the decoder may name a new one at any time.
    /// </summary>
    public bool UploadNewest(TextureStorage storage, Vector2Int size)
    {
        lock (m_Lock)
        {
            if (!m_IsWaitingFresh || Size != size)
                return false;

            var newest = m_Waiting;
            m_Waiting = m_Shown;
            m_Shown = newest;
            (m_IsWaitingFresh, m_HasShown) = (false, true);

            // Held under the lock, so that a new size cannot free the buffer while the device reads it.
            storage.Write(new RectInt(0, 0, Size.X, Size.Y), new ReadOnlySpan<byte>(m_Shown, Bytes));
            return true;
        }
    }

    /// <summary>A copy of the newest picture, lowest row first, or null before the first.</summary>
    public byte[]? CopyNewest()
    {
        lock (m_Lock)
        {
            var newest =
                m_IsWaitingFresh ? m_Waiting
                : m_HasShown ? m_Shown
                : null;
            return newest is null ? null : new ReadOnlySpan<byte>(newest, Bytes).ToArray();
        }
    }

    public void Dispose()
    {
        lock (m_Lock)
        {
            FreePictures();
            NativeMemory.Free(m_Row);
            m_Row = null;
            (m_Capacity, m_RowCapacity, Size, m_IsWaitingFresh, m_HasShown) = (0, 0, default, false, false);
        }
    }

    private static byte* Allocate(int bytes) => (byte*)NativeMemory.AllocZeroed((nuint)bytes);

    private void FreePictures()
    {
        NativeMemory.Free(m_Drawing);
        NativeMemory.Free(m_Waiting);
        NativeMemory.Free(m_Shown);
        m_Drawing = m_Waiting = m_Shown = null;
    }
}
