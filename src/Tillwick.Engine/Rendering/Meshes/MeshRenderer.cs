namespace Tillwick.Engine.Rendering.Meshes;

/// <summary>Draws a mesh, each part with its own material and values, shaped by the weights of its blend shapes.</summary>
public sealed class MeshRenderer : EffectRenderer
{
    private static readonly ShaderProperty s_TextureRect = "_MainTexRect";

    private readonly Dictionary<int, ShaderValues> m_PartValues = [];

    // The weights, and the corners that they give, kept from one change of weight to the next.
    private float[] m_Weights = [];
    private Vector3[] m_Positions = [];
    private Vector3[] m_Normals = [];
    private bool m_IsShaped;
    private bool m_IsShapeStale;
    private Mesh? m_CheckedMesh;
    private bool m_IsMeshSound;

    /// <summary>Set it again after moving its positions, so that its bounds follow. A new mesh starts at weights 0.</summary>
    [Authored]
    public Mesh Mesh
    {
        get;
        set
        {
            field = value;
            (m_Weights, m_IsShaped, m_CheckedMesh) = ([], false, null);
            InvalidateBounds();
        }
    } = Mesh.Quad;

    /// <summary>One for each part. Parts beyond the list take <see cref="Renderer.Material"/>.</summary>
    [Authored]
    public List<Material> Materials { get; private set; } = [];

    [Authored]
    public Color Color { get; set; } = Color.White;

    public int BlendShapeCount => Mesh.BlendShapes.Count;

    /// <summary>Reshapes the mesh when it is next drawn; a weight that does not change costs nothing.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if ((uint)index >= (uint)Mesh.BlendShapes.Count)
            throw new ArgumentOutOfRangeException(
                nameof(index),
                $"'{Mesh}' has {Mesh.BlendShapes.Count} blend shapes."
            );
        if (m_Weights.Length != Mesh.BlendShapes.Count)
            m_Weights = new float[Mesh.BlendShapes.Count];
        if (m_Weights[index] == weight)
            return;

        m_Weights[index] = weight;
        m_IsShapeStale = true;
    }

    public float GetBlendShapeWeight(int index)
    {
        if ((uint)index >= (uint)Mesh.BlendShapes.Count)
            throw new ArgumentOutOfRangeException(
                nameof(index),
                $"'{Mesh}' has {Mesh.BlendShapes.Count} blend shapes."
            );
        return index < m_Weights.Length ? m_Weights[index] : 0f;
    }

    /// <summary>Values for one part, which it then uses in place of the renderer's.</summary>
    public ShaderValues ValuesOf(int part)
    {
        if (!m_PartValues.TryGetValue(part, out var values))
            m_PartValues[part] = values = new ShaderValues();
        return values;
    }

    /// <summary>Has one part show a window of a texture.</summary>
    public void SetTexture(int part, Texture? texture, Vector2 scale, Vector2 offset)
    {
        ValuesOf(part).SetTexture(ShaderProperty.MainTexture, texture);
        ValuesOf(part).SetVector(s_TextureRect, new Vector4(offset, scale.X, scale.Y));
    }

    /// <summary>The corners as the weights shape them now, worked out afresh only after a weight changed.</summary>
    internal ReadOnlySpan<Vector3> ShapedPositions
    {
        get
        {
            Reshape();
            return m_IsShaped ? m_Positions : Mesh.Positions;
        }
    }

    /// <summary>The normals as the weights turn them now.</summary>
    internal ReadOnlySpan<Vector3> ShapedNormals
    {
        get
        {
            Reshape();
            return m_IsShaped ? m_Normals : Mesh.Normals;
        }
    }

    /// <summary>Solid when every part's material is.</summary>
    private protected override bool SortsAsSolid
    {
        get
        {
            for (var part = 0; part < Mesh.Parts.Length; part++)
            {
                if ((part < Materials.Count ? Materials[part] : Material) is not { IsSolid: true })
                    return false;
            }
            return Mesh.Parts.Length > 0;
        }
    }

    protected override Bounds? MeasureBounds() => Mesh.Measure();

    internal override void DrawEffect(Batch batch)
    {
        var mesh = Mesh;
        if (m_CheckedMesh != mesh)
        {
            (m_CheckedMesh, m_IsMeshSound) = (mesh, mesh.HasSoundParts());
            if (!m_IsMeshSound)
                EngineLog.Error($"The mesh '{mesh}' is not drawn: a part is not whole triangles of its corners.", this);
        }
        if (!m_IsMeshSound)
            return;

        // A material swapped in the list is only seen here; the order follows from the next pass on.
        if (SortsAsSolid != IsRecordedSolid)
            MarkRestyled();

        var shared = Values.IsEmpty ? null : Values;
        batch.Tint = IsHosted ? Color * batch.Tint : Color;
        var isSolid = mesh.Normals.Length == mesh.Positions.Length && mesh.Positions.Length > 0 && batch.TakesMeshes;
        if (isSolid)
            batch.PlaceMesh(ShapedPositions, ShapedNormals, mesh.Uvs, mesh.Colors);
        for (var part = 0; part < mesh.Parts.Length; part++)
        {
            batch.Material = part < Materials.Count ? Materials[part] : null;
            batch.Values = m_PartValues.GetValueOrDefault(part) ?? shared;
            if (isSolid)
                batch.PutMeshPart(mesh.Parts[part]);
            else
                mesh.Emit(batch, part, ShapedPositions);
        }
    }

    private void Reshape()
    {
        if (!m_IsShapeStale)
            return;

        m_IsShapeStale = false;
        var mesh = Mesh;
        if (m_Positions.Length != mesh.Positions.Length)
            m_Positions = new Vector3[mesh.Positions.Length];
        if (m_Normals.Length != mesh.Normals.Length)
            m_Normals = new Vector3[mesh.Normals.Length];
        mesh.Positions.CopyTo(m_Positions, 0);
        mesh.Normals.CopyTo(m_Normals, 0);

        var shapes = mesh.BlendShapes;
        for (var i = 0; i < m_Weights.Length && i < shapes.Count; i++)
            shapes[i].Apply(m_Weights[i], m_Positions, m_Normals);
        m_IsShaped = true;
    }
}
