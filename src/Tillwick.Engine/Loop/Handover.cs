namespace Tillwick.Engine.Loop;

/// <summary>
/// Work begun on a worker, and when the main thread is to take it up. On the real clock that is as soon as the worker
/// is done. In a <see cref="Time.IsRepeatable"/> run it is a given number of frames after the one that began the work,
/// the next one unless said otherwise, waiting for the worker then if need be, so that what the game does with the
/// result never depends on how busy the machine was. Work that takes a good part of a frame is given more, as a worker
/// on the real clock would have.
/// </summary>
public readonly struct Handover<T>(Task<T> work, int frames = 1)
{
    private readonly int m_Due = Time.Frame + frames;

    /// <summary>Whether the result is to be taken now; once it is, <see cref="Take"/> answers at once or soon.</summary>
    public bool IsDue => Time.IsRepeatable ? Time.Frame >= m_Due : work.IsCompleted;

    /// <summary>The worker's result, waited for if need be; its exception, if it failed.</summary>
    public T Take() => work.GetAwaiter().GetResult();
}
