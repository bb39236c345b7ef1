namespace Tillwick.Engine.Tweens;

/// <summary>A change over time that starts by itself and ends when it is done, killed, or its owner is destroyed.</summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private Ease m_Ease;
    private Curve? m_Curve;
    private float m_Elapsed;
    private int m_Loops = 1;
    private LoopStyle m_LoopStyle;
    private bool m_InRealTime;
    private bool m_IsNested;
    private bool m_HasEnded;
    private int m_Loop;
    private object? m_Owner;
    private Action? m_Completed;

    private protected Tween(object? owner, Ease ease)
    {
        m_Ease = ease;
        OwnedBy(owner);
        s_Running.Add(this);
    }

    /// <summary>The seconds that one loop takes.</summary>
    public float Duration { get; private protected set; }

    public bool IsRunning { get; private set; } = true;

    internal float TotalDuration => m_Loops < 0 ? float.PositiveInfinity : Duration * m_Loops;

    public Tween WithEase(Ease ease)
    {
        (m_Ease, m_Curve) = (ease, null);
        return this;
    }

    public Tween WithEase(Curve curve)
    {
        m_Curve = curve;
        return this;
    }

    public Tween WithLoops(int count, LoopStyle style = LoopStyle.Restart)
    {
        (m_Loops, m_LoopStyle) = (count == 0 ? 1 : count, style);
        return this;
    }

    /// <summary>Lets the tween run on while the game's time stands still.</summary>
    public Tween InRealTime(bool inRealTime = true)
    {
        m_InRealTime = inRealTime;
        return this;
    }

    /// <summary>Names the owner, which at first is the tweened object. A component stands for its scene object.</summary>
    public Tween OwnedBy(object? owner)
    {
        m_Owner = KeyOf(owner);
        return this;
    }

    public Tween OnComplete(Action action)
    {
        m_Completed += action;
        return this;
    }

    /// <summary>Ends the tween where it stands, without its completion callback.</summary>
    public void Kill() => IsRunning = false;

    /// <summary>Jumps to the end and calls the completion callback.</summary>
    public void Complete()
    {
        if (!IsRunning)
            return;

        m_Loops = Math.Max(m_Loops, 1);
        Seek(TotalDuration);
    }

    /// <summary>Hands the tween's clock to a sequence.</summary>
    internal void Nest() => m_IsNested = true;

    internal void Seek(float elapsed)
    {
        bool wasAtEnd = m_HasEnded;
        m_HasEnded = elapsed >= TotalDuration;
        m_Elapsed = elapsed;
        if (!IsRunning || (wasAtEnd && m_HasEnded))
            return;

        float loops = m_HasEnded || Duration <= 0f ? Math.Max(m_Loops, 1) : elapsed / Duration;
        int loop = m_HasEnded ? m_Loops - 1 : (int)loops;

        // A loop is shown to its end before the next begins, so that a sequence makes its last calls.
        if (loop > m_Loop)
            ShowLoop(m_Loop, 1f);

        m_Loop = loop;
        ShowLoop(loop, loops - loop);
        if (!m_HasEnded || !IsRunning)
            return;

        // A sequence that loops will play its parts again.
        IsRunning = m_IsNested;
        m_Completed?.Invoke();
    }

    internal void Rewind()
    {
        (m_HasEnded, m_Loop) = (false, 0);
        if (IsRunning && Duration > 0f)
            ShowLoop(0, 0f);
    }

    private protected abstract void Show(float progress);

    private void ShowLoop(int loop, float progress)
    {
        if (m_LoopStyle == LoopStyle.BackAndForth && loop % 2 == 1)
            progress = 1f - progress;

        Show(m_Curve?.Evaluate(progress) ?? m_Ease.Apply(progress));
    }
}
