namespace Tillwick.Engine.Scenes;

/// <summary>An object's place in the tree and in space: x right, y up, z away from the viewer.</summary>
public partial class Transform : Component
{
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;
    private Matrix4x4 m_LocalToWorld;
    private bool m_IsStale = true;
    private int m_Version;

    // Whether the world matrix needs more than a new last row: the turn or scale changed, or the parent did.
    private bool m_IsReshaped = true;
    private int m_ParentVersion;

    // Counts the changes to the local pose, though a run of changes by one writer counts once, so that the writer can
    // tell whether anyone else has changed the pose since it last looked.
    private int m_Writes;
    private object? m_Writer;
    private static object? s_Writing;

    // Nearly always a collider alone, kept here so that a move needs no trip to a list.
    private Component? m_OnlyWatcher;
    private List<Component>? m_Watchers;

    public virtual Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            if (m_LocalPosition == value)
                return;

            m_LocalPosition = value;
            NoteWrite();
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            if (m_LocalRotation == value)
                return;

            m_LocalRotation = value;
            m_IsReshaped = true;
            NoteWrite();
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set
        {
            if (m_LocalScale == value)
                return;

            m_LocalScale = value;
            m_IsReshaped = true;
            NoteWrite();
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    /// <summary>The position in the flat world; setting it keeps z.</summary>
    public Vector2 Position2D
    {
        get => Position.XY;
        set => Position = value.WithZ(Position.Z);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? m_LocalRotation : Parent.Rotation * m_LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>Euler angles in degrees, read back from 0 up to 360.</summary>
    public Vector3 LocalAngles
    {
        get => m_LocalRotation.Angles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales up the tree; exact unless a turned child sits in a stretched parent.</summary>
    public Vector3 WorldScale => Parent is null ? m_LocalScale : Parent.WorldScale * m_LocalScale;

    public Vector3 Right => Rotation.Turn(Vector3.UnitX);
    public Vector3 Up => Rotation.Turn(Vector3.UnitY);
    public Vector3 Forward => Rotation.Turn(Vector3.UnitZ);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_IsStale)
                Refresh();
            return ref m_LocalToWorld;
        }
    }

    /// <summary>The identity when a scale of zero leaves no way back.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            // Flat things are often given no depth, which must not stop the conversion in x and y.
            var matrix = LocalToWorld;
            if (matrix.Z == Vector4.Zero)
                matrix.Z = Vector4.UnitZ;
            return Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    /// <summary>Changes whenever the world pose does, so that work derived from the pose can be kept.</summary>
    public int Version
    {
        get
        {
            if (m_IsStale)
                Refresh();
            return m_Version;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 PointToLocal(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 VectorToWorld(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 VectorToLocal(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Quaternion.Looking(target - Position, up);

    /// <summary>Turns about the object's own axes, in degrees.</summary>
    public void Rotate(Vector3 degrees) =>
        LocalRotation = Quaternion.Normalize(m_LocalRotation * Quaternion.Euler(degrees));

    internal void Watch(Component watcher, bool watching)
    {
        if (!watching)
        {
            if (m_OnlyWatcher == watcher)
                m_OnlyWatcher = null;
            else
                m_Watchers?.Remove(watcher);
        }
        else if (m_OnlyWatcher is null && m_Watchers is null)
            m_OnlyWatcher = watcher;
        else
        {
            m_Watchers ??= [m_OnlyWatcher!];
            m_OnlyWatcher = null;
            m_Watchers.Add(watcher);
        }
    }

    /// <summary>Changes in the local pose, not counting those in a row by the same writer.</summary>
    internal int Writes => m_Writes;

    /// <summary>Sets the local position on behalf of <paramref name="writer"/>, whose changes in a row count once.</summary>
    internal void SetLocalPosition(Vector3 value, object writer)
    {
        s_Writing = writer;
        LocalPosition = value;
        s_Writing = null;
    }

    /// <inheritdoc cref="SetLocalPosition"/>
    internal void SetLocalRotation(Quaternion value, object writer)
    {
        s_Writing = writer;
        LocalRotation = value;
        s_Writing = null;
    }

    /// <inheritdoc cref="SetLocalPosition"/>
    internal void SetLocalScale(Vector3 value, object writer)
    {
        s_Writing = writer;
        LocalScale = value;
        s_Writing = null;
    }

    private void NoteWrite()
    {
        // Taken at once, so that nothing the change sets off is put down to the writer.
        var writer = s_Writing;
        s_Writing = null;
        if (writer is null || writer != m_Writer)
            m_Writes++;
        m_Writer = writer;
    }

    // A stale transform has only stale descendants, so moving a tree twice in a frame walks it once.
    private void Invalidate()
    {
        if (m_IsStale)
            return;

        m_IsStale = true;
        // One that starts watching meanwhile joins the list behind the first, and is told next.
        int told = 0;
        if (m_OnlyWatcher is { } only)
        {
            only.TellMoved();
            told = 1;
        }

        for (int i = told; i < m_Watchers?.Count; i++)
            m_Watchers[i].TellMoved();
        foreach (var child in Children)
        {
            if (!child.m_IsStale)
                child.Invalidate();
        }
    }

    private void Refresh()
    {
        var parent = Parent;
        int parentVersion = parent?.Version ?? 0;
        if (!m_IsReshaped && parentVersion == m_ParentVersion)
        {
            // Only the position changed, which leaves the first three rows as they were.
            var place = new Vector4(m_LocalPosition, 1f);
            m_LocalToWorld.W = parent is null ? place : Vector4.Transform(place, parent.LocalToWorld);
            m_IsStale = false;
            m_Version++;
            return;
        }

        var local = m_LocalRotation.IsIdentity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(m_LocalRotation);
        local.X *= m_LocalScale.X;
        local.Y *= m_LocalScale.Y;
        local.Z *= m_LocalScale.Z;
        local.W = new Vector4(m_LocalPosition, 1f);
        m_LocalToWorld = parent is null ? local : local * parent.LocalToWorld;
        (m_IsReshaped, m_ParentVersion) = (false, parentVersion);
        m_IsStale = false;
        m_Version++;
    }
}
