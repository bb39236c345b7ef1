using System.Runtime.CompilerServices;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>Asks ahead for what a step of the pose will read, so that a crowd's figures do not wait on memory one by one.</summary>
internal sealed partial class Pose
{
    // The cache lines that a step reads of a channel and of a rotation's shared angles, from their starts. The angles
    // fill less than a line, but begin anywhere in one, and most often cross into the next. The clips that it mixes are
    // shared by the figures bound alike, and stay in the caches.
    private const int ChannelLines = 2;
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
        if (m_Sight is { } sight)
            Prefetch.Object(sight, 1);
        if (!mixes)
            return;

        Prefetch.Values(m_Mixes, m_LastMixCount);
    }

    /// <summary>Asks for the objects that the last pose wrote, and the channels that write them.</summary>
    public void FetchParts()
    {
        // The channels of a piece are mostly held one after another: its object is asked for once.
        EngineObject? last = null;
        foreach (int slot in m_Held.AsSpan(0, m_HeldCount))
        {
            ref readonly ChannelState held = ref m_States[slot];
            if (held.Part is { } part)
                Prefetch.Object(part, held.IsVisited ? ChannelLines : AnglesLines);
            if (held.Life != last)
                Prefetch.Object(held.Life);
            last = held.Life;
        }
    }

    /// <summary>Asks for what is read once the parts have come: who follows the pieces.</summary>
    public void FetchFollowers()
    {
        EngineObject? last = null;
        foreach (int slot in m_Held.AsSpan(0, m_HeldCount))
        {
            ref readonly ChannelState held = ref m_States[slot];

            // Known from the kind of channel, as asking the type of a piece that is no transform climbs its classes.
            if (held.IsPiece && held.Life != last)
                Unsafe.As<Transform>(held.Life).FetchWatchers();
            else if (held.Part is MemberChannel member)
                member.FetchTarget();
            last = held.Life;
        }
    }
}
