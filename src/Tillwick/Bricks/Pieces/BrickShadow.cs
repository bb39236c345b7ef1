using MardoviUtils;

namespace Tillwick.Bricks.Pieces;

/// <summary>
/// The soft shadow a brick or a group casts down and to the right: a copy of each of its drawings, tinted, that falls
/// only on the scenery of the world it stands in.
/// </summary>
public sealed class BrickShadow : Component
{
    [GameDesignParam("BrickShadow")]
    public static float SHADOW_X_OFFSET = 0.12f;

    [GameDesignParam("BrickShadow")]
    public static float SHADOW_Y_OFFSET = -0.14f;

    static BrickShadow() => RemoteGameDesign.ProcessStaticParams(typeof(BrickShadow));

    public Vector2 ShadowOffset;

    /// <summary>The material the copies are drawn with until they know their world.</summary>
    [Authored]
    public Material? ShadowMaterial;

    /// <summary>The tint of the copies: the ink, faint, so that the scenery shows through.</summary>
    [Authored]
    private Color m_Tint = new(0.263f, 0.188f, 0.18f, 0.2f);

    /// <summary>Under every brick, so that a shadow never falls on a neighbour's face.</summary>
    [Authored]
    private int m_SortingOrder = -50;

    /// <summary>
    /// How many times the usual offset the shadow falls: more than once for what is lifted above the worlds, whose
    /// shadow lies further off the higher it is.
    /// </summary>
    [Authored]
    private float m_Lift = 1f;

    /// <summary>
    /// Whether the shadow copies its own drawings when it starts. A group's shadow has none of its own, and is cast
    /// from its members' drawings whenever it is shown.
    /// </summary>
    [Authored]
    private bool m_CopiesOwnDrawings = true;

    /// <summary>The world whose scenery the shadow falls on, or -1 before it knows.</summary>
    private int m_World = -1;

    public readonly List<SpriteRenderer> renderers = [];

    public readonly List<SpriteRenderer> shadows = [];

    protected override void OnStart()
    {
        if (!BricksExperience.ENABLE_SHADOWS || !m_CopiesOwnDrawings)
            return;
        ShadowOffset = new Vector2(SHADOW_X_OFFSET, SHADOW_Y_OFFSET) * m_Lift;
        renderers.Clear();
        shadows.Clear();
        foreach (var renderer in GetAllInChildren<SpriteRenderer>(includeInactive: true))
            renderers.Add(renderer);
        // Each copy hangs beside its drawing, so that it squashes and bobs with it.
        foreach (var renderer in renderers)
            shadows.Add(CopyOf(renderer, renderer.Transform.Parent ?? Transform));
        SetStencilID();
    }

    /// <summary>
    /// Casts the shadow afresh from the drawings of the given bricks, as a group does when it is lifted: the copies
    /// hang under the shadow's own object and move with it.
    /// </summary>
    public void CastFrom(List<BrickBase> members)
    {
        foreach (var shadow in shadows)
            if (shadow.IsAlive)
                shadow.SceneObject.Destroy();
        renderers.Clear();
        shadows.Clear();
        if (!BricksExperience.ENABLE_SHADOWS)
            return;
        ShadowOffset = new Vector2(SHADOW_X_OFFSET, SHADOW_Y_OFFSET) * m_Lift;
        foreach (var member in members)
            if (member is Brick { Sprite: { } picture })
                renderers.AddRange(picture.spriteRenderers);
        foreach (var renderer in renderers)
            shadows.Add(CopyOf(renderer, Transform));
        m_World = -1;
        SetStencilID();
    }

    /// <summary>Keeps a shadow carried over the worlds falling on the scenery of the world under it.</summary>
    public void FollowWorld()
    {
        if (shadows.Count == 0 || BricksExperience.GetInstance() is not { } toy)
            return;
        int world = toy.GetWorldId(Transform.Position2D);
        if (world != m_World)
            SetStencilID(world);
    }

    private SpriteRenderer CopyOf(SpriteRenderer renderer, Transform parent)
    {
        var copy = new SceneObject("Shadow", parent) { Layer = SceneObject.Layer };
        var position = renderer.Transform.Position;
        copy.Transform.Position = new Vector3(position.X + ShadowOffset.X, position.Y + ShadowOffset.Y, position.Z);
        var shadow = copy.Add(new SpriteRenderer());
        shadow.Sprite = renderer.Sprite;
        shadow.DrawMode = renderer.DrawMode;
        if (renderer.DrawMode != SpriteDrawMode.Simple)
            shadow.Size = renderer.Size;
        shadow.Material = ShadowMaterial;
        shadow.Color = m_Tint;
        shadow.SortingLayer = renderer.SortingLayer;
        shadow.SortingOrder = m_SortingOrder;
        shadow.Enabled = Enabled;
        return shadow;
    }

    /// <summary>Lets the shadow fall on the scenery of the world it stands in.</summary>
    public void SetStencilID() => SetStencilID(BricksExperience.GetInstance()?.GetWorldId(Transform.Position2D) ?? 0);

    /// <summary>Lets the shadow fall on one world's scenery alone, by its place round the four marks.</summary>
    public void SetStencilID(int world)
    {
        if (!BricksExperience.ENABLE_SHADOWS)
            return;
        m_World = world;
        var material = BricksExperience.GetInstance()?.ShadowMaterialOf(world) ?? ShadowMaterial;
        foreach (var shadow in shadows)
            shadow.Material = material;
    }

    protected override void OnEnable() => ShowShadows(true);

    protected override void OnDisable() => ShowShadows(false);

    private void ShowShadows(bool show)
    {
        foreach (var shadow in shadows)
            if (shadow.IsAlive)
                shadow.Enabled = show;
    }
}
