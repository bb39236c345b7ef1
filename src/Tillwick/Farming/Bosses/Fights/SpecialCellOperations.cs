using System.Buffers;

namespace Tillwick.Farming.Bosses.Fights;

/// <summary>Spreads an effect over the ground from a centre, ring by ring.</summary>
public static class SpecialCellOperations
{
    /// <summary>The offsets of a rectangle round a centre, nearest first, and those as near in the rectangle's order.</summary>
    /// <remarks>Of the work, only the answer is a new object.</remarks>
    public static Vector2Int[] GetCoordsBySqrDistance(RectInt offsets)
    {
        var count = offsets.Width > 0 && offsets.Height > 0 ? offsets.Width * offsets.Height : 0;
        var sorted = new Vector2Int[count];
        var keys = ArrayPool<long>.Shared.Rent(count);
        var index = 0;
        foreach (var offset in offsets)
        {
            // The place in the rectangle breaks ties, so that the sort keeps them in order.
            keys[index] = ((long)offset.LengthSquared() << 32) | (uint)index;
            sorted[index++] = offset;
        }

        keys.AsSpan(0, count).Sort(sorted.AsSpan());
        ArrayPool<long>.Shared.Return(keys);
        return sorted;
    }

    /// <summary>Handles all offsets of one distance at once, and pauses before each greater distance.</summary>
    public static IEnumerator<Wait> ForCoordsBySqrDistance(
        Vector2Int[] offsets,
        Action<Vector2Int> action,
        float delay,
        float pause
    )
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);

        var ring = 0;
        foreach (var offset in offsets)
        {
            if (offset.LengthSquared() != ring)
                yield return Wait.Seconds(pause);
            ring = offset.LengthSquared();
            action.RaiseSafely(offset);
        }
    }
}
