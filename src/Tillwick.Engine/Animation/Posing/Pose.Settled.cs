namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// Keeps what the layers that a pose repeated made of their channels, where the pose first differed from the last. A
/// figure whose still layers lie under one that moves in every frame, as a field of crops shows its stage under its
/// sway, then mixes only the moving layer: the still ones are taken from the channels' states, beside all else that
/// the step reads of them, once their channels are found as left.
/// </summary>
internal sealed partial class Pose
{
    // How many channels the pose counted Shown left settled, before it first mixed anything that the one before did
    // not; and how many clips and layer ends it had mixed by then.
    private int m_SettledCount;
    private int m_SettledMixes;
    private int m_SettledShown = -1;

    /// <summary>
    /// Holds the channels that the repeated layers drove, and gives them the values that those layers made of them in
    /// the last pose; false, with the channels held at rest as mixing them again wants, when that would not be the same.
    /// </summary>
    private bool TakeSettled()
    {
        if (m_SettledShown != m_Shown || m_SettledMixes != m_MixCount)
            return false;

        // The held list keeps its order, and lets go only of channels that nothing holds: one settled channel missing
        // from it has been let go, and the layers are mixed again.
        ReadOnlySpan<int> held = m_Held.AsSpan(0, m_HeldCount);
        int taken = 0;
        for (int i = 0; i < held.Length; i++)
        {
            ref ChannelState state = ref m_States[held[i]];
            if (!state.IsSettled)
                continue;
            if (!state.IsHeld || state.Life.IsDestroyed)
                return Unsettle(i);

            // As the channel's first touch in a pose would, which finds whether other code has changed it since. Its
            // rest has stayed as the last pose left it, unless this finds it changed.
            float rest = state.Rest;
            state.PoseStamp = m_PoseStamp;
            Hold(ref state, held[i]);
            if (BitConverter.SingleToInt32Bits(state.Rest) != BitConverter.SingleToInt32Bits(rest))
                return Unsettle(i + 1);

            state.Value = state.SettledValue;
            taken++;
        }

        if (taken != m_SettledCount)
            return Unsettle(held.Length);

        (m_HasChanges, m_SettledShown) = (false, m_Shown + 1);
        return true;
    }

    /// <summary>
    /// Puts the settled channels among the first <paramref name="passed"/> held back at their rest, where mixing the
    /// layers again starts them.
    /// </summary>
    private bool Unsettle(int passed)
    {
        foreach (int slot in m_Held.AsSpan(0, passed))
        {
            ref ChannelState state = ref m_States[slot];
            if (state.IsSettled)
                state.Value = state.Rest;
        }

        m_SettledShown = -1;
        return false;
    }

    /// <summary>Keeps what the layers mixed so far made of the channels they drove, for the next pose to take.</summary>
    private void KeepSettled()
    {
        // Only whole layers are kept: a layer still being mixed has changes that are not yet in the values.
        m_SettledShown = -1;
        if (m_MixCount == 0 || m_HasChanges)
            return;

        m_SettledCount = 0;
        foreach (int slot in m_Held.AsSpan(0, m_HeldCount))
        {
            ref ChannelState state = ref m_States[slot];
            state.IsSettled = state.PoseStamp == m_PoseStamp;
            if (state.IsSettled)
            {
                state.SettledValue = state.Value;
                m_SettledCount++;
            }
        }

        (m_SettledMixes, m_SettledShown) = (m_MixCount, m_Shown + 1);
    }
}
