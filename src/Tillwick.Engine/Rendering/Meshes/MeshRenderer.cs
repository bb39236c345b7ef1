namespace Tillwick.Engine.Rendering.Meshes;

/// <summary>Draws a mesh, each part with its own material and values.</summary>
public sealed class MeshRenderer : EffectRenderer
{
    private static readonly ShaderProperty s_TextureRect = "_MainTexRect";

    private readonly Dictionary<int, ShaderValues> m_PartValues = [];

    /// <summary>Set it again after moving its positions, so that its bounds follow.</summary>
    [Authored]
    public Mesh Mesh
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    } = Mesh.Quad;

    /// <summary>One for each part. Parts beyond the list take <see cref="Renderer.Material"/>.</summary>
    [Authored]
    public List<Material> Materials { get; private set; } = [];

    [Authored]
    public Color Color { get; set; } = Color.White;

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

    protected override Bounds? MeasureBounds() => Mesh.Measure();

    internal override void DrawEffect(Batch batch)
    {
        var shared = Values.IsEmpty ? null : Values;
        batch.Tint = IsHosted ? Color * batch.Tint : Color;
        for (var part = 0; part < Mesh.Parts.Length; part++)
        {
            batch.Material = part < Materials.Count ? Materials[part] : null;
            batch.Values = m_PartValues.GetValueOrDefault(part) ?? shared;
            Mesh.Emit(batch, part);
        }
    }
}
