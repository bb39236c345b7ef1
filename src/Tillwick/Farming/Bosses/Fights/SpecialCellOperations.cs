namespace Tillwick.Farming.Bosses.Fights;

/// <summary>Spreads an effect over the ground from a centre, ring by ring.</summary>
public static class SpecialCellOperations
{
    /// <summary>The offsets of a rectangle round a centre, nearest first.</summary>
    public static Vector2Int[] GetCoordsBySqrDistance(RectInt offsets)
    {
        List<Vector2Int> all = [];
        foreach (var offset in offsets)
            all.Add(offset);
        return [.. all.OrderBy(offset => offset.LengthSquared())];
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
