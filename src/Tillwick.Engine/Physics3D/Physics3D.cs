/*
 * Owns the solver's world and keeps it in line with the engine's bodies, colliders and joints.
 * Changes to colliders are only noted, in s_Unbuilt and s_Unposed, until Sync applies them, either
 * for a step or for a query. Step then lets bodies and joints prepare, runs the solver, lets the
 * bodies take up the result and last of all announces touches. The world is made when first asked
 * for, and Reset drops it together with all the lists. None of this static state is locked.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tillwick.Engine.Physics;

namespace Tillwick.Engine.Physics3D;

/// <summary>
/// The 3D world of bodies, colliders and joints: its step, its queries and the gravity. Layers meet as the
/// <see cref="CollisionRules"/> of the flat world say: one matrix serves both.
/// </summary>
public static partial class Physics3D
{
    /// <summary>Before all game code, so that a waking component can already query its neighbours.</summary>
    internal const int ExecutionOrder = -19_000;

    /// <summary>The thinnest a shape is made, so that a flat box still has a side to stand on.</summary>
    internal const float Thinnest = 1e-3f;

    /// <summary>
    /// Stays above Gravity, whose initializer reads it: static initializers run in the order of the
    /// text.
    /// </summary>
    private static readonly Vector3 s_DefaultGravity = new(0f, -9.81f, 0f);

    private static readonly List<Body3D> s_Bodies = [];
    private static readonly List<Collider3D> s_Triggers = [];
    /// <summary>
    /// A collider's AwaitsBuild flag says whether it is in this list, and AwaitsPose does so for
    /// the next, which keeps duplicates out without a search.
    /// </summary>
    private static readonly List<Collider3D> s_Unbuilt = [];
    private static readonly List<Collider3D> s_Unposed = [];
    private static readonly List<Joint3D> s_Joints = [];
    /// <summary>
    /// The way back from a solver's shape to its collider; a shape missing here is passed over by
    /// the queries.
    /// </summary>
    private static readonly Dictionary<RigidBodyShape, Collider3D> s_Owners = [];
    /// <summary>
    /// Pairs of body ids that a joint ties, the lower id first; CanBlock turns them down.
    /// </summary>
    private static readonly HashSet<(ulong, ulong)> s_Joined = [];
    private static readonly TouchBook3D s_Touches = new();
    private static readonly ShapeFilter s_Filter = new();
    private static World? s_World;

    public static Vector3 Gravity
    {
        get;
        set
        {
            // Goes to s_World rather than World, so that setting gravity does not create a world;
            // CreateWorld picks the value up later.
            field = value;
            if (s_World is not null)
                s_World.Gravity = value.ToJ();
        }
    } = s_DefaultGravity;

    internal static World World => s_World ??= CreateWorld();

    /// <summary>
    /// Colliders of one object or one body never meet. The null test matters when neither has a
    /// body: null != null is false and would wrongly count them as one.
    /// </summary>
    internal static bool CanMeet(Collider3D a, Collider3D b) =>
        a.SceneObject != b.SceneObject
        && (a.Body is null || a.Body != b.Body)
        && Physics2D.CanMeetLayers(a.SceneObject.Layer, b.SceneObject.Layer);

    /// <summary>
    /// Stricter than CanMeet: a trigger or a pair tied by a joint can meet but does not block.
    /// </summary>
    internal static bool CanBlock(Collider3D a, Collider3D b) =>
        CanMeet(a, b)
        && !a.IsTrigger
        && !b.IsTrigger
        && Physics2D.CanBlockLayers(a.SceneObject.Layer, b.SceneObject.Layer)
        && !AreJoined(a.Host, b.Host);

    internal static RigidBody AddBody(Body3D body)
    {
        s_Bodies.Add(body);
        var twin = World.CreateRigidBody();
        twin.Tag = body;
        return twin;
    }

    internal static void RemoveBody(Body3D body)
    {
        // Joints let go first, while the twin is still in the world, because parting reads its id
        // and releasing removes constraints on it. They stay in s_Joints, so a later step can
        // build them again.
        foreach (var joint in s_Joints)
        {
            if (joint.Uses(body))
                joint.Unbuild();
        }

        s_Bodies.Remove(body);
        if (body.Twin is { IsValid: true } twin)
            World.Remove(twin);
    }

    /// <summary>Has the colliders at and below a body that came or went find their body again.</summary>
    internal static void Regroup(Body3D body)
    {
        using var lease = ListPool<Collider3D>.Rent(out var colliders);
        body.CollectInChildren(colliders, includeInactive: true);
        foreach (var collider in colliders)
        {
            if (!collider.IsRunning)
                continue;

            // Its touches were with the body it had; it meets the world afresh.
            EndTouches(collider);
            // Looks at the twin as it is now, so the body must have set or cleared it before this
            // call.
            if (collider.Body == body && body.Twin is null)
                collider.ForgetHost();
            collider.MarkChanged();
        }
    }

    internal static void Enlist(Collider3D collider)
    {
        if (collider.IsTrigger)
            s_Triggers.Add(collider);
        NoteBuild(collider);
    }

    internal static void Withdraw(Collider3D collider)
    {
        // Does nothing for a collider that is not a trigger. Entries left in s_Unbuilt or
        // s_Unposed do no harm, as Sync skips what is not running.
        s_Triggers.Remove(collider);
        EndTouches(collider);
        collider.Unbuild();
    }

    /// <summary>
    /// Noting twice adds one entry. KeepsTouches is cleared each time, so a caller that wants
    /// touches kept must set it afterwards, as Sync does.
    /// </summary>
    internal static void NoteBuild(Collider3D collider)
    {
        if (!collider.AwaitsBuild)
            s_Unbuilt.Add(collider);
        collider.AwaitsBuild = true;
        collider.KeepsTouches = false;
    }

    internal static void NotePose(Collider3D collider)
    {
        if (!collider.AwaitsPose)
            s_Unposed.Add(collider);
        collider.AwaitsPose = true;
    }

    internal static void Enlist(Joint3D joint) => s_Joints.Add(joint);

    internal static void Withdraw(Joint3D joint)
    {
        joint.Unbuild();
        s_Joints.Remove(joint);
    }

    /// <summary>
    /// The order of the two does not matter, here or in Part, since PairOf sorts them.
    /// </summary>
    internal static void Join(RigidBody a, RigidBody b) => s_Joined.Add(PairOf(a, b));

    internal static void Part(RigidBody a, RigidBody b) => s_Joined.Remove(PairOf(a, b));

    internal static void Own(RigidBodyShape shape, Collider3D collider) => s_Owners[shape] = collider;

    internal static void Disown(RigidBodyShape shape) => s_Owners.Remove(shape);

    internal static Collider3D? OwnerOf(object? proxy) =>
        proxy is RigidBodyShape shape && s_Owners.TryGetValue(shape, out var owner) ? owner : null;

    /// <summary>Brings the solver up to what code changed since: built colliders, moved statics, moved bodies.</summary>
    internal static void Sync()
    {
        // Comes before the build loop, because it adds to the list which that loop empties. A
        // collider already awaiting a build is left alone, so its touches still end.
        foreach (var collider in s_Unposed)
        {
            if (collider.IsRunning && !collider.AwaitsBuild && collider.IsOutOfShape())
            {
                NoteBuild(collider);
                collider.KeepsTouches = true;
            }
        }

        // Counting by index lets the list grow during the loop. The flag is cleared before the
        // build, so that a change noted meanwhile enters the collider again.
        for (int i = 0; i < s_Unbuilt.Count; i++)
        {
            var collider = s_Unbuilt[i];
            collider.AwaitsBuild = false;
            if (!collider.IsRunning)
                continue;

            // A collider that changed kind or layer meets everything afresh; one that only changed size or place goes on
            // touching what it touched, and the step ends whatever its new shapes no longer reach.
            if (!collider.KeepsTouches)
                EndTouches(collider);
            collider.KeepsTouches = false;
            collider.Build(World);
            // The trigger setting may have changed since the collider enlisted, so the list is put
            // right here.
            bool isTrigger = s_Triggers.Contains(collider);
            if (collider.IsTrigger && !isTrigger)
                s_Triggers.Add(collider);
            else if (!collider.IsTrigger && isTrigger)
                s_Triggers.Remove(collider);
        }

        s_Unbuilt.Clear();
        // Poses follow once the shapes are built, and only for colliders without a body; the
        // others are left to their body.
        foreach (var collider in s_Unposed)
        {
            collider.AwaitsPose = false;
            if (collider.IsRunning && collider.Body is null)
                collider.FollowTransform();
        }

        s_Unposed.Clear();
    }

    internal static void Step(float delta)
    {
        if (s_World is null)
            return;

        Sync();
        foreach (var body in s_Bodies)
            body.BeforeStep(delta);
        foreach (var joint in s_Joints)
        {
            // Built after Sync and the bodies' own preparation, so that the joint takes hold of
            // poses that are up to date, and can already act in this step.
            joint.BuildIfDue(World);
            joint.BeforeStep(delta);
        }

        s_Filter.BeginStep();
        // Kept on the calling thread, so the filter's callbacks do not run side by side.
        World.Step(delta, multiThread: false);
        foreach (var body in s_Bodies)
            body.AfterStep();

        s_Filter.ReportContacts(s_Touches);
        foreach (var trigger in s_Triggers)
        {
            if (trigger.IsRunning)
                s_Touches.Review(trigger, World);
        }

        // Comes after the loops over bodies and triggers, so whatever it sets off can change those
        // lists.
        s_Touches.Announce();
    }

    internal static void Reset()
    {
        s_World?.Dispose();
        s_World = null;
        s_Bodies.Clear();
        s_Triggers.Clear();
        s_Unbuilt.Clear();
        s_Unposed.Clear();
        s_Joints.Clear();
        s_Owners.Clear();
        s_Joined.Clear();
        s_Touches.Clear();
        // The world is gone by now, so this only stores the value for the next one.
        Gravity = s_DefaultGravity;
    }

    /// <summary>
    /// Relies on End taking the touch out of the collider's list; otherwise the loop would not
    /// finish. Taking the last one each time avoids walking a list that shrinks.
    /// </summary>
    private static void EndTouches(Collider3D collider)
    {
        while (collider.Touches is [.., var last])
            last.End();
    }

    private static bool AreJoined(RigidBody? a, RigidBody? b) =>
        a is not null && b is not null && s_Joined.Count > 0 && s_Joined.Contains(PairOf(a, b));

    /// <summary>
    /// One key for both orders: ids 7 and 3 give (3, 7), as do 3 and 7.
    /// </summary>
    private static (ulong, ulong) PairOf(RigidBody a, RigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    /// <summary>
    /// Must not read World, which is still null here and would call this again.
    /// </summary>
    private static World CreateWorld()
    {
        var world = new World
        {
            Gravity = Gravity.ToJ(),
            BroadPhaseFilter = s_Filter,
            NarrowPhaseFilter = s_Filter,
        };
        return world;
    }
}
