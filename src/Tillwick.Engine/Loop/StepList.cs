using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Loop;

/// <summary>
/// The components that take one kind of step, in execution order. They may come and go during a run, and one that
/// rests keeps its place but is passed over, at the cost of a glance at a flag beside its neighbours'.
/// </summary>
/// <param name="fetchAhead">
/// How the components are asked to fetch what their steps read, some steps before, if they are: where each step follows
/// a chain of objects that the caches may no longer hold, as animators do. They are, once a frame has been drawn, which
/// pushes out everything else, or where the components are too many to stay; otherwise the asking costs more than it
/// saves.
/// </param>
internal sealed class StepList(Callbacks callback, StepFetch? fetchAhead = null)
{
    /// <summary>
    /// The links of a component's chain that it is asked for, the last read first. Link k is asked for 2^k steps ahead,
    /// twice as far as the link that reads it, so that each has come by when what it points to is asked for; and the
    /// component's own fields, from which its step begins, further ahead again.
    /// </summary>
    public const int Links = 3;
    private const int FetchAhead = 2 << Links;

    // A component's place in the steps, which its step reads first, lies past its first 96 bytes: two lines from an
    // object's start hold that much only when the object begins early in its line, and three lines always do.
    private const int ComponentLines = 3;

    // Steps beyond which the components outgrow a core's caches even in frames that are not drawn: a thousand figures
    // stay, four thousand do not.
    private const int ManySteps = 2_000;

    private readonly int m_Slot = BitOperations.Log2((uint)callback);
    private readonly SortedList<int, Rank> m_Ranks = [];
    private bool m_HasGaps;
    private int m_LastSteps;

    /// <summary>Whether the components are being asked to fetch ahead in this run, which their own steps may follow.</summary>
    public bool IsFetching { get; private set; }

    // Where this frame's run has got to, to tell who it has passed.
    private int m_RunFrame = -1;
    private int m_RunOrder;
    private int m_RunIndex;
    private bool m_RunIsOver;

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

        component.LeavingStepPlace(callback);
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

    /// <summary>
    /// Whether this frame's run has reached the component's place, or gone past it: whether a component that rests has
    /// already been passed over in this frame.
    /// </summary>
    public bool HasPassed(Component component)
    {
        if (m_RunFrame != Time.Frame)
            return false;
        if (m_RunIsOver)
            return true;

        int order = component.Traits.Order;
        return order != m_RunOrder ? order < m_RunOrder : component.Slots[m_Slot] - 1 <= m_RunIndex;
    }

    public void Run()
    {
        if (m_HasGaps)
            CloseGaps();

        IsFetching = fetchAhead is not null && (Graphics.DrewLastFrame || m_LastSteps > ManySteps);
        int steps = 0;
        (m_RunFrame, m_RunIsOver) = (Time.Frame, false);
        for (int i = 0; i < m_Ranks.Count; i++)
        {
            int order = m_Ranks.GetKeyAtIndex(i);
            var rank = m_Ranks.GetValueAtIndex(i);
            m_RunOrder = order;

            // Those that join during the run wait for the next one. The arrays are read afresh, as a join may grow them.
            for (int j = 0, count = rank.Count; j < count; j++)
            {
                m_RunIndex = j;
                if (IsFetching)
                    FetchAheadOf(rank, j, fetchAhead!);
                if (!rank.IsResting[j] && rank.Members[j] is { } member)
                {
                    member.Step(callback);
                    steps++;
                }
            }

            // A step may have brought back the first component of an earlier order.
            i = m_Ranks.IndexOfKey(order);
        }

        (m_LastSteps, IsFetching, m_RunIsOver) = (steps, false, true);
    }

    private static void FetchAheadOf(Rank rank, int current, StepFetch fetchLinks)
    {
        fetchLinks(rank.Members, rank.IsResting, rank.Count, current);
        int far = current + FetchAhead;
        if (far < rank.Count && !rank.IsResting[far] && rank.Members[far] is { } farthest)
            Prefetch.Object(farthest, ComponentLines);
    }

    private void CloseGaps()
    {
        m_HasGaps = false;
        for (int i = 0; i < m_Ranks.Count; i++)
            m_Ranks.GetValueAtIndex(i).CloseGaps(m_Slot, callback);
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

        public void CloseGaps(int slot, Callbacks callback)
        {
            int kept = 0;
            for (int j = 0; j < Count; j++)
            {
                if (Members[j] is not { } member)
                    continue;

                if (kept != j)
                    member.LeavingStepPlace(callback);
                Members[kept] = member;
                IsResting[kept] = IsResting[j];
                member.Slots[slot] = ++kept;
            }

            Array.Clear(Members, kept, Count - kept);
            Count = kept;
        }
    }
}
