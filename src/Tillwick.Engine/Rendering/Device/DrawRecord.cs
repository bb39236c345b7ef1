namespace Tillwick.Engine.Rendering.Device;

/// <summary>
/// What collecting a pass reads of one seen renderer, kept by slot beside its <see cref="CullRecord"/>: its place in the
/// order, its group and figure, and for a plain quad all that the quad is worked out from. It is taken afresh with the
/// box: after a move from the transform alone, and after any other change from the renderer. Collecting a crowd
/// thus comes to the renderers themselves only for kinds that draw more than one quad, or pick their cameras.
/// </summary>
internal struct DrawRecord
{
    /// <summary>The renderer's transform, and the box that it fills there, with which a move is followed.</summary>
    public Transform? Transform;
    public Box LocalBox;

    /// <summary>The rows of the world matrix that a flat quad is placed with: across, up, and the origin.</summary>
    public Vector4 Right;
    public Vector4 Up;
    public Vector4 Origin;

    /// <summary>The sorting layer and order, in the bits of the sort key above the depth.</summary>
    public ulong Order;

    /// <summary>The group around it as of <see cref="GroupEpoch"/>; any other epoch leaves it to be found again.</summary>
    public SortingGroup? Group;
    public int GroupEpoch;

    public DrawFlags Flags;

    /// <summary>The one figure that it tells when it is seen, if any.</summary>
    public FigureSight? Figure;

    /// <summary>Its own material; null takes the pass's lit material, or the plain one.</summary>
    public Material? Material;
    public ShaderValues? Values;

    /// <summary>For a plain quad: the sprite, its colour, and for a mirrored one the area that it is stretched over.</summary>
    public Sprite? Sprite;
    public Color32 Color;
    public Rect Area;

    public readonly Matrix4x4 World => Matrix4x4.Create(Right, Up, Vector4.Zero, Origin);
}

[Flags]
internal enum DrawFlags : byte
{
    None = 0,

    /// <summary>It draws one plain quad, worked out from the record alone.</summary>
    Quad = 1,

    /// <summary>Its quad is stretched over <see cref="DrawRecord.Area"/>, as a mirrored sprite is.</summary>
    Stretched = 2,

    /// <summary>Without a material of its own it takes the pass's lit one, rather than the plain one.</summary>
    Lit = 4,

    /// <summary>It tells more figures than <see cref="DrawRecord.Figure"/>, which only the renderer knows.</summary>
    MoreFigures = 8,

    /// <summary>All that it draws is opaque and writes depth, so that it is drawn before everything else.</summary>
    Solid = 16,
}
