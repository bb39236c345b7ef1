using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Tillwick.Engine.Text.Fonts;

/// <summary>
/// A glyph's distance field being worked out from its outline, with its clear border, by a worker or, when the glyph is
/// wanted before any worker has taken it up, by the thread that wants it.
/// </summary>
internal sealed class GlyphBuild(SKPath outline, SKRectI box, int border) : IThreadPoolWorkItem
{
    private readonly ManualResetEventSlim m_Done = new();
    private int m_IsTaken;
    private byte[]? m_Pixels;
    private ExceptionDispatchInfo? m_Error;

    /// <summary>Whether <see cref="Finish"/> would answer at once.</summary>
    public bool IsDone => m_Done.IsSet;

    /// <summary>Offers the work to a worker.</summary>
    public void Start() => ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);

    void IThreadPoolWorkItem.Execute() => TryBuild();

    /// <summary>The field's rows from the top with their border, built here unless a worker has begun them.</summary>
    /// <exception cref="Exception">Whatever stopped the work, thrown again.</exception>
    public byte[] Finish()
    {
        if (!TryBuild())
            WorkerWait.For(m_Done, "a glyph's distance field");
        m_Error?.Throw();
        return m_Pixels!;
    }

    private bool TryBuild()
    {
        if (Interlocked.Exchange(ref m_IsTaken, 1) != 0)
            return false;

        try
        {
            m_Pixels = DistanceField.Of(outline, box).ToPixels(border);
        }
        catch (Exception error)
        {
            m_Error = ExceptionDispatchInfo.Capture(error);
        }
        finally
        {
            outline.Dispose();
            m_Done.Set();
        }
        return true;
    }
}
