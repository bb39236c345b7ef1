namespace Tillwick.Engine.Rendering.Device;

/// <summary>Sorts keys without allocating, and keeps equal ones in the order in which they came.</summary>
internal sealed class RadixSorter
{
    private const int DigitBits = 8;
    private const int Digits = 1 << DigitBits;
    private const int Passes = sizeof(ulong) * 8 / DigitBits;

    private readonly int[] m_Counts = new int[Passes * Digits];
    private ulong[] m_Keys = new ulong[Digits];
    private ulong[] m_SpareKeys = [];
    private int[] m_Order = [];
    private int[] m_Spare = [];
    private int m_Count;

    public void Clear() => m_Count = 0;

    public void Add(ulong key)
    {
        if (m_Count == m_Keys.Length)
            Array.Resize(ref m_Keys, m_Count * 2);
        m_Keys[m_Count++] = key;
    }

    /// <summary>The keys' indices, from the smallest key to the largest.</summary>
    /// <remarks>
    /// A digit that all keys share takes no pass and is not counted: one reading of the keys finds the digits that
    /// differ, and a second counts those alone. Each pass carries the keys along with their indices, so that it reads
    /// both in order.
    /// </remarks>
    public ReadOnlySpan<int> Sort()
    {
        if (m_Order.Length < m_Keys.Length)
            (m_Order, m_Spare, m_SpareKeys) = (
                new int[m_Keys.Length],
                new int[m_Keys.Length],
                new ulong[m_Keys.Length]
            );

        var keys = m_Keys.AsSpan(0, m_Count);
        var differing = 0ul;
        foreach (var key in keys)
            differing |= key ^ keys[0];

        Span<int> shifts = stackalloc int[Passes];
        var passes = 0;
        for (var pass = 0; pass < Passes; pass++)
        {
            if ((byte)(differing >> (pass * DigitBits)) != 0)
                shifts[passes++] = pass * DigitBits;
        }

        var counts = m_Counts.AsSpan(0, passes * Digits);
        counts.Clear();
        foreach (var key in keys)
        {
            for (var pass = 0; pass < passes; pass++)
                counts[pass * Digits + (byte)(key >> shifts[pass])]++;
        }

        for (var i = 0; i < m_Count; i++)
            m_Order[i] = i;
        for (var pass = 0; pass < passes; pass++)
            SortByDigit(shifts[pass], counts.Slice(pass * Digits, Digits));
        return m_Order.AsSpan(0, m_Count);
    }

    private void SortByDigit(int shift, Span<int> starts)
    {
        var start = 0;
        for (var digit = 0; digit < Digits; digit++)
            (starts[digit], start) = (start, start + starts[digit]);

        var keys = m_Keys.AsSpan(0, m_Count);
        var order = m_Order.AsSpan(0, m_Count);
        var toKeys = m_SpareKeys.AsSpan();
        var toOrder = m_Spare.AsSpan();
        for (var i = 0; i < keys.Length; i++)
        {
            var key = keys[i];
            var place = starts[(byte)(key >> shift)]++;
            toKeys[place] = key;
            toOrder[place] = order[i];
        }
        (m_Keys, m_SpareKeys) = (m_SpareKeys, m_Keys);
        (m_Order, m_Spare) = (m_Spare, m_Order);
    }
}
