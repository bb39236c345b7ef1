using System.Runtime.CompilerServices;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>Asks ahead for what a step of the pose will read, so that a crowd's figures do not wait on memory one by one.</summary>
internal sealed partial class Pose
{
    // The cache lines that a step reads of a channel, of a bound clip and of a rotation's shared angles, from their
    // starts. A bound clip or the angles fill less than a line, but begin anywhere in one, and most often cross into
    // the next.
    private const int ChannelLines = 2;
    private const int BoundClipLines = 2;
    private const int AnglesLines = 2;

    /// <summary>
    /// Asks for the lists of what the last pose held and mixed, a step before <see cref="FetchParts"/> asks for what
    /// is in them: a crowd's figures outgrow the caches, and fetched one after another each would be a wait of its own.
    /// </summary>
    /// <param name="mixes">Whether the pose will be made, not only looked at as <see cref="StaysOutOfSight"/> does.</param>
    public void FetchLists(bool mixes = true)
    {
        Prefetch.Values(m_Held, m_HeldCount);
        Prefetch.Values(m_States, m_ChannelCount);
        Prefetch.Object(m_Channels, 1);
        if (m_Sight is { } sight)
            Prefetch.Object(sight, 1);
        if (!mixes)
            return;

        Prefetch.Values(m_Mixes, m_LastMixCount);
    }

    /// <summary>Asks for the objects that the last pose wrote, the channels that write them, and the clips it mixed.</summary>
    /// <param name="mixes">As <see cref="FetchLists"/> has it: without, the clips are not asked for.</param>
    public void FetchParts(bool mixes = true)
    {
        // The channels of a piece are mostly held one after another: its object is asked for once.
        EngineObject? last = null;
        foreach (ref readonly Held held in m_Held.AsSpan(0, m_HeldCount))
        {
            if (held.Part is { } part)
                Prefetch.Object(part, held.IsVisited ? ChannelLines : AnglesLines);
            if (held.Life != last)
                Prefetch.Object(held.Life);
            last = held.Life;
        }

        if (!mixes)
            return;

        foreach (ref readonly (AnimationClip? Clip, BoundClip? Bound) recent in Recent)
        {
            if (recent.Bound is { } bound)
                Prefetch.Object(bound, BoundClipLines);
        }
    }

    /// <summary>Asks for what is read once the parts have come: the lanes of the clips, and who follows the pieces.</summary>
    public void FetchFollowers()
    {
        foreach (ref readonly (AnimationClip? Clip, BoundClip? Bound) recent in Recent)
            recent.Bound?.FetchLanes();

        EngineObject? last = null;
        foreach (ref readonly Held held in m_Held.AsSpan(0, m_HeldCount))
        {
            // Known from the kind of channel, as asking the type of a piece that is no transform climbs its classes.
            if (held.IsPiece && held.Life != last)
                Unsafe.As<Transform>(held.Life).FetchWatchers();
            else if (held.Part is MemberChannel member)
                member.FetchTarget();
            last = held.Life;
        }
    }
}
