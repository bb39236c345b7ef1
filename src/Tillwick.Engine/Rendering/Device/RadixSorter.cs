namespace Tillwick.Engine.Rendering.Device;

/// <summary>Sorts keys without allocating, and keeps equal ones in the order in which they came.</summary>
internal sealed class RadixSorter
{
    private const int DigitBits = 8;
    private const int Digits = 1 << DigitBits;

    private ulong[] m_Keys = new ulong[Digits];
    private int[] m_Order = [];
    private int[] m_Spare = [];
    private int m_Count;
    private ulong m_VaryingBits;

    public void Clear() => (m_Count, m_VaryingBits) = (0, 0);

    public void Add(ulong key)
    {
        if (m_Count == m_Keys.Length)
            Array.Resize(ref m_Keys, m_Count * 2);
        m_Keys[m_Count++] = key;
        m_VaryingBits |= key ^ m_Keys[0];
    }

    /// <summary>The keys' indices, from the smallest key to the largest.</summary>
    public ReadOnlySpan<int> Sort()
    {
        if (m_Order.Length < m_Count)
            (m_Order, m_Spare) = (new int[m_Keys.Length], new int[m_Keys.Length]);
        for (var i = 0; i < m_Count; i++)
            m_Order[i] = i;

        for (var shift = 0; shift < sizeof(ulong) * 8; shift += DigitBits)
        {
            if ((byte)(m_VaryingBits >> shift) != 0)
                SortByDigit(shift);
        }
        return m_Order.AsSpan(0, m_Count);
    }

    private void SortByDigit(int shift)
    {
        Span<int> starts = stackalloc int[Digits + 1];
        foreach (var key in m_Keys.AsSpan(0, m_Count))
            starts[(byte)(key >> shift) + 1]++;
        for (var digit = 1; digit < Digits; digit++)
            starts[digit] += starts[digit - 1];

        foreach (var index in m_Order.AsSpan(0, m_Count))
            m_Spare[starts[(byte)(m_Keys[index] >> shift)]++] = index;
        (m_Order, m_Spare) = (m_Spare, m_Order);
    }
}
