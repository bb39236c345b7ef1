/*
 * Plays its parts by seeking them from its own progress. Insert takes each tween off its own clock
 * and stretches Duration to cover it; Show turns progress into seconds and seeks the parts that
 * have begun. When time runs backwards, as on a new loop, RewindTo first readies the later parts
 * to play again.
 */
namespace Tillwick.Engine.Tweens;

/// <summary>Tweens, pauses and calls that run on one clock, after or beside each other.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> m_Parts = [];
    private float m_LastStart;
    private float m_Shown;

    internal TweenSequence(object? owner)
        : base(owner, Ease.Linear) { }

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public TweenSequence Join(Tween tween) => Insert(m_LastStart, tween);

    public TweenSequence AppendPause(float seconds) => Append(Value(null, 0f, 0f, seconds, static _ => { }));

    /// <summary>
    /// An empty sequence takes no time, so its completion callback runs as soon as the clock
    /// reaches its start.
    /// </summary>
    public TweenSequence AppendCall(Action action) => Append(Sequence().OnComplete(action));

    public TweenSequence Insert(float start, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("A part of a sequence must end; loop the sequence instead.", nameof(tween));

        tween.Nest();
        m_Parts.Add((start, tween));
        m_LastStart = start;
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    private protected override void Show(float progress)
    {
        float time = progress * Duration;
        if (time < m_Shown)
            RewindTo(time);

        m_Shown = time;
        for (int i = 0; i < m_Parts.Count && IsRunning; i++)
        {
            (float start, Tween tween) = m_Parts[i];
            // A part already at its end returns from Seek at once, so its callback runs once per
            // pass.
            if (time >= start)
                tween.Seek(time >= start + tween.TotalDuration ? tween.TotalDuration : time - start);
        }
    }

    private void RewindTo(float time)
    {
        // Goes from the last added to the first, so that where parts change the same value, the
        // first one writes its start last.
        for (int i = m_Parts.Count - 1; i >= 0; i--)
        {
            (float start, Tween tween) = m_Parts[i];
            if (start <= m_Shown && start >= time)
                tween.Rewind();
        }
    }
}
