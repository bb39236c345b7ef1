namespace Tillwick.Engine.Loop;

/// <summary>
/// The components that take one kind of step, in execution order. They may come and go during a run, and one that
/// rests keeps its place but is passed over, at the cost of a glance at a flag beside its neighbours'.
/// </summary>
internal sealed class StepList(Callbacks callback)
{
    private readonly int m_Slot = BitOperations.Log2((uint)callback);
    private readonly SortedList<int, Rank> m_Ranks = [];
    private bool m_HasGaps;

    public void Add(Component component)
    {
        if (!component.Traits.Has(callback))
            return;

        if (!m_Ranks.TryGetValue(component.Traits.Order, out var rank))
            m_Ranks.Add(component.Traits.Order, rank = new Rank());
        rank.Add(component, component.RestsFrom(callback));
        component.Slots[m_Slot] = rank.Count;
    }

    public void Remove(Component component)
    {
        ref int slot = ref component.Slots[m_Slot];
        if (slot == 0)
            return;

        m_Ranks[component.Traits.Order].Members[slot - 1] = null;
        slot = 0;
        m_HasGaps = true;
    }

    /// <summary>Passes a listed component over from now on, or takes it again, in the place it had.</summary>
    public void SetResting(Component component, bool resting)
    {
        int slot = component.Slots[m_Slot];
        if (slot != 0)
            m_Ranks[component.Traits.Order].IsResting[slot - 1] = resting;
    }

    public void Run()
    {
        if (m_HasGaps)
            CloseGaps();

        for (int i = 0; i < m_Ranks.Count; i++)
        {
            int order = m_Ranks.GetKeyAtIndex(i);
            var rank = m_Ranks.GetValueAtIndex(i);

            // Those that join during the run wait for the next one. The arrays are read afresh, as a join may grow them.
            for (int j = 0, count = rank.Count; j < count; j++)
            {
                if (!rank.IsResting[j])
                    rank.Members[j]?.Step(callback);
            }

            // A step may have brought back the first component of an earlier order.
            i = m_Ranks.IndexOfKey(order);
        }
    }

    private void CloseGaps()
    {
        m_HasGaps = false;
        for (int i = 0; i < m_Ranks.Count; i++)
            m_Ranks.GetValueAtIndex(i).CloseGaps(m_Slot);
    }

    /// <summary>The components of one execution order, in the order they joined, and which of them rest.</summary>
    private sealed class Rank
    {
        public Component?[] Members = new Component?[4];
        public bool[] IsResting = new bool[4];
        public int Count;

        public void Add(Component component, bool resting)
        {
            if (Count == Members.Length)
            {
                Array.Resize(ref Members, 2 * Count);
                Array.Resize(ref IsResting, 2 * Count);
            }

            Members[Count] = component;
            IsResting[Count++] = resting;
        }

        public void CloseGaps(int slot)
        {
            int kept = 0;
            for (int j = 0; j < Count; j++)
            {
                if (Members[j] is not { } member)
                    continue;

                Members[kept] = member;
                IsResting[kept] = IsResting[j];
                member.Slots[slot] = ++kept;
            }

            Array.Clear(Members, kept, Count - kept);
            Count = kept;
        }
    }
}
