namespace Tillwick.Engine.Rendering.Materials;

/// <summary>A shader with its values and its way of blending, shared by everything drawn with it.</summary>
public sealed class Material : DataAsset
{
    public Material() { }

    public Material(Shader shader) => Shader = shader;

    /// <summary>The texture times the tint, unlit.</summary>
    public static Material Default { get; } = new();

    public static Material Additive { get; } = new() { Blend = BlendMode.Additive };

    [Authored]
    public Shader Shader { get; set; } = Shader.Sprite;

    [Authored]
    public BlendMode Blend { get; set; }

    /// <summary>Hides whatever is drawn behind it later. With opaque blending it is also drawn before all else.</summary>
    [Authored]
    public bool WritesDepth { get; set; }

    /// <summary>Leaves <c>_Stencil</c> in the stencil buffer wherever the test <c>_StencilComp</c> passes.</summary>
    [Authored]
    public bool WritesStencil { get; set; }

    /// <summary>Skips triangles whose corners run anticlockwise on the screen.</summary>
    [Authored]
    public bool HidesBackFaces { get; set; }

    /// <summary>
    /// How far, in units, the shader may move a corner from where it was placed. What is culled by the boxes of its
    /// corners is looked for that much further out, so that nothing that strays into view is left out.
    /// </summary>
    [Authored]
    public float Stray { get; set; }

    [Authored]
    public List<string> Keywords { get; private set; } = [];

    [Authored]
    public ShaderValues Values
    {
        get;
        private set => field.CopyFrom(value);
    } = new();

    /// <summary>
    /// A copy of this material, as <see cref="DataAssetCopies.Copy{T}"/> makes one, named after this one with the
    /// suffix, so that several copies made side by side can be told apart.
    /// </summary>
    public Material Copy(string suffix)
    {
        var copy = DataAssetCopies.Copy(this);
        copy.Name = Name + suffix;
        return copy;
    }

    /// <summary>Whether its shader declares this uniform; see <see cref="Shader.HasProperty"/>.</summary>
    public bool HasProperty(ShaderProperty property) => Shader.HasProperty(property);

    public Color Color
    {
        get => Values.GetColor(ShaderProperty.Color);
        set => Values.SetColor(ShaderProperty.Color, value);
    }

    /// <summary>The texture of geometry that brings none of its own.</summary>
    public Texture? MainTexture
    {
        get => Values.GetTexture(ShaderProperty.MainTexture);
        set => Values.SetTexture(ShaderProperty.MainTexture, value);
    }

    internal bool IsSolid => WritesDepth && Blend == BlendMode.Opaque;

    protected override void OnCheck(ContentCheck check)
    {
        foreach (var keyword in Keywords.Except(Shader.Keywords))
            check.Unknown("keyword", keyword, Shader.Keywords);
        if (Graphics.Device is { } device && device.ProgramFor(Shader, Shader.VariantFor(this)) is null)
            check.Error($"the shader '{Shader}' does not compile; a full check prints the compiler's message");
    }
}
