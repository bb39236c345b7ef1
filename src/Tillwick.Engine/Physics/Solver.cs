/*
 * Holds the one solver world, created on first use, and carries state between it and the game's
 * bodies. Step prepares the bodies, gives colliders near the dynamic ones their fixtures, builds
 * due joints, advances the world and lets the bodies take up the result. ReportContacts then turns
 * the contacts the world holds into touches. All of this is static state without locks, so calls
 * must not overlap.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tillwick.Engine.Physics;

/// <summary>Moves bodies among solid colliders. It runs no game code, so nothing can change during its step.</summary>
internal static class Solver
{
    private const float NearMargin = 0.25f;

    private static readonly List<Body2D> s_Bodies = [];
    private static readonly List<Joint2D> s_Joints = [];
    private static World? s_World;

    private static World World => s_World ??= CreateWorld();

    public static SolverVector ToSolver(Vector2 v) => new(v.X, v.Y);

    public static Vector2 FromSolver(SolverVector v) => new(v.X, v.Y);

    public static Vertices ToVertices(ReadOnlySpan<Vector2> points) => new(points.ToArray().Select(ToSolver));

    public static void Reset()
    {
        s_World = null;
        s_Joints.Clear();
    }

    public static void Enlist(Joint2D joint) => s_Joints.Add(joint);

    public static void Withdraw(Joint2D joint)
    {
        joint.Unbuild();
        s_Joints.Remove(joint);
    }

    public static Body Add(Body2D body, Vector2 position)
    {
        s_Bodies.Add(body);
        var twin = World.CreateBody(ToSolver(position), bodyType: BodyType.Dynamic);
        twin.FixedRotation = true;
        twin.SleepingAllowed = false;
        return twin;
    }

    public static void Remove(Body2D body)
    {
        // Joints come apart while the twin is still in the world. They stay listed, so Step goes
        // on offering them a build.
        foreach (var joint in s_Joints)
        {
            if (joint.Uses(body))
                joint.Unbuild();
        }

        s_Bodies.Remove(body);
        World.Remove(body.Twin);
    }

    /// <summary>Brings a changed collider's twin up to date. Those without a body get one only when a body is near.</summary>
    public static void Follow(Collider2D collider)
    {
        // Without a solid shape the comparison is null == false, which is false, so only an
        // outdated shape is released. A collider with a body is mirrored again at once; one
        // without waits until a dynamic body comes near.
        if (collider.Solid?.TryFollow() == false)
            Release(collider);
        if (collider.Body is not null)
            Mirror(collider);
    }

    public static void Release(Collider2D collider)
    {
        collider.Solid?.Remove();
        collider.Solid = null;
    }

    public static void Step(float delta, ColliderGrid grid)
    {
        if (s_Bodies.Count == 0)
            return;

        foreach (var body in s_Bodies)
        {
            body.BeforeStep(delta);
            // The reach covers this step's travel plus the margin: at speed 5 and a delta of 0.02
            // it is 0.25 + 0.1 = 0.35. Fixtures must exist before the world advances, or the body
            // would pass through.
            if (body.Kind == BodyKind.Dynamic)
                MirrorSurroundings(body, NearMargin + body.Velocity.Length() * delta, grid);
        }

        foreach (var joint in s_Joints)
            joint.BuildIfDue(World);

        World.Step(delta);
        foreach (var body in s_Bodies)
            body.AfterStep();
    }

    public static void ReportContacts(TouchBook touches)
    {
        foreach (var body in s_Bodies)
        {
            // A contact between two listed bodies turns up in both lists; TouchBook matches a pair
            // in either order, so it remains one touch.
            for (var edge = body.Twin!.ContactList; edge is not null; edge = edge.Next)
            {
                if (edge.Contact is not { IsTouching: true } contact)
                    continue;

                contact.GetWorldManifold(out var normal, out var points);
                var (a, b) = ((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);
                // The manifold's normal points from fixture A to B; negated, it points towards a,
                // the contact's own collider.
                touches.Confirm(new Collision2D(a, b, FromSolver(points[0]), -FromSolver(normal)), isSolid: true);
            }
        }
    }

    private static World CreateWorld()
    {
        // The sweep allocates, and nothing on the farm crosses its own width in one step.
        Settings.ContinuousPhysics = false;
        var world = new World(SolverVector.Zero);
        world.ContactManager.ContactFilter = (a, b) => Physics2D.CanBlock((Collider2D)a.Tag, (Collider2D)b.Tag);
        return world;
    }

    private static void Mirror(Collider2D collider)
    {
        if (!collider.IsTrigger)
            collider.Solid ??= new SolidShape(collider, World);
    }

    private static void MirrorSurroundings(Body2D body, float reach, ColliderGrid grid)
    {
        using var lease = ListPool<Collider2D>.Rent(out var near);
        // Everything near is collected before anything is mirrored, since mirroring can add
        // fixtures to this same twin. A body without fixtures finds nothing.
        for (int i = 0; i < body.Twin!.FixtureList.Count; i++)
            grid.Collect(grid.BoxOf((Collider2D)body.Twin.FixtureList[i].Tag).Grown(reach), near);
        foreach (var collider in near)
            Mirror(collider);
    }
}
