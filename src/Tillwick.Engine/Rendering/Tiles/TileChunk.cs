using Tillwick.Engine.Rendering.Drawings;

namespace Tillwick.Engine.Rendering.Tiles;

/// <summary>A square of cells that is rebuilt and culled as one.</summary>
internal sealed class TileChunk(Vector2Int index)
{
    public const int Side = 1 << Shift;

    private const int Shift = 3;

    private readonly Tile?[] m_Tiles = new Tile?[Side * Side];

    public Vector2Int FirstCell { get; } = new(index.X * Side, index.Y * Side);

    public List<TilePiece> Pieces { get; } = [];

    public Bounds Bounds { get; set; }

    public bool IsStale { get; set; } = true;

    /// <summary>The pieces' corners in the world, drawn as they are until the pieces, their pictures or the map move.</summary>
    public Vertex[] Corners { get; set; } = [];

    /// <summary>Where each texture's stretch of <see cref="Corners"/> ends.</summary>
    public List<(Texture Texture, int End)> Runs { get; } = [];

    /// <summary>The picture that each change of sprite in the pieces found when the corners were placed.</summary>
    public List<(Sprite Sprite, SpriteImage Image)> Images { get; } = [];

    public bool IsPlaced { get; set; }

    public Matrix4x4 PlacedUnder { get; set; }

    public Color PlacedColor { get; set; }

    public ref Tile? this[Vector2Int cell] => ref m_Tiles[(cell.Y - FirstCell.Y) * Side + cell.X - FirstCell.X];

    public static Vector2Int IndexOf(Vector2Int cell) => new(cell.X >> Shift, cell.Y >> Shift);
}
