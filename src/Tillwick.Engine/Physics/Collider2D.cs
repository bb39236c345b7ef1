using System.Runtime.InteropServices;

namespace Tillwick.Engine.Physics;

/// <summary>A shape in the flat world: solid, or a trigger that only reports what overlaps it.</summary>
/// <remarks>It joins the nearest <see cref="Body2D"/> at or above it; without one it goes where its transform is put.</remarks>
[ExecutionOrder(Physics2D.ExecutionOrder)]
public abstract class Collider2D : Component
{
    // Most shapes are one part, kept here beside the rest of the collider; only more than one needs a list.
    private Convex m_OnlyPart;
    private List<Convex>? m_ManyParts;
    private int m_PartCount;
    private int m_PartsVersion;

    [Authored]
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    public Body2D? Body { get; private set; }

    /// <summary>The box round the shape in the world, also while the collider is off.</summary>
    public Bounds Bounds
    {
        get
        {
            var box = MeasureBox();
            return new Bounds(box.Center.WithZ(Transform.Position.Z), box.Size.XY0);
        }
    }

    internal ReadOnlySpan<Convex> Parts
    {
        get
        {
            if (m_PartsVersion != Transform.Version || FollowsOthers)
            {
                m_PartsVersion = Transform.Version;
                m_PartCount = 0;
                m_ManyParts?.Clear();
                BuildParts(new PartSink(this));
            }

            return m_PartCount <= 1
                ? MemoryMarshal.CreateReadOnlySpan(ref m_OnlyPart, m_PartCount)
                : CollectionsMarshal.AsSpan(m_ManyParts);
        }
    }

    /// <summary>Where the grid keeps the collider, counted from 1; 0 while it is not linked.</summary>
    internal int GridEntry;

    internal List<Touch> Touches { get; } = [];

    /// <summary>The twin in the solver, once a moving body has come near.</summary>
    internal SolidShape? Solid { get; set; }

    internal bool AwaitsIndexing { get; set; }

    internal bool AwaitsStep { get; set; }

    /// <summary>True for a collider that only stands for others, and takes no part in the world itself.</summary>
    private protected virtual bool FollowsOthers => false;

    /// <summary>False while the collider is off.</summary>
    public bool Contains(Vector2 point) => IsRunning && Overlaps(Convex.Circle(point, 0f));

    /// <summary>The point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var (closest, least) = (point, float.MaxValue);
        foreach (ref readonly var part in Parts)
        {
            var candidate = part.ClosestPoint(point);
            if (Vector2.DistanceSquared(candidate, point) is var distance && distance < least)
                (closest, least) = (candidate, distance);
        }

        return closest;
    }

    public bool Overlaps(Collider2D other)
    {
        foreach (ref readonly var part in other.Parts)
        {
            if (Overlaps(part))
                return true;
        }

        return false;
    }

    internal bool Overlaps(in Convex shape)
    {
        foreach (ref readonly var part in Parts)
        {
            if (part.Overlaps(shape))
                return true;
        }

        return false;
    }

    internal Rect MeasureBox()
    {
        var parts = Parts;
        var box = parts.IsEmpty ? new Rect(Transform.Position2D, Vector2.Zero) : parts[0].Box;
        for (int i = 1; i < parts.Length; i++)
            box = box.Union(parts[i].Box);
        return box;
    }

    internal void FindBody()
    {
        Body = null;
        // The nearest body that runs: one being taken off or switched off hands its colliders on to the one above it.
        for (var node = Transform; node is not null && Body is null; node = node.Parent)
            if (node.SceneObject.Get<Body2D>() is { IsRunning: true } body)
                Body = body;
        MarkChanged();
    }

    internal void MarkChanged()
    {
        if (IsRunning && !FollowsOthers)
            Physics2D.NoteChange(this);
    }

    /// <summary>Adds the shape's convex parts, in world space.</summary>
    private protected abstract void BuildParts(PartSink parts);

    private protected void Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;

        member = value;
        m_PartsVersion = 0;
        MarkChanged();
    }

    protected override void OnEnable() => FindBody();

    protected override void OnParentChanged() => FindBody();

    protected override void OnMoved() => MarkChanged();

    protected override void OnLayerChanged() => MarkChanged();

    protected override void OnDisable() => Physics2D.Withdraw(this);

    private void AddPart(in Convex part)
    {
        if (m_PartCount == 1)
            (m_ManyParts ??= []).Add(m_OnlyPart);
        if (m_PartCount == 0)
            m_OnlyPart = part;
        else
            m_ManyParts!.Add(part);
        m_PartCount++;
    }

    /// <summary>Where a shape puts the parts it builds.</summary>
    private protected readonly struct PartSink(Collider2D collider)
    {
        public void Add(in Convex part) => collider.AddPart(part);

        public void AddRange(ReadOnlySpan<Convex> parts)
        {
            foreach (ref readonly var part in parts)
                collider.AddPart(part);
        }
    }
}
