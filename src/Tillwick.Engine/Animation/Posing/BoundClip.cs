namespace Tillwick.Engine.Animation.Posing;

/// <summary>A clip joined to the pieces of a figure, and shared by the figures whose pieces lie alike.</summary>
internal sealed class BoundClip(AnimationClip clip, BoundClip[] together, BoundClip[] inTurn, BoundLane[] lanes)
{
    // The kinds of figure that share a clip as joined, at most: a crop's plants, its seed creatures, and a few others.
    private const int MostShared = 16;

    private readonly BoundClip[] m_Together = together;
    private readonly BoundClip[] m_InTurn = inTurn;
    private readonly BoundLane[] m_Lanes = lanes;
    private readonly float m_Length = clip.Length;
    private readonly float m_PartRate = clip.PartRate;
    private readonly bool m_Loops = clip.Loops;
    private readonly bool m_IsReversed = clip.IsReversed;

    // Whether all that it and its parts drive is motion, which a pose of a figure out of sight leaves out.
    private readonly bool m_IsAllMotion =
        lanes.All(lane => lane.IsMotion)
        && together.All(part => part.m_IsAllMotion)
        && inTurn.All(part => part.m_IsAllMotion);

    /// <summary>Whether all that it drives is motion, of which a pose of a figure out of sight samples nothing.</summary>
    public bool IsAllMotion => m_IsAllMotion;

    /// <summary>
    /// Whether a pose of a figure out of sight samples the same of it at every time past its end: it does not loop, and
    /// of the parts that run on past it, as looping parts played together do, none drives more than motion.
    /// </summary>
    public bool HoldsAtEnd { get; } = !clip.Loops && together.Skip(1).All(part => !part.m_Loops || part.m_IsAllMotion);

    /// <summary>Whether it drives nothing at all, as a state without motion does.</summary>
    public bool IsEmpty { get; } =
        lanes.Length == 0 && together.All(part => part.IsEmpty) && inTurn.All(part => part.IsEmpty);

    /// <summary>
    /// The clip joined, or the one clip it is made from where it adds nothing to that one's timing: a state written as
    /// a clip alone is sampled in one step, not two. Figures whose pieces take the same places in their poses, as a
    /// field of one crop's plants do, share the clip as joined: a crowd's step then reads one clip for all of them,
    /// which stays in the caches, where each figure's own copy would be a wait on memory.
    /// </summary>
    public static BoundClip Of(
        AnimationClip clip,
        BoundClip[] together,
        BoundClip[] inTurn,
        ReadOnlySpan<BoundLane> lanes
    )
    {
        if (lanes.Length == 0 && inTurn.Length == 0 && together is [var only] && only.StandsFor(clip))
            return only;

        BoundClip[] known = clip.Bindings;
        foreach (BoundClip shared in known)
        {
            if (shared.IsMadeOf(clip, together, inTurn, lanes))
                return shared;
        }

        var made = new BoundClip(clip, together, inTurn, lanes.ToArray());

        // Figures that bind a clip in more ways than this keep their own: a clip's few kinds of figure stay in its list.
        if (known.Length < MostShared)
            clip.Bindings = [.. known, made];
        return made;
    }

    /// <summary>Whether it would sample just as a clip joined so, on whichever figure, does.</summary>
    private bool IsMadeOf(AnimationClip clip, BoundClip[] together, BoundClip[] inTurn, ReadOnlySpan<BoundLane> lanes)
    {
        if (
            clip.Length != m_Length
            || clip.PartRate != m_PartRate
            || clip.Loops != m_Loops
            || clip.IsReversed != m_IsReversed
            || !IsSame(together, m_Together)
            || !IsSame(inTurn, m_InTurn)
            || lanes.Length != m_Lanes.Length
        )
            return false;

        for (int i = 0; i < lanes.Length; i++)
        {
            if (!lanes[i].IsAlike(in m_Lanes[i]))
                return false;
        }

        return true;
    }

    private static bool IsSame(BoundClip[] parts, BoundClip[] others)
    {
        if (parts.Length != others.Length)
            return false;

        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i] != others[i])
                return false;
        }

        return true;
    }

    /// <summary>Whether a clip made of this one alone, with nothing of its own, would be timed just as this one is.</summary>
    public bool StandsFor(AnimationClip clip) =>
        !clip.IsReversed && clip.PartRate == 1f && clip.Length == m_Length && clip.Loops == m_Loops;

    /// <summary>
    /// Whether sampling at one time gives exactly what sampling at the other gave: as when a clip that does not loop
    /// holds its last frame, or time stands still.
    /// </summary>
    public bool SamplesAlike(double time, double other, bool leavesMotion)
    {
        if (time == other || leavesMotion && m_IsAllMotion)
            return true;

        (double lapTime, time) = Lap(time);
        (double otherLap, other) = Lap(other);
        if (lapTime != otherLap)
            return false;

        // The parts played in turn, and those that keep the clip's own lap, see the same times.
        for (int i = 0; i < m_Together.Length; i++)
        {
            bool runsOn = m_Together[i].m_Loops && (m_Loops || i > 0);
            if (runsOn && !m_Together[i].SamplesAlike(time * m_PartRate, other * m_PartRate, leavesMotion))
                return false;
        }

        return true;
    }

    public void Sample(Pose pose, double time)
    {
        if (pose.LeavesMotion && m_IsAllMotion)
            return;

        (double lapTime, time) = Lap(time);

        // Looping parts keep their own beat, so a slow blink can ride on a quick walk.
        for (int i = 0; i < m_Together.Length; i++)
        {
            bool runsOn = m_Together[i].m_Loops && (m_Loops || i > 0);
            m_Together[i].Sample(pose, (runsOn ? time : lapTime) * m_PartRate);
        }

        SampleInTurn(pose, lapTime * m_PartRate);

        float share = (float)(lapTime / m_Length);
        bool leavesMotion = pose.LeavesMotion;
        foreach (ref readonly BoundLane lane in m_Lanes.AsSpan())
        {
            if (leavesMotion && lane.IsMotion)
                continue;
            if (pose.Touch(lane.Slot))
            {
                ref float sampled = ref pose.SampledAt(lane.Slot);
                sampled = lane.ApplyTo(sampled, share);
            }
        }
    }

    /// <summary>The time within the lap, and the time that looping parts run on by, both turned round in reverse.</summary>
    private (double LapTime, double Time) Lap(double time)
    {
        double lapTime = m_Loops ? time - Math.Floor(time / m_Length) * m_Length : Math.Clamp(time, 0, m_Length);
        return m_IsReversed ? (m_Length - lapTime, m_Length - time) : (lapTime, time);
    }

    private void SampleInTurn(Pose pose, double time)
    {
        if (m_InTurn.Length == 0)
            return;

        int current = 0;
        while (current < m_InTurn.Length - 1 && time >= m_InTurn[current].m_Length)
            time -= m_InTurn[current++].m_Length;

        m_InTurn[current].Sample(pose, time);
    }
}
