using Tillwick.Bricks.Worlds;

namespace Tillwick.Bricks.Camera;

/// <summary>
/// A world's drifting sky: a repeating picture that slides along with game time over its renderer's shape, leaving
/// its world's mark in the stencil so that the world's shadows fall on it.
/// </summary>
public sealed class BrickBackground : Component
{
    /// <summary>The number of marks the worlds take in turn.</summary>
    private const int Marks = 4;

    private static readonly ShaderProperty TextureProperty = "_Texture";
    private static readonly ShaderProperty TilingProperty = "_TextureTiling";
    private static readonly ShaderProperty StencilProperty = "_Stencil";

    /// <summary>Whether the mark comes from the world's place in the line rather than from <see cref="stencilID"/>.</summary>
    [Authored]
    public bool useAutoStencilID = true;

    [Authored]
    public int stencilID;

    /// <summary>The picture that repeats, in place of the material's own.</summary>
    [Authored]
    public Texture? overrideTexture;

    /// <summary>Repeats of the picture per world unit, across and up.</summary>
    [Authored]
    public Vector2 scale = Vector2.One;

    /// <summary>How far the picture slides each second, in repeats.</summary>
    [Authored]
    public Vector2 scrollSpeed;

    private Renderer m_Renderer = null!;

    protected override void OnWake() => m_Renderer = Require<Renderer>();

    protected override void OnEnable()
    {
        var values = m_Renderer.Values;
        if (overrideTexture is { } texture)
            values.SetTexture(TextureProperty, texture);
        if (useAutoStencilID)
            stencilID = AutoStencilID();
        values.SetFloat(StencilProperty, stencilID);
    }

    /// <summary>The mark of the view above the background, or else of the world it stands in.</summary>
    private int AutoStencilID()
    {
        if (GetInParents<BrickView>() is { } view)
            return view.Transform.SiblingIndex % Marks;
        int world = BricksExperience.GetInstance()?.GetWorldId(Transform.Position2D) ?? 0;
        return ((world % Marks) + Marks) % Marks;
    }

    protected override void OnLateUpdate()
    {
        float t = Time.Now;
        m_Renderer.Values.SetVector(
            TilingProperty,
            new Vector4(scale.X, scale.Y, scrollSpeed.X * t * scale.X, scrollSpeed.Y * t * scale.Y)
        );
    }

    protected override void OnDisable()
    {
        var values = m_Renderer.Values;
        values.Remove(TextureProperty);
        values.Remove(TilingProperty);
        values.Remove(StencilProperty);
    }
}
