namespace Tillwick.Farming.State.Collections;

/// <summary>The running totals of a collection's weights, as they were when last initialised.</summary>
public sealed class CollectionWeights
{
    private readonly List<float> m_RunningTotals = [];
    private float m_Total;

    public bool IsInitialized { get; private set; }
    public bool IsEmpty => m_Total == 0f;

    /// <summary>Takes the items' weights; one that the filter rejects weighs nothing.</summary>
    public void Initialize<T>(IEnumerable<T> collection, Predicate<T>? filter = null)
        where T : IWeightedObject
    {
        m_Total = 0f;
        m_RunningTotals.Clear();
        foreach (var item in collection)
        {
            if (filter?.Invoke(item) ?? true)
                m_Total += item.GetSpawnWeight();
            m_RunningTotals.Add(m_Total);
        }
        IsInitialized = true;
    }

    public float GetRandomWeight() => Rng.Range(0f, m_Total);

    /// <summary>-1 when there are no items; the first item when nothing has any weight.</summary>
    public int GetRandomWeightedIndex()
    {
        var draw = GetRandomWeight();
        return m_RunningTotals.FindIndex(total => total >= draw);
    }
}
