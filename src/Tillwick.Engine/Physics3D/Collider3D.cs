using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tillwick.Engine.Physics3D;

/// <summary>A shape in the 3D world: solid, or a trigger that only reports what overlaps it.</summary>
/// <remarks>
/// It joins the nearest running <see cref="Body3D"/> at or above it; without one it is static and goes where its
/// transform is put. Its layer is its object's.
/// </remarks>
[ExecutionOrder(Physics3D.ExecutionOrder)]
public abstract class Collider3D : Component
{
    private readonly List<RigidBodyShape> m_Shapes = [];
    private Vector3 m_Offset;
    private Vector3 m_BuiltScale;
    private Quaternion m_Turn = Quaternion.Identity;

    /// <summary>The share of its size by which a collider's scale may wander before its shapes are rebuilt.</summary>
    private const float ScaleTolerance = 1e-4f;

    [Authored]
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The shape's centre on its object, in the object's own units.</summary>
    [Authored]
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shared by the colliders of one body: the last one built sets it.</summary>
    [Authored]
    public float Friction
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From 0, no bounce, to 1, all the speed given back.</summary>
    [Authored]
    public float Bounciness
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The body it moves with; null for a static collider.</summary>
    public Body3D? Body { get; private set; }

    /// <summary>The box round the shape in the world, as of the last step or query; empty at the object while unbuilt.</summary>
    public Bounds Bounds
    {
        get
        {
            Physics3D.Sync();
            if (m_Shapes.Count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var box = m_Shapes[0].WorldBoundingBox;
            for (int i = 1; i < m_Shapes.Count; i++)
                box = JBoundingBox.CreateMerged(box, m_Shapes[i].WorldBoundingBox);
            return Bounds.FromCorners(box.Min.ToV(), box.Max.ToV());
        }
    }

    internal List<Touch3D> Touches { get; } = [];

    internal List<RigidBodyShape> Shapes => m_Shapes;

    /// <summary>The solver's body that carries the shapes: the body's twin, or a static one of the collider's own.</summary>
    internal RigidBody? Host { get; private set; }

    internal bool AwaitsBuild { get; set; }

    internal bool AwaitsPose { get; set; }

    /// <summary>Whether the coming build only fits the shapes to a new size or place, so that its touches go on.</summary>
    internal bool KeepsTouches { get; set; }

    /// <summary>Whether the solver may let the host rest: a static host always does.</summary>
    internal bool IsAtRest => Host is not { IsActive: true };

    /// <summary>Adds the solver's shapes for this collider, centred on the origin, grown by the object's scale.</summary>
    private protected abstract void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale);

    /// <summary>True when the point lies inside the collider or on it.</summary>
    public bool Contains(Vector3 point) => Physics3D.Contains(this, point);

    internal void Build(Jitter2.World world)
    {
        Unbuild();
        var body = GetInParents<Body3D>() is { IsRunning: true, Twin: not null } found ? found : null;
        Body = body;

        m_BuiltScale = Vector3.Abs(Transform.WorldScale);
        BuildShapes(m_Shapes, m_BuiltScale);
        if (m_Shapes.Count == 0)
            return;

        // The shapes sit at the collider's centre, turned as the collider is within its host.
        (m_Offset, m_Turn) = PlaceInHost(body);
        if (m_Offset != Vector3.Zero || m_Turn != Quaternion.Identity)
        {
            var rotation = m_Turn.ToMatrix();
            for (int i = 0; i < m_Shapes.Count; i++)
                m_Shapes[i] = new TransformedShape(m_Shapes[i], m_Offset.ToJ(), rotation);
        }

        if (body is null)
        {
            Host = world.CreateRigidBody();
            Host.MotionType = MotionType.Static;
            Host.Position = Transform.Position.ToJ();
            Host.Orientation = Transform.Rotation.ToJ();
        }
        else
            Host = body.Twin!;

        Host.Friction = Friction;
        Host.Restitution = Bounciness;
        foreach (var shape in m_Shapes)
        {
            Host.AddShape(shape, MassInertiaUpdateMode.Preserve);
            Physics3D.Own(shape, this);
        }

        body?.RefreshMass();
    }

    internal void Unbuild()
    {
        if (Host is null)
            return;

        foreach (var shape in m_Shapes)
        {
            Physics3D.Disown(shape);
            if (Body is not null && Host.IsValid)
                Host.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }

        if (Body is null)
            Host.World.Remove(Host);
        else
            Body.RefreshMass();
        m_Shapes.Clear();
        (Host, Body) = (null, null);
    }

    /// <summary>Lets go of the shapes of a body that has left the solver, and with it everything on it.</summary>
    internal void ForgetHost()
    {
        foreach (var shape in m_Shapes)
            Physics3D.Disown(shape);
        m_Shapes.Clear();
        (Host, Body) = (null, null);
    }

    /// <summary>Keeps a static collider's host where its transform now is.</summary>
    internal void FollowTransform()
    {
        if (Host is null || Body is not null)
            return;

        Host.Position = Transform.Position.ToJ();
        Host.Orientation = Transform.Rotation.ToJ();
        foreach (var shape in m_Shapes)
        {
            shape.UpdateWorldBoundingBox();
            Host.World.DynamicTree.Update(shape);
        }
    }

    /// <summary>
    /// Where the collider's centre sits on its host, and how it is turned there: read from the local poses between the
    /// two, so that moving the body leaves it exactly as it was.
    /// </summary>
    private (Vector3 Offset, Quaternion Turn) PlaceInHost(Body3D? body)
    {
        if (body is null)
            return (Center * Vector3.Abs(Transform.WorldScale), Quaternion.Identity);

        var (point, turn) = (Center, Quaternion.Identity);
        for (var node = Transform; node != body.Transform && node is not null; node = node.Parent)
        {
            point = node.LocalPosition + node.LocalRotation.Turn(node.LocalScale * point);
            turn = node.LocalRotation * turn;
        }

        var hostScale = body.SceneObject == SceneObject ? Vector3.Abs(Transform.WorldScale) : body.Transform.WorldScale;
        return (point * hostScale, turn);
    }

    private protected void Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;

        member = value;
        MarkChanged();
    }

    internal void MarkChanged()
    {
        if (IsRunning)
            Physics3D.NoteBuild(this);
    }

    protected override void OnEnable() => Physics3D.Enlist(this);

    protected override void OnDisable() => Physics3D.Withdraw(this);

    protected override void OnParentChanged() => MarkChanged();

    protected override void OnLayerChanged() => MarkChanged();

    protected override void OnMoved() => Physics3D.NotePose(this);

    /// <summary>
    /// Whether the shapes no longer fit the collider: it grew or shrank with an object above it, or, below its body's
    /// own object, moved on the body. A collider on its body's own object keeps its place however the body moves.
    /// </summary>
    internal bool IsOutOfShape() =>
        Host is not null
        && (
            HasOutgrown(Vector3.Abs(Transform.WorldScale), m_BuiltScale)
            || Body is not null && Body.SceneObject != SceneObject && PlaceInHost(Body) != (m_Offset, m_Turn)
        );

    /// <summary>
    /// Whether a scale differs from the built one by more than rounding: a parent's turn or a long chain of scales
    /// leaves the last digits of an unchanged scale unsteady, and rebuilding for that would only cost.
    /// </summary>
    private static bool HasOutgrown(Vector3 scale, Vector3 built)
    {
        var gap = Vector3.Abs(scale - built);
        var tolerance = Vector3.Max(scale, built) * ScaleTolerance;
        return gap.X > tolerance.X || gap.Y > tolerance.Y || gap.Z > tolerance.Z;
    }
}
