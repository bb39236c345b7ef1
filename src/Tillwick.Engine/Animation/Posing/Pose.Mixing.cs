using System.Runtime.InteropServices;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>Mixes the layers' clips into the channels' values, and passes over what repeats the last pose.</summary>
internal sealed partial class Pose
{
    // Sampling calls no other code, so all poses can share this.
    private static readonly List<int> s_OfClip = [];

    /// <summary>Notes a step of the pose, and takes it unless the pose so far repeats the last.</summary>
    private void Take(in Mixed mix)
    {
        if (m_IsRepeating && !Repeats(in mix))
            WorkOut();

        if (m_MixCount == m_Mixes.Length)
            Array.Resize(ref m_Mixes, 2 * m_MixCount);
        m_Mixes[m_MixCount++] = mix;
        if (!m_IsRepeating)
            Apply(in mix);
    }

    private bool Repeats(in Mixed mix)
    {
        if (m_MixCount >= m_LastMixCount)
            return false;

        ref readonly Mixed last = ref m_Mixes[m_MixCount];
        return last.Bound == mix.Bound
            && last.Weight == mix.Weight
            && last.Leads == mix.Leads
            && last.IsAdditive == mix.IsAdditive
            && (mix.Bound is null || mix.Bound.SamplesAlike(mix.Time, last.Time, LeavesMotion));
    }

    /// <summary>
    /// Stops repeating, and takes what was passed over meanwhile: from what the last pose made of the same layers where
    /// it can, as a crop's still stage under its breathing sway, and otherwise by mixing them again.
    /// </summary>
    private void WorkOut()
    {
        m_IsRepeating = false;
        m_PoseStamp++;
        if (TakeSettled())
            return;

        foreach (ref readonly Mixed mix in m_Mixes.AsSpan(0, m_MixCount))
            Apply(in mix);
        KeepSettled();
    }

    private void Apply(in Mixed mix)
    {
        if (mix.Bound is { } bound)
            Sample(bound, mix.Time, mix.Weight, mix.Leads, mix.IsAdditive);
        else
            MixLayer();
    }

    private void Sample(BoundClip bound, double time, float weight, bool leads, bool isAdditive)
    {
        m_ClipStamp++;
        m_IsAdditive = isAdditive;
        s_OfClip.Clear();
        bound.Sample(this, time);
        ChannelState[] states = m_States;
        foreach (int slot in CollectionsMarshal.AsSpan(s_OfClip))
        {
            ref ChannelState state = ref states[slot];
            if (state.IsDiscrete ? leads : weight >= 1f)
                state.Value = state.Sampled;
            else if (!state.IsDiscrete)
                state.Change += (state.Sampled - state.Value) * weight;
        }

        m_HasChanges |= weight < 1f;
    }

    private void MixLayer()
    {
        if (!m_HasChanges)
            return;

        m_HasChanges = false;
        ChannelState[] states = m_States;
        foreach (int slot in m_Held.AsSpan(0, m_HeldCount))
        {
            ref ChannelState state = ref states[slot];
            (state.Value, state.Change) = (state.Value + state.Change, 0f);
        }
    }

    /// <summary>Readies a channel for the clip being sampled; false when its object is gone.</summary>
    public bool Touch(int slot)
    {
        ref ChannelState state = ref m_States[slot];
        if (state.ClipStamp == m_ClipStamp)
            return true;

        EngineObject life = state.Life;
        if (life.IsDestroyed)
            return false;

        if (state.PoseStamp != m_PoseStamp)
        {
            if (!state.IsHeld)
            {
                if (m_HeldCount == m_Held.Length)
                    Array.Resize(ref m_Held, Math.Max(2 * m_HeldCount, FirstHeld));
                m_Held[m_HeldCount++] = slot;

                // What it was left at when it was held before does not count: it was let go of since.
                state.IsSettled = false;
            }

            state.PoseStamp = m_PoseStamp;
            Hold(ref state, slot);
        }

        state.ClipStamp = m_ClipStamp;
        state.Sampled = m_IsAdditive ? state.Value : state.Rest;
        s_OfClip.Add(slot);
        return true;
    }

    /// <summary>What the clip being sampled makes of a channel that it touched.</summary>
    public ref float SampledAt(int slot) => ref m_States[slot].Sampled;

    /// <summary>A clip mixed into a pose, or with no clip the end of a layer.</summary>
    private readonly record struct Mixed(BoundClip? Bound, double Time, float Weight, bool Leads, bool IsAdditive)
    {
        public static Mixed LayerEnd => default;
    }
}
