namespace Tillwick.Engine.Rendering;

/// <summary>A directional light, shining along its object's +z, for materials whose shader is lit.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> s_All = [];

    /// <summary>The light that lit shaders take: the first enabled one, or null.</summary>
    public static Light? Main => s_All.Count > 0 ? s_All[0] : null;

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public float Intensity { get; set; } = 1f;

    protected override void OnEnable() => s_All.Add(this);

    protected override void OnDisable() => s_All.Remove(this);
}
