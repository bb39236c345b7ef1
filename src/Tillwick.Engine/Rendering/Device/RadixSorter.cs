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
    /// Every digit is counted in one reading of the keys, and each pass carries the keys along with their indices, so
    /// that it reads both in order. A digit that all keys share takes no pass.
    /// </remarks>
    public ReadOnlySpan<int> Sort()
    {
        if (m_Order.Length < m_Keys.Length)
            (m_Order, m_Spare, m_SpareKeys) = (
                new int[m_Keys.Length],
                new int[m_Keys.Length],
                new ulong[m_Keys.Length]
            );

        var counts = m_Counts.AsSpan();
        counts.Clear();
        foreach (var key in m_Keys.AsSpan(0, m_Count))
        {
            for (var pass = 0; pass < Passes; pass++)
                counts[pass * Digits + (byte)(key >> (pass * DigitBits))]++;
        }

        for (var i = 0; i < m_Count; i++)
            m_Order[i] = i;
        for (var pass = 0; pass < Passes && m_Count > 0; pass++)
        {
            var shift = pass * DigitBits;
            var starts = counts.Slice(pass * Digits, Digits);
            if (starts[(byte)(m_Keys[0] >> shift)] != m_Count)
                SortByDigit(shift, starts);
        }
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
