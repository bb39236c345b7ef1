/*
 * Answers rays, moving balls and overlap tests from the solver's dynamic tree, turning the shapes
 * it finds back into colliders through OwnerOf. The public queries start in BeginQuery, which
 * brings the solver up to date with Sync and stores the mask and the trigger choice in static
 * fields, where Accepts reads them. RaycastAll and the overlaps gather candidates in the shared
 * list s_Near, then test each one exactly and answer once per collider. As that state is shared
 * and unlocked, a query must finish before the next begins.
 */
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tillwick.Engine.Physics3D;

// Queries see every change made so far in the frame. No mask means every layer; those that fill a caller's list add to
// it and answer how many they added.
public static partial class Physics3D
{
    /// <summary>
    /// The tree hands a filter nothing but the proxy, so the mask and the trigger choice reach
    /// Accepts through the static fields below.
    /// </summary>
    private static readonly DynamicTree.RayCastFilterPre s_RayFilter = proxy => Accepts(proxy);
    private static readonly DynamicTree.SweepCastFilterPre s_SweepFilter = proxy => Accepts(proxy);
    private static readonly List<IDynamicTreeProxy> s_Near = [];

    // A span sorted by a kept delegate allocates nothing; a list sorted by a comparer wraps it in a new one each time.
    private static readonly Comparison<RaycastHit3D> s_ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);
    /// <summary>
    /// Null lets every layer through. Both fields keep the last query's values until BeginQuery
    /// sets them again.
    /// </summary>
    private static LayerMask? s_QueryMask;
    private static bool s_QueryTriggers;

    /// <summary>The nearest collider along the ray, within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(
        Ray ray,
        out RaycastHit3D hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool hitTriggers = false
    )
    {
        hit = default;
        // A refused direction leaves the hit at its default, set above.
        if (!BeginQuery(mask, hitTriggers, ray.Direction, out var direction))
            return false;

        bool found = World.DynamicTree.RayCast(
            ray.Origin.ToJ(),
            direction,
            Reach(maxDistance),
            s_RayFilter,
            null,
            out var proxy,
            out var normal,
            out var distance
        );
        if (!found || OwnerOf(proxy) is not { } collider)
            return false;

        hit = new RaycastHit3D(collider, collider.Body, ray.PointAt(distance), normal.ToV().Normalized, distance);
        return true;
    }

    /// <summary>Adds every collider along the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public static int RaycastAll(
        Ray ray,
        List<RaycastHit3D> hits,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool hitTriggers = false
    )
    {
        if (!BeginQuery(mask, hitTriggers, ray.Direction, out var direction))
            return 0;

        // Entries that the caller already had lie before this index and are neither merged nor
        // sorted: with 3 in the list and 2 colliders hit, first is 3 and the answer 2.
        int first = hits.Count;
        var origin = ray.Origin.ToJ();
        s_Near.Clear();
        // This yields candidates with no regard to distance; the exact ray test and the distance
        // check follow for each.
        World.DynamicTree.Query(s_Near, origin, direction);
        foreach (var proxy in s_Near)
        {
            if (!Accepts(proxy) || OwnerOf(proxy) is not { } collider)
                continue;
            // The cast cannot fail, since OwnerOf answers only for a RigidBodyShape.
            if (!((RigidBodyShape)proxy).RayCast(origin, direction, out var normal, out float distance))
                continue;
            if (distance > maxDistance)
                continue;

            // A collider may own many shapes, as a mesh does with its triangles, and only its
            // nearest hit stays: shapes met at 4 and then at 2.5 leave one entry at 2.5.
            int same = FindCollider(hits, first, collider);
            var hit = new RaycastHit3D(
                collider,
                collider.Body,
                ray.PointAt(distance),
                normal.ToV().Normalized,
                distance
            );
            if (same < 0)
                hits.Add(hit);
            else if (distance < hits[same].Distance)
                hits[same] = hit;
        }

        // Emptied at once, so that the static list does not keep removed shapes alive.
        s_Near.Clear();
        // The span looks straight into the list's own storage, so nothing may be added to the list
        // until the sort is done.
        CollectionsMarshal.AsSpan(hits)[first..].Sort(s_ByDistance);
        return hits.Count - first;
    }

    /// <summary>The first collider that a ball moving along the ray touches; one it starts in is hit at distance 0.</summary>
    public static bool SphereCast(
        Ray ray,
        float radius,
        out RaycastHit3D hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool hitTriggers = false
    )
    {
        hit = default;
        if (!BeginQuery(mask, hitTriggers, ray.Direction, out var direction))
            return false;

        var origin = ray.Origin.ToJ();
        bool found = World.DynamicTree.SweepCastSphere(
            radius,
            origin,
            direction,
            Reach(maxDistance),
            s_SweepFilter,
            null,
            out var proxy,
            out _,
            out var pointB,
            out var normal,
            out float distance
        );
        if (!found || OwnerOf(proxy) is not { } collider)
            return false;

        // The normal is made to face the moving ball: for a ray along +Z, a normal of (0, 0, 1)
        // has a dot product of 1 with it and becomes (0, 0, -1).
        var facing = normal.ToV().Normalized;
        if (Vector3.Dot(facing, ray.Direction) > 0f)
            facing = -facing;
        // A distance below zero counts as 0, a touch at the start.
        hit = new RaycastHit3D(collider, collider.Body, pointB.ToV(), facing, MathF.Max(distance, 0f));
        return true;
    }

    /// <summary>Adds the colliders that overlap the ball.</summary>
    public static int OverlapSphere(
        Vector3 center,
        float radius,
        List<Collider3D> found,
        LayerMask? mask = null,
        bool hitTriggers = false
    )
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        var area = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        return Overlap(ref sphere, area, center, Quaternion.Identity, found, mask, hitTriggers);
    }

    /// <summary>Adds the colliders that overlap the box, turned by <paramref name="rotation"/>.</summary>
    public static int OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        List<Collider3D> found,
        LayerMask? mask = null,
        bool hitTriggers = false
    )
    {
        var box = SupportPrimitives.CreateBox(halfExtents.ToJ());
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        // Half the size of the upright box round the turned one: each row is a box axis in the
        // world, scaled by its half extent, and their absolute values add up. Half extents of (2,
        // 1, 1) turned 90 degrees about Z reach (1, 2, 1). The rotation must be of unit length for
        // this to hold.
        var reach =
            Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * halfExtents.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * halfExtents.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * halfExtents.Z;
        var area = new JBoundingBox((center - reach).ToJ(), (center + reach).ToJ());
        return Overlap(ref box, area, center, rotation, found, mask, hitTriggers);
    }

    /// <summary>
    /// Asks each of the collider's shapes in turn, at the pose of its rigid body, with no regard to
    /// layer or trigger. A collider without shapes contains nothing.
    /// </summary>
    internal static bool Contains(Collider3D collider, Vector3 point)
    {
        Sync();
        var at = point.ToJ();
        foreach (var shape in collider.Shapes)
        {
            var orientation = JMatrix.CreateFromQuaternion(shape.RigidBody.Orientation);
            var position = shape.RigidBody.Position;
            if (NarrowPhase.PointTest(shape, orientation, position, at))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Compares the shapes where their bodies stand in the solver now; unlike the queries it does
    /// not call Sync first.
    /// </summary>
    internal static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var (turnA, turnB) = (a.RigidBody.Orientation, b.RigidBody.Orientation);
        var (atA, atB) = (a.RigidBody.Position, b.RigidBody.Position);
        return NarrowPhase.Overlap(a, b, turnA, turnB, atA, atB);
    }

    /// <summary>
    /// Shared by the ball and the box. The area must enclose the whole probe, as shapes outside it
    /// are not looked at.
    /// </summary>
    private static int Overlap<T>(
        ref T probe,
        JBoundingBox area,
        Vector3 center,
        Quaternion rotation,
        List<Collider3D> found,
        LayerMask? mask,
        bool hitTriggers
    )
        where T : struct, ISupportMappable
    {
        // An overlap has no direction; UnitX is there only to pass the check for a zero one.
        if (!BeginQuery(mask, hitTriggers, Vector3.UnitX, out _))
            return 0;

        int first = found.Count;
        var (turn, at) = (rotation.ToJ(), center.ToJ());
        s_Near.Clear();
        World.DynamicTree.Query(s_Near, area);
        foreach (var proxy in s_Near)
        {
            // The search through the results comes before the exact test, so that a collider
            // already found by one shape costs no further tests for its others. It starts at
            // first, so a collider that the caller's list held before can be added again.
            if (!Accepts(proxy) || OwnerOf(proxy) is not { } collider || FindCollider(found, first, collider) >= 0)
                continue;

            var shape = (RigidBodyShape)proxy;
            var (shapeTurn, shapeAt) = (shape.RigidBody.Orientation, shape.RigidBody.Position);
            if (NarrowPhase.Overlap(probe, shape, turn, shapeTurn, at, shapeAt))
                found.Add(collider);
        }

        s_Near.Clear();
        return found.Count - first;
    }

    /// <summary>
    /// Every masked query passes here before it touches the tree. A direction that normalizes to
    /// zero is refused before Sync, leaving the previous mask in place.
    /// </summary>
    private static bool BeginQuery(LayerMask? mask, bool hitTriggers, Vector3 direction, out JVector along)
    {
        along = direction.Normalized.ToJ();
        if (along.LengthSquared() == 0f)
            return false;

        Sync();
        (s_QueryMask, s_QueryTriggers) = (mask, hitTriggers);
        return true;
    }

    /// <summary>
    /// With no mask the last test yields null, and null != false is true, so every layer passes; a
    /// mask without the layer yields false and rejects. Shapes without an owner fail at the first
    /// test.
    /// </summary>
    private static bool Accepts(IDynamicTreeProxy proxy) =>
        OwnerOf(proxy) is { IsRunning: true } collider
        && (s_QueryTriggers || !collider.IsTrigger)
        && s_QueryMask?.Contains(collider.SceneObject.Layer) != false;

    /// <summary>
    /// Gives the solver a finite bound: 12.5 stays 12.5, while infinity becomes float.MaxValue.
    /// </summary>
    private static float Reach(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;

    /// <summary>
    /// Looks only at what this query added, from first on; -1 when the collider has no hit yet.
    /// </summary>
    private static int FindCollider(List<RaycastHit3D> hits, int first, Collider3D collider)
    {
        for (int i = first; i < hits.Count; i++)
        {
            if (hits[i].Collider == collider)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// The same search over a plain list of colliders.
    /// </summary>
    private static int FindCollider(List<Collider3D> found, int first, Collider3D collider)
    {
        for (int i = first; i < found.Count; i++)
        {
            if (found[i] == collider)
                return i;
        }

        return -1;
    }
}
