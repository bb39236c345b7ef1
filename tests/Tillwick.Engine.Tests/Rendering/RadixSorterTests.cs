/*
 * Compares RadixSorter with LINQ's OrderBy, which is stable, over several key counts and bit
 * masks. Sort gives back the positions at which keys were added, not the keys.
 */
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Tests.Rendering;

public sealed class RadixSorterTests
{
    [Theory]
    [InlineData(0, ulong.MaxValue)]
    [InlineData(1, ulong.MaxValue)]
    [InlineData(300, ulong.MaxValue)]
    [InlineData(3000, 0xFFul)]
    [InlineData(3000, 0xFF00_0000_00FF_0000ul)]
    [InlineData(5000, 0x8000_0000_0000_0007ul)]
    public void SortsLikeAStableOrderingAcrossRepeatedUses(int count, ulong bits)
    {
        // One sorter serves three growing rounds, so leftovers from an earlier round would show.
        var sorter = new RadixSorter();
        var random = new Random(count);
        for (var round = 0; round < 3; round++)
        {
            var keys = new ulong[count + round * 7];
            // Masks create ties: 0xFF leaves at most 256 different keys among 3000, so stability
            // is tested.
            for (var i = 0; i < keys.Length; i++)
                keys[i] = (ulong)random.NextInt64() & bits;

            sorter.Clear();
            foreach (var key in keys)
                sorter.Add(key);
            var expected = Enumerable.Range(0, keys.Length).OrderBy(i => keys[i]).ToArray();
            Assert.Equal(expected, sorter.Sort().ToArray());
        }
    }
}
