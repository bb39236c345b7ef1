namespace Tillwick.Engine.Physics;

// Queries see every change made so far in the frame. Those with a buffer fill it as far as it goes and answer how many
// they wrote; no mask means every layer.
public static partial class Physics2D
{
    public static int OverlapPoint(
        Vector2 point,
        Span<Collider2D> found,
        LayerMask? layers = null,
        bool hitTriggers = true
    ) => Overlap([Convex.Circle(point, 0f)], found, layers, hitTriggers);

    public static int OverlapCircle(
        Vector2 center,
        float radius,
        Span<Collider2D> found,
        LayerMask? layers = null,
        bool hitTriggers = true
    ) => Overlap([Convex.Circle(center, radius)], found, layers, hitTriggers);

    /// <summary>The colliders that overlap an upright box of the world.</summary>
    public static int OverlapBox(
        Rect area,
        Span<Collider2D> found,
        LayerMask? layers = null,
        bool hitTriggers = true
    ) => Overlap([Convex.Rectangle(area, Matrix4x4.Identity)], found, layers, hitTriggers);

    /// <summary>The other colliders that overlap this one.</summary>
    public static int OverlapCollider(
        Collider2D collider,
        Span<Collider2D> found,
        LayerMask? layers = null,
        bool hitTriggers = true
    ) => Overlap(collider.Parts, found, layers, hitTriggers, except: collider);

    /// <summary>The first thing that a moving circle touches; one that it overlaps at the start is hit at distance 0.</summary>
    public static CastHit2D? CastCircle(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float distance,
        LayerMask? layers = null,
        bool hitTriggers = true
    )
    {
        direction = direction.Normalized;
        var swept = Convex.Circle(origin, radius).Box.Union(Convex.Circle(origin + direction * distance, radius).Box);
        using var lease = ListPool<Collider2D>.Rent(out var near);
        CollectNear(swept, near, layers, hitTriggers);

        CastHit2D? first = null;
        foreach (var collider in near)
        {
            foreach (ref readonly var part in collider.Parts)
            {
                if (part.Cast(origin, radius, direction, first?.Distance ?? distance) is not { } travelled)
                    continue;

                var center = origin + direction * travelled;
                var point = part.ClosestPoint(center);
                var normal = (center - point).Normalized;
                first = new CastHit2D(collider, point, normal == Vector2.Zero ? -direction : normal, center, travelled);
            }
        }

        return first;
    }

    /// <summary>
    /// How far apart the boxes round two colliders are, negative while they overlap, with the unit normal that points
    /// from <paramref name="a"/> towards <paramref name="b"/> along the axis of least separation: moving
    /// <paramref name="b"/> by -distance along it, or <paramref name="a"/> against it, parts them.
    /// </summary>
    public static (float Distance, Vector2 Normal) Separation(Collider2D a, Collider2D b)
    {
        var first = a.MeasureBox();
        var second = b.MeasureBox();
        var gap = second.Center - first.Center;
        float apartX = MathF.Abs(gap.X) - (first.Size.X + second.Size.X) / 2f;
        float apartY = MathF.Abs(gap.Y) - (first.Size.Y + second.Size.Y) / 2f;
        // Overlapping boxes part along the axis they overlap least on; apart ones are as far as their wider gap.
        return apartX >= apartY
            ? (apartX, new Vector2(gap.X >= 0f ? 1f : -1f, 0f))
            : (apartY, new Vector2(0f, gap.Y >= 0f ? 1f : -1f));
    }

    /// <summary>Adds the colliders whose boxes touch an area: a quick first cut before an exact test.</summary>
    public static void CollectNear(Rect area, List<Collider2D> found, LayerMask? layers = null, bool hitTriggers = true)
    {
        Index();
        using var lease = ListPool<Collider2D>.Rent(out var near);
        s_Grid.Collect(area, near);
        foreach (var collider in near)
        {
            if ((hitTriggers || !collider.IsTrigger) && layers?.Contains(collider.SceneObject.Layer) != false)
                found.Add(collider);
        }
    }

    private static int Overlap(
        ReadOnlySpan<Convex> shape,
        Span<Collider2D> found,
        LayerMask? layers,
        bool hitTriggers,
        Collider2D? except = null
    )
    {
        int count = 0;
        foreach (ref readonly var part in shape)
        {
            using var lease = ListPool<Collider2D>.Rent(out var near);
            CollectNear(part.Box, near, layers, hitTriggers);
            foreach (var collider in near)
            {
                if (
                    count < found.Length
                    && collider != except
                    && !found[..count].Contains(collider)
                    && collider.Overlaps(part)
                )
                    found[count++] = collider;
            }
        }

        return count;
    }
}
