/*
 * Keeps two lists in step, touches and the caller's finger ids, so one index serves both.
 * BeginFrame must run before a frame's calls to Set: it drops the touches that are over and zeroes
 * the deltas that Set then adds up. Set also derives the pointer's Position and Press from the
 * list.
 */
using System.Runtime.InteropServices;

namespace Tillwick.Engine.Input;

/// <summary>The fingers on the screen.</summary>
public sealed class Touchscreen : PointerDevice
{
    private readonly List<Touch> m_Touches = [];
    private readonly List<long> m_Fingers = [];

    internal Touchscreen()
        : base("Touchscreen", "press", "Touch") { }

    /// <summary>Oldest first. A lifted finger is listed for one more frame.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(m_Touches);

    internal void BeginFrame()
    {
        // Backwards, so that a removal shifts only entries already visited.
        for (var i = m_Touches.Count - 1; i >= 0; i--)
        {
            if (m_Touches[i].IsOver)
            {
                m_Touches.RemoveAt(i);
                m_Fingers.RemoveAt(i);
            }
            else
                m_Touches[i] = m_Touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }
    }

    internal bool HasChanged(long finger) =>
        m_Fingers.IndexOf(finger) is >= 0 and var i && (m_Touches[i].Phase == TouchPhase.Began || m_Touches[i].IsOver);

    internal void Set(long finger, TouchPhase phase, Vector2 position)
    {
        var index = m_Fingers.IndexOf(finger);
        if (index >= 0)
        {
            var old = m_Touches[index];
            // Moves within one frame add up: x going from 10 to 14 to 20 gives a delta of 4, then
            // 10.
            m_Touches[index] = new Touch(old.Id, phase, position, old.Delta + position - old.Position);
        }
        else if (phase == TouchPhase.Began)
        {
            m_Touches.Add(new Touch(FirstFreeId(), phase, position, Vector2.Zero));
            m_Fingers.Add(finger);
        }
        else
            return;

        // The oldest touch leads the pointer, even while it is listed as over.
        Position = m_Touches[0].Position;
        Press.Set(m_Touches.Exists(static touch => !touch.IsOver));
    }

    internal override void ReleaseAll()
    {
        base.ReleaseAll();
        for (var i = 0; i < m_Touches.Count; i++)
            m_Touches[i] = m_Touches[i] with { Phase = TouchPhase.Cancelled };
    }

    /// <summary>
    /// With 1 and 3 taken this gives 2; a lifted finger holds its id until BeginFrame removes it.
    /// </summary>
    private int FirstFreeId()
    {
        var id = 1;
        while (IsTaken(id))
            id++;
        return id;
    }

    private bool IsTaken(int id)
    {
        foreach (var touch in m_Touches)
        {
            if (touch.Id == id)
                return true;
        }
        return false;
    }
}
