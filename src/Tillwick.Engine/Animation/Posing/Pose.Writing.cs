namespace Tillwick.Engine.Animation.Posing;

/// <summary>Writes the values mixed to the figure, and puts back at rest what the pose no longer drives.</summary>
internal sealed partial class Pose
{
    private void Write()
    {
        if (m_IsRepeating)
        {
            if (m_MixCount == m_LastMixCount && IsAsLeft())
            {
                Remember(canStay: true);
                return;
            }

            WorkOut();
        }

        m_CanStay = false;
        m_IsWriting = true;
        try
        {
            bool hasLoose = false;
            bool isSettled = true;
            for (int i = 0; i < m_HeldCount; i++)
            {
                // Motion left where it was is not looked at, so a figure out of sight reads no more of its pieces.
                ref readonly Held held = ref m_Held[i];
                ref ChannelState state = ref m_States[held.Slot];
                bool isShown = state.PoseStamp == m_PoseStamp;
                if (!isShown && LeavesMotion && state.IsMotion)
                    continue;
                if (held.Life.IsDestroyed)
                    hasLoose = true;
                else if (isShown && IsOtherScaleAxis(in state, held, i + 1))
                    isSettled &= FlushScale(held, m_Held[++i]);
                else if (isShown)
                    isSettled &= Flush(held);
                else
                {
                    Release(held);
                    hasLoose = true;
                }
            }

            // Most frames write the same channels as the last.
            if (hasLoose)
                LetGo();
            Remember(isSettled);
        }
        finally
        {
            m_IsWriting = false;
        }
    }

    /// <summary>Keeps what the pose mixed, for the next to compare with.</summary>
    /// <param name="canStay">Whether making the same pose again would write nothing: every value is as written.</param>
    private void Remember(bool canStay)
    {
        (m_LastMixCount, m_MixCount) = (m_MixCount, 0);
        (m_CanStay, m_LeftMotion, m_IsRepeating) = (canStay, LeavesMotion, false);
        m_Shown++;
    }

    /// <summary>Whether every value that the last pose showed is as it left it, with nobody else having changed it.</summary>
    private bool IsAsLeft()
    {
        foreach (ref readonly Held held in m_Held.AsSpan(0, m_HeldCount))
        {
            ref ChannelState state = ref m_States[held.Slot];
            if (state.PoseStamp != m_PoseStamp)
                continue;
            if (
                held.Life.IsDestroyed
                || !(
                    state.IsMotion
                        ? IsAsWritten(in state, held.Life)
                        : Read(in state, held.Slot, held.Life) == state.Written
                )
            )
                return false;
        }

        return true;
    }

    /// <summary>Starts a new pose of a channel. A value that other code has set since the last one is the new rest.</summary>
    private void Hold(ref ChannelState state, int slot, EngineObject life)
    {
        float current = state.IsHeld && IsAsWritten(in state, life) ? state.Written : Read(in state, slot, life);
        if (!state.IsHeld)
            state.Rest = current;
        else if (current != state.Written)
            state.Rest = m_Channels[slot].IsMirroring(current, state.Written) ? -state.Rest : current;

        (state.IsHeld, state.Current, state.Written, state.Value) = (true, current, current, state.Rest);
        Seen(ref state, life);
    }

    /// <summary>Writes a channel's value; false when what could be read back differs from it.</summary>
    // Writing may set other code going, which reaches this pose only to find it busy: the states stay where they are.
    private bool Flush(in Held held)
    {
        ref ChannelState state = ref m_States[held.Slot];
        if (state.Value == state.Current)
            return state.Value == state.Written;

        Write(in state, held, state.Value);
        state.Written = Read(in state, in held);
        Seen(ref state, held.Life);
        return state.Value == state.Written;
    }

    /// <summary>
    /// Whether the channel held next scales the same piece along another axis, and is shown too: a squash and stretch
    /// scales both, and is written as one change of the piece.
    /// </summary>
    private bool IsOtherScaleAxis(in ChannelState state, in Held held, int next)
    {
        if (state.Kind != ChannelKind.Scale || next >= m_HeldCount || m_Held[next].Life != held.Life)
            return false;

        ref readonly ChannelState other = ref m_States[m_Held[next].Slot];
        return other.Kind == ChannelKind.Scale && other.Axis != state.Axis && other.PoseStamp == m_PoseStamp;
    }

    /// <summary>Writes two scale axes of one piece at once, as <see cref="Flush"/> writes each.</summary>
    private bool FlushScale(in Held first, in Held second)
    {
        ref ChannelState one = ref m_States[first.Slot];
        ref ChannelState two = ref m_States[second.Slot];
        bool writesOne = one.Value != one.Current;
        bool writesTwo = two.Value != two.Current;
        if (writesOne || writesTwo)
        {
            var piece = (Transform)first.Life;
            Vector3 scale = piece.LocalScale;
            if (writesOne)
                scale = scale.WithElement(one.Axis, one.Value);
            if (writesTwo)
                scale = scale.WithElement(two.Axis, two.Value);
            piece.SetLocalScale(scale, this);
            if (writesOne)
                (one.Written, one.SeenWrites) = (ScaleChannel.Read(piece, one.Axis), piece.Writes);
            if (writesTwo)
                (two.Written, two.SeenWrites) = (ScaleChannel.Read(piece, two.Axis), piece.Writes);
        }

        return one.Value == one.Written && two.Value == two.Written;
    }

    private void Release(in Held held)
    {
        ref ChannelState state = ref m_States[held.Slot];
        Hold(ref state, held.Slot, held.Life);
        Flush(held);
        state.IsHeld = false;
    }

    private float Read(in ChannelState state, int slot, EngineObject life) =>
        state.Kind switch
        {
            ChannelKind.Position => PositionChannel.Read((Transform)life, state.Axis),
            ChannelKind.Scale => ScaleChannel.Read((Transform)life, state.Axis),
            ChannelKind.Active => ActiveChannel.Read((SceneObject)life),
            _ => m_Channels[slot].Read(),
        };

    /// <summary>Reads a held channel, from what the pose keeps beside it where it can.</summary>
    private float Read(in ChannelState state, in Held held) =>
        state.Kind == ChannelKind.Rotation
            ? RotationChannel.Read((Transform)held.Life, (RotationChannel.Angles)held.Part!, state.Axis)
            : Read(in state, held.Slot, held.Life);

    private void Write(in ChannelState state, in Held held, float value)
    {
        if (state.Kind == ChannelKind.Position)
            PositionChannel.Write((Transform)held.Life, state.Axis, value, this);
        else if (state.Kind == ChannelKind.Scale)
            ScaleChannel.Write((Transform)held.Life, state.Axis, value, this);
        else if (state.Kind == ChannelKind.Rotation)
            RotationChannel.Write((Transform)held.Life, (RotationChannel.Angles)held.Part!, state.Axis, value, this);
        else if (state.Kind == ChannelKind.Active)
            ActiveChannel.Write((SceneObject)held.Life, value);
        else
            ((Channel)held.Part!).Write(value);
    }

    /// <summary>Whether the value is surely the one last read, with nobody else having changed it since.</summary>
    private static bool IsAsWritten(in ChannelState state, EngineObject life) =>
        state.IsMotion && state.SeenWrites == ((Transform)life).Writes;

    /// <summary>Marks the value as read.</summary>
    private static void Seen(ref ChannelState state, EngineObject life)
    {
        if (state.IsMotion)
            state.SeenWrites = ((Transform)life).Writes;
    }

    private void LetGo()
    {
        int kept = 0;
        for (int i = 0; i < m_HeldCount; i++)
        {
            if (m_States[m_Held[i].Slot].IsHeld && !m_Held[i].Life.IsDestroyed)
                m_Held[kept++] = m_Held[i];
        }

        Array.Clear(m_Held, kept, m_HeldCount - kept);
        m_HeldCount = kept;
    }

    /// <summary>A channel that a pose holds, beside what it writes, so that both can be asked for at once.</summary>
    /// <param name="Part">
    /// What writing reads besides <paramref name="Life"/>: the channel where it reads and writes the value itself, a
    /// rotation's shared angles, or nothing.
    /// </param>
    /// <param name="IsVisited">Whether the channel itself reads and writes the value, which the pose does for most.</param>
    /// <param name="IsPiece">Whether <paramref name="Life"/> is the transform that the channel moves, turns or scales.</param>
    private readonly record struct Held(int Slot, object? Part, EngineObject Life, bool IsVisited, bool IsPiece)
    {
        public static Held Of(int slot, Channel channel, EngineObject life) =>
            channel switch
            {
                RotationChannel rotation => new Held(slot, rotation.Shared, life, IsVisited: false, IsPiece: true),
                _ when channel.Kind == ChannelKind.Other => new Held(
                    slot,
                    channel,
                    life,
                    IsVisited: true,
                    IsPiece: false
                ),
                _ => new Held(slot, null, life, IsVisited: false, IsPiece: channel.IsMotion),
            };
    }
}
