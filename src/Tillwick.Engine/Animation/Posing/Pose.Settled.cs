namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// Keeps what the layers that a pose repeated made of their channels, where the pose first differed from the last. A
/// figure whose still layers lie under one that moves in every frame, as a field of crops shows its stage under its
/// sway, then mixes only the moving layer: the still ones are taken from here once their channels are found as left.
/// </summary>
internal sealed partial class Pose
{
    // What the pose counted Shown made of its channels, before it first mixed anything that the one before did not.
    private Settled[] m_Settled = [];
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

        ReadOnlySpan<Settled> settled = m_Settled.AsSpan(0, m_SettledCount);
        for (int i = 0; i < settled.Length; i++)
        {
            ref ChannelState state = ref m_States[settled[i].Slot];
            if (!state.IsHeld || state.Life.IsDestroyed)
                return Unsettle(i);

            // As the channel's first touch in a pose would, which finds whether other code has changed it since.
            state.PoseStamp = m_PoseStamp;
            Hold(ref state, settled[i].Slot);
            if (BitConverter.SingleToInt32Bits(state.Rest) != BitConverter.SingleToInt32Bits(settled[i].Rest))
                return Unsettle(i + 1);

            state.Value = settled[i].Value;
        }

        (m_HasChanges, m_SettledShown) = (false, m_Shown + 1);
        return true;
    }

    /// <summary>Puts the channels taken so far back at their rest, where mixing the layers again starts them.</summary>
    private bool Unsettle(int taken)
    {
        foreach (ref readonly Settled settled in m_Settled.AsSpan(0, taken))
        {
            ref ChannelState state = ref m_States[settled.Slot];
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
            if (state.PoseStamp != m_PoseStamp)
                continue;

            if (m_SettledCount == m_Settled.Length)
                Array.Resize(ref m_Settled, Math.Max(2 * m_SettledCount, FirstHeld));
            m_Settled[m_SettledCount++] = new Settled(slot, state.Value, state.Rest);
        }

        (m_SettledMixes, m_SettledShown) = (m_MixCount, m_Shown + 1);
    }

    /// <summary>A channel's value after the repeated layers, and the rest that it was made from.</summary>
    private readonly record struct Settled(int Slot, float Value, float Rest);
}
