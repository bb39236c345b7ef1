using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tillwick.Engine.Physics3D;

/// <summary>
/// Tells the solver which shapes may press on each other, by layer, trigger and joint, and notes the touches it finds
/// during a step for the callbacks after it. The solver runs on the game's thread, one pair after another.
/// </summary>
internal sealed class ShapeFilter : IBroadPhaseFilter, INarrowPhaseFilter
{
    private const Callbacks CollisionCallbacks =
        Callbacks.CollisionEnter | Callbacks.CollisionStay | Callbacks.CollisionExit;

    // Contacts that the solver finds just short of touching, to catch fast bodies, are no touch yet.
    private const float Gap = 1e-3f;

    private readonly List<Found> m_Found = [];

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        Physics3D.OwnerOf(proxyA) is { } a && Physics3D.OwnerOf(proxyB) is { } b && Physics3D.CanBlock(a, b);

    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        if (Physics3D.OwnerOf(shapeA) is not { } a || Physics3D.OwnerOf(shapeB) is not { } b)
            return false;
        if (!Physics3D.CanBlock(a, b))
            return false;

        if (penetration > -Gap && (Touch3D.Listens(a, CollisionCallbacks) || Touch3D.Listens(b, CollisionCallbacks)))
        {
            // The bodies' speeds are read here, before the solver has pushed them apart, so that a touch tells how
            // hard the two came together rather than how they move once it has been resolved.
            var point = ((pointA + pointB) * 0.5f).ToV();
            var approach = VelocityAt(b, point) - VelocityAt(a, point);
            m_Found.Add(new Found(a, b, point, normal.ToV(), approach));
        }
        return true;
    }

    public void BeginStep() => m_Found.Clear();

    public void ReportContacts(TouchBook3D touches)
    {
        foreach (var (a, b, point, normal, relative) in m_Found)
        {
            if (!a.IsRunning || !b.IsRunning)
                continue;

            // Facing from the other towards the own, whichever way the solver had it.
            var facing = Vector3.Dot(normal, CenterOf(a) - CenterOf(b)) < 0f ? -normal : normal;
            touches.Confirm(new Collision3D(a, b, point, facing, relative), isSolid: true);
        }

        m_Found.Clear();
    }

    private static Vector3 CenterOf(Collider3D collider) =>
        collider.Host is { } host ? host.Position.ToV() : collider.Transform.Position;

    private static Vector3 VelocityAt(Collider3D collider, Vector3 point)
    {
        if (collider.Host is not { } host)
            return Vector3.Zero;
        var arm = point - host.Position.ToV();
        return host.Velocity.ToV() + Vector3.Cross(host.AngularVelocity.ToV(), arm);
    }

    private readonly record struct Found(Collider3D A, Collider3D B, Vector3 Point, Vector3 Normal, Vector3 Approach);
}
