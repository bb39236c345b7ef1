namespace Tillwick.Engine.Rendering;

/// <summary>Draws the renderers of some layers onto the screen or into a texture, looking along its own +z.</summary>
public sealed partial class Camera : Component
{
    private const string MainTag = "MainCamera";

    private static readonly List<Camera> s_All = [];

    private float? m_Aspect;

    /// <summary>Raised before it draws, also when the game runs unseen.</summary>
    public event Action<Camera>? BeforeRender;

    /// <summary>Raised after its image effects. <see cref="Graphics.Cover"/> then draws over its picture.</summary>
    public event Action<Camera>? AfterRender;

    /// <summary>Every enabled camera.</summary>
    public static IReadOnlyList<Camera> All => s_All;

    /// <summary>The enabled camera tagged "MainCamera", or else the first that draws on the screen.</summary>
    public static Camera? Main =>
        s_All.Find(static camera => camera.SceneObject.Tag == MainTag)
        ?? s_All.Find(static camera => camera.Target is null);

    [Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in units.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 40f;

    [Authored]
    public float Near { get; set; } = 0.3f;

    [Authored]
    public float Far { get; set; } = 1000f;

    /// <summary>Cameras with a target draw first; within each kind, lower depths do.</summary>
    [Authored]
    public float Depth { get; set; }

    [Authored]
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    [Authored]
    public CameraClear Clear { get; set; }

    [Authored]
    public Color Background { get; set; } = new(0.263f, 0.188f, 0.18f, 1f);

    /// <summary>The material of every lit renderer that has none of its own: a scene's lighting.</summary>
    [Authored]
    public Material? SpriteMaterial { get; set; }

    /// <summary>Draws with this shader in place of each material's own.</summary>
    [Authored]
    public Shader? ReplacementShader { get; set; }

    /// <summary>With a replacement shader, limits drawing to the shaders that carry this tag. Empty means all.</summary>
    [Authored]
    public string ReplacementTag { get; set; } = "";

    /// <summary>Null is the screen.</summary>
    public RenderTexture? Target { get; set; }

    public Vector2Int PixelSize => Target?.Size ?? Graphics.Size;

    /// <summary>Width over height. It follows the target until it is set.</summary>
    public float Aspect
    {
        get => m_Aspect ?? (float)PixelSize.X / PixelSize.Y;
        set => m_Aspect = value;
    }

    internal RectInt? Region { get; private set; }

    public void SetReplacementShader(Shader? shader, string tag = "") =>
        (ReplacementShader, ReplacementTag) = (shader, tag);

    /// <summary>Takes another camera's pose and settings, but not its hooks or its replacement shader.</summary>
    public void CopyFrom(Camera other)
    {
        Transform.Position = other.Transform.Position;
        Transform.Rotation = other.Transform.Rotation;
        (Orthographic, OrthographicSize, FieldOfView) = (other.Orthographic, other.OrthographicSize, other.FieldOfView);
        (Near, Far, m_Aspect) = (other.Near, other.Far, other.m_Aspect);
        (Depth, CullingMask, Clear, Background) = (other.Depth, other.CullingMask, other.Clear, other.Background);
        (SpriteMaterial, Target) = (other.SpriteMaterial, other.Target);
    }

    /// <summary>Draws at once, even while disabled.</summary>
    public void Render() => Graphics.Render(this);

    /// <summary>Draws only a rectangle of the target's pixels, and leaves the rest as it is.</summary>
    public void Render(RectInt region)
    {
        Region = region;
        Render();
        Region = null;
    }

    /// <summary>
    /// Goes through drawing a rectangle of the target without filling a pixel of it: the glyphs and texts that it shows
    /// are made, and its pictures are begun on workers, so that drawing it for real a frame or two later costs less.
    /// Answers whether it could be drawn now without waiting for any picture.
    /// </summary>
    public bool Prepare(RectInt region)
    {
        var awaited = Graphics.Atlas?.Awaited ?? 0;
        Region = region;
        Graphics.RenderUnseen(this);
        Region = null;
        return (Graphics.Atlas?.Awaited ?? 0) == awaited;
    }

    /// <summary>Null for a material that this camera leaves out.</summary>
    internal Shader? ShaderFor(Material material)
    {
        if (ReplacementShader is null)
            return material.Shader;
        return ReplacementTag.Length == 0 || material.Shader.HasTag(ReplacementTag) ? ReplacementShader : null;
    }

    internal void RaiseBeforeRender() => BeforeRender.RaiseSafely(this);

    internal void RaiseAfterRender() => AfterRender.RaiseSafely(this);

    protected override void OnEnable() => s_All.Add(this);

    protected override void OnDisable() => s_All.Remove(this);
}
