/*
 * Keeps a list of moves, at most one for each child and axis, that Begin starts and Advance
 * carries on until they end and drop out. Layout has already put the child at its goal when Begin
 * is called, so the goal is read from the child itself.
 */
namespace Tillwick.Engine.UI.Layout;

/// <summary>Slides a layout group's children from their old places to their new ones.</summary>
internal sealed class LayoutGlide
{
    private readonly List<Move> m_Moves = [];

    /// <summary>Takes a child that has just been placed back to where it was, and sets it going.</summary>
    public void Begin(UIRect child, UIAxis axis, float from)
    {
        var to = child.AnchoredPosition[(int)axis];
        var index = IndexOf(child, axis);
        // A move already heading for the same goal keeps its start and progress, so repeated
        // layouts do not restart it.
        if (index < 0 || m_Moves[index].To != to)
        {
            Cancel(child, axis);
            if (from != to)
                m_Moves.Add(new(child, axis, from, to, 0f));
        }
        Put(child, axis, from);
    }

    public void Cancel(UIRect child, UIAxis axis)
    {
        if (IndexOf(child, axis) is >= 0 and var index)
            m_Moves.RemoveAt(index);
    }

    public void Finish() => Advance(0f);

    public void Advance(float duration)
    {
        for (var i = m_Moves.Count - 1; i >= 0; i--)
        {
            var move = m_Moves[i];
            // A duration of zero gives 1 at once, so Finish lands each living child on its goal
            // and empties the list.
            var t = duration > 0f ? MathF.Min(1f, move.Progress + Time.UnscaledDelta / duration) : 1f;
            // Progress is stored unsmoothed and eased only here: 0.25 gives 0.156 of the way, 0.5
            // gives half.
            if (move.Child.IsAlive)
                Put(move.Child, move.Axis, float.Lerp(move.From, move.To, t * t * (3f - 2f * t)));
            if (t < 1f)
                m_Moves[i] = move with { Progress = t };
            else
                m_Moves.RemoveAt(i);
        }
    }

    private static void Put(UIRect child, UIAxis axis, float position) =>
        child.AnchoredPosition = child.AnchoredPosition.WithElement((int)axis, position);

    private int IndexOf(UIRect child, UIAxis axis)
    {
        for (var i = 0; i < m_Moves.Count; i++)
        {
            if (m_Moves[i].Child == child && m_Moves[i].Axis == axis)
                return i;
        }
        return -1;
    }

    private readonly record struct Move(UIRect Child, UIAxis Axis, float From, float To, float Progress);
}
