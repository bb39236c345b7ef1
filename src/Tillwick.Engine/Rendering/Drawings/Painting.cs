using System.Runtime.ExceptionServices;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>
/// A drawing being rasterised with its margin into a buffer of its own, by a worker or, when none has taken it up by
/// the time its pixels are needed, by the thread that needs them.
/// </summary>
internal sealed class Painting(Drawing drawing, int width, int height, PixelBuffer padded) : IThreadPoolWorkItem
{
    private readonly ManualResetEventSlim m_Done = new();
    private int m_IsTaken;
    private int m_Length;
    private ExceptionDispatchInfo? m_Error;
    private PixelBuffer? m_Padded = padded;

    /// <summary>Whether <see cref="Finish"/> would answer at once.</summary>
    public bool IsDone => m_Done.IsSet;

    /// <summary>Offers the painting to a worker.</summary>
    public void Start() => ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);

    void IThreadPoolWorkItem.Execute() => TryPaint();

    /// <summary>The pixels with their margin, painted here unless a worker has begun them, or the error that stopped it.</summary>
    public ReadOnlySpan<byte> Finish(out ExceptionDispatchInfo? error)
    {
        if (!TryPaint())
            WorkerWait.For(m_Done, "a drawing's pixels");
        error = m_Error;
        return error is null && m_Padded is { } padded ? padded.Span[..m_Length] : default;
    }

    /// <summary>
    /// Frees the buffer. A painting that no worker has begun is called off; one that a worker is painting is waited
    /// for, since its worker still writes into the buffer.
    /// </summary>
    public void Release()
    {
        if (m_Padded is not { } buffer)
            return;
        if (Interlocked.Exchange(ref m_IsTaken, 1) != 0)
            WorkerWait.For(m_Done, "a drawing's pixels");
        m_Padded = null;
        buffer.Dispose();
    }

    private bool TryPaint()
    {
        if (Interlocked.Exchange(ref m_IsTaken, 1) != 0)
            return false;

        try
        {
            m_Length = SpriteAtlas.Rasterize(drawing, width, height, m_Padded!.Span).Length;
        }
        catch (Exception error)
        {
            m_Error = ExceptionDispatchInfo.Capture(error);
        }
        finally
        {
            m_Done.Set();
        }
        return true;
    }
}
