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
            ReadOnlySpan<int> held = m_Held.AsSpan(0, m_HeldCount);
            for (int i = 0; i < held.Length; i++)
            {
                // Motion left where it was is not looked at, so a figure out of sight reads no more of its pieces.
                ref ChannelState state = ref m_States[held[i]];
                bool isShown = state.PoseStamp == m_PoseStamp;
                if (!isShown && LeavesMotion && state.IsMotion)
                    continue;
                if (state.Life.IsDestroyed)
                    hasLoose = true;
                else if (isShown && i + 1 < held.Length && IsOtherScaleAxis(in state, in m_States[held[i + 1]]))
                    isSettled &= FlushScale(ref state, ref m_States[held[++i]]);
                else if (isShown)
                    isSettled &= Flush(ref state);
                else
                {
                    Release(ref state, held[i]);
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
        foreach (int slot in m_Held.AsSpan(0, m_HeldCount))
        {
            ref ChannelState state = ref m_States[slot];
            if (state.PoseStamp != m_PoseStamp)
                continue;
            if (state.Life.IsDestroyed || !(state.IsMotion ? IsAsWritten(in state) : Read(in state) == state.Written))
                return false;
        }

        return true;
    }

    /// <summary>Starts a new pose of a channel. A value that other code has set since the last one is the new rest.</summary>
    private void Hold(ref ChannelState state, int slot)
    {
        float current = state.IsHeld && IsAsWritten(in state) ? state.Written : Read(in state);
        if (!state.IsHeld)
            state.Rest = current;
        else if (current != state.Written)
            state.Rest = m_Channels[slot].IsMirroring(current, state.Written) ? -state.Rest : current;

        (state.IsHeld, state.Written, state.Value) = (true, current, state.Rest);
        Seen(ref state);
    }

    /// <summary>Writes a channel's value; false when what could be read back differs from it.</summary>
    // Writing may set other code going, which reaches this pose only to find it busy: the states stay where they are.
    // Until then the value written last is the one that the pose found, as its first touch read it.
    private bool Flush(ref ChannelState state)
    {
        if (state.Value == state.Written)
            return true;

        Write(in state, state.Value);
        state.Written = Read(in state);
        Seen(ref state);
        return state.Value == state.Written;
    }

    /// <summary>
    /// Whether the channel held next scales the same piece along another axis, and is shown too: a squash and stretch
    /// scales both, and is written as one change of the piece.
    /// </summary>
    private bool IsOtherScaleAxis(in ChannelState state, in ChannelState next) =>
        state.Kind == ChannelKind.Scale
        && next.Kind == ChannelKind.Scale
        && next.Life == state.Life
        && next.Axis != state.Axis
        && next.PoseStamp == m_PoseStamp;

    /// <summary>Writes two scale axes of one piece at once, as <see cref="Flush"/> writes each.</summary>
    private bool FlushScale(ref ChannelState one, ref ChannelState two)
    {
        bool writesOne = one.Value != one.Written;
        bool writesTwo = two.Value != two.Written;
        if (writesOne || writesTwo)
        {
            var piece = (Transform)one.Life;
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

    private void Release(ref ChannelState state, int slot)
    {
        Hold(ref state, slot);
        Flush(ref state);
        state.IsHeld = false;
    }

    private static float Read(in ChannelState state) =>
        state.Kind switch
        {
            ChannelKind.Position => PositionChannel.Read((Transform)state.Life, state.Axis),
            ChannelKind.Scale => ScaleChannel.Read((Transform)state.Life, state.Axis),
            ChannelKind.Rotation => RotationChannel.Read(
                (Transform)state.Life,
                (RotationChannel.Angles)state.Part!,
                state.Axis
            ),
            ChannelKind.Active => ActiveChannel.Read((SceneObject)state.Life),
            _ => ((Channel)state.Part!).Read(),
        };

    private void Write(in ChannelState state, float value)
    {
        if (state.Kind == ChannelKind.Position)
            PositionChannel.Write((Transform)state.Life, state.Axis, value, this);
        else if (state.Kind == ChannelKind.Scale)
            ScaleChannel.Write((Transform)state.Life, state.Axis, value, this);
        else if (state.Kind == ChannelKind.Rotation)
            RotationChannel.Write((Transform)state.Life, (RotationChannel.Angles)state.Part!, state.Axis, value, this);
        else if (state.Kind == ChannelKind.Active)
            ActiveChannel.Write((SceneObject)state.Life, value);
        else
            ((Channel)state.Part!).Write(value);
    }

    /// <summary>Whether the value is surely the one last read, with nobody else having changed it since.</summary>
    private static bool IsAsWritten(in ChannelState state) =>
        state.IsMotion && state.SeenWrites == ((Transform)state.Life).Writes;

    /// <summary>Marks the value as read.</summary>
    private static void Seen(ref ChannelState state)
    {
        if (state.IsMotion)
            state.SeenWrites = ((Transform)state.Life).Writes;
    }

    private void LetGo()
    {
        int kept = 0;
        for (int i = 0; i < m_HeldCount; i++)
        {
            ref readonly ChannelState state = ref m_States[m_Held[i]];
            if (state.IsHeld && !state.Life.IsDestroyed)
                m_Held[kept++] = m_Held[i];
        }

        m_HeldCount = kept;
    }
}
