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

    /// <summary>
    /// The cache lines that hold the whole of a transform, wherever in a line it begins: the world matrix comes last,
    /// and crosses into a sixth line unless the transform begins in the first few bytes of one.
    /// </summary>
    internal const int Lines = 6;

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
            if (!IsCurrent)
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
            if (!IsCurrent)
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

    /// <summary>Changes in the local pose, not counting those in a row by the same writer.</summary>
    internal int Writes => m_Writes;

    /// <summary>
    /// Sets the local position on behalf of <paramref name="writer"/>, whose changes in a row count once. Renderers
    /// below are told of the move later, before anything reads a world pose or draws: see <see cref="ResolveMoves"/>.
    /// </summary>
    internal void SetLocalPosition(Vector3 value, object writer)
    {
        (s_Writing, s_MovesLater) = (writer, true);
        LocalPosition = value;
        (s_Writing, s_MovesLater) = (null, false);
    }

    /// <inheritdoc cref="SetLocalPosition"/>
    internal void SetLocalRotation(Quaternion value, object writer)
    {
        (s_Writing, s_MovesLater) = (writer, true);
        LocalRotation = value;
        (s_Writing, s_MovesLater) = (null, false);
    }

    /// <inheritdoc cref="SetLocalPosition"/>
    internal void SetLocalScale(Vector3 value, object writer)
    {
        (s_Writing, s_MovesLater) = (writer, true);
        LocalScale = value;
        (s_Writing, s_MovesLater) = (null, false);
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

    private void Refresh()
    {
        if (Parent is { IsCurrent: false } parent)
            parent.Refresh();
        Recompute();
    }

    /// <summary>Works out the world matrix from the local pose and the parent's, which must be up to date.</summary>
    private void Recompute()
    {
        var parent = Parent;
        int parentVersion = parent?.m_Version ?? 0;
        if (!m_IsReshaped && parentVersion == m_ParentVersion)
        {
            // Only the position changed, which leaves the first three rows as they were.
            var place = new Vector4(m_LocalPosition, 1f);
            m_LocalToWorld.W = parent is null ? place : Vector4.Transform(place, parent.m_LocalToWorld);
            m_IsStale = false;
            m_Version++;
            MarkChecked();
            return;
        }

        var local = m_LocalRotation.IsIdentity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(m_LocalRotation);
        local.X *= m_LocalScale.X;
        local.Y *= m_LocalScale.Y;
        local.Z *= m_LocalScale.Z;
        local.W = new Vector4(m_LocalPosition, 1f);
        m_LocalToWorld = parent is null ? local : local * parent.m_LocalToWorld;
        (m_IsReshaped, m_ParentVersion) = (false, parentVersion);
        m_IsStale = false;
        m_Version++;
        MarkChecked();
    }
}
