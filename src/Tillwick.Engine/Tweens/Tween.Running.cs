/*
 * Keeps the tweens that the base constructor adds and moves them on with each StepAll call. Step
 * passes the advanced clock to Seek, which shows the value and may run callbacks. A killed or
 * completed tween stays in the list until the end of StepAll, which also drops the tweens that a
 * sequence has taken over.
 */
namespace Tillwick.Engine.Tweens;

/// <summary>Starts, finds and steps the running tweens.</summary>
public abstract partial class Tween
{
    private static readonly List<Tween> s_Running = [];

    /// <summary>Eases a number and hands each value to <paramref name="show"/>.</summary>
    public static Tween Value(object? owner, float from, float to, float duration, Action<float> show) =>
        new ValueTween<float>(owner, () => from, (start, t) => show(float.Lerp(start, to, t)), duration);

    /// <summary>Starts an empty sequence; fill it in the same frame.</summary>
    public static TweenSequence Sequence(object? owner = null) => new(owner);

    public static bool IsRunningOn(object owner)
    {
        object? key = KeyOf(owner);
        foreach (Tween tween in s_Running)
        {
            if (tween.BelongsTo(key))
                return true;
        }

        return false;
    }

    public static void KillAll(object owner)
    {
        object? key = KeyOf(owner);
        foreach (Tween tween in s_Running)
        {
            if (tween.BelongsTo(key))
                tween.Kill();
        }
    }

    public static void CompleteAll(object owner)
    {
        object? key = KeyOf(owner);
        // Counts by index up to the length at the start, because completion callbacks may start
        // tweens, and a growing list would break a foreach.
        for (int i = 0, count = s_Running.Count; i < count; i++)
        {
            if (s_Running[i].BelongsTo(key))
                s_Running[i].Complete();
        }
    }

    internal static void Reset() => s_Running.Clear();

    internal static void StepAll()
    {
        // Tweens that callbacks start wait for the next frame.
        for (int i = 0, count = s_Running.Count; i < count; i++)
            s_Running[i].Step();

        s_Running.RemoveAll(static tween => !tween.IsRunning || tween.m_IsNested);
    }

    private protected static bool IsGone(object? thing) => thing is not null && !thing.IsAlive;

    /// <summary>
    /// Maps a component to its scene object, so a tween owned by one component is found through
    /// another on the same object.
    /// </summary>
    private static object? KeyOf(object? owner) =>
        owner switch
        {
            Component component => component.SceneObject,
            _ => owner,
        };

    private bool BelongsTo(object? key) => IsRunning && !m_IsNested && ReferenceEquals(m_Owner, key);

    private void Step()
    {
        if (IsGone(m_Owner))
            Kill();
        if (!IsRunning || m_IsNested)
            return;

        // A callback that throws ends its own tween; the others still get their step.
        try
        {
            Seek(m_Elapsed + (m_InRealTime ? Time.UnscaledDelta : Time.Delta));
        }
        catch (Exception exception)
        {
            Kill();
            EngineLog.Exception(exception);
        }
    }
}
