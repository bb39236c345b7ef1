namespace Tillwick.Engine.Loop;

/// <summary>The components that take one kind of step, in execution order. They may come and go during a run.</summary>
internal sealed class StepList(Callbacks callback)
{
    private readonly int m_Slot = BitOperations.Log2((uint)callback);
    private readonly SortedList<int, List<Component?>> m_Ranks = [];
    private bool m_HasGaps;

    public void Add(Component component)
    {
        if (!component.Traits.Has(callback))
            return;

        if (!m_Ranks.TryGetValue(component.Traits.Order, out var rank))
            m_Ranks.Add(component.Traits.Order, rank = []);
        rank.Add(component);
        component.Slots[m_Slot] = rank.Count;
    }

    public void Remove(Component component)
    {
        ref int slot = ref component.Slots[m_Slot];
        if (slot == 0)
            return;

        m_Ranks[component.Traits.Order][slot - 1] = null;
        slot = 0;
        m_HasGaps = true;
    }

    public void Run()
    {
        if (m_HasGaps)
            CloseGaps();

        for (int i = 0; i < m_Ranks.Count; i++)
        {
            int order = m_Ranks.GetKeyAtIndex(i);
            var rank = m_Ranks.GetValueAtIndex(i);
            for (int j = 0, count = rank.Count; j < count; j++)
                rank[j]?.Step(callback);

            // A step may have brought back the first component of an earlier order.
            i = m_Ranks.IndexOfKey(order);
        }
    }

    private void CloseGaps()
    {
        m_HasGaps = false;
        for (int i = 0; i < m_Ranks.Count; i++)
        {
            var rank = m_Ranks.GetValueAtIndex(i);
            if (rank.RemoveAll(static component => component is null) == 0)
                continue;

            for (int j = 0; j < rank.Count; j++)
                rank[j]!.Slots[m_Slot] = j + 1;
        }
    }
}
