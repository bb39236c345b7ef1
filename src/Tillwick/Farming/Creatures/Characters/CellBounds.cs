using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Creatures.Characters;

/// <summary>A rectangle of cells, counted from the cell that its object stands on.</summary>
public sealed class CellBounds : FarmingBehaviour
{
    [Authored]
    private RectInt m_Rect;

    public RectInt LocalRect => m_Rect;

    public void SetRectInt(Vector2Int position, Vector2Int size) => m_Rect = new RectInt(position, size);

    /// <summary>The cells covered now, with a positive size even if the rectangle was given backwards.</summary>
    public RectInt GetWorldSpaceRectInt()
    {
        var corner = World.WorldToCellCoord(Transform.Position) + m_Rect.Min;
        var min = Vector2Int.Min(corner, corner + m_Rect.Size);
        return new RectInt(min, Vector2Int.Max(corner, corner + m_Rect.Size) - min);
    }

    public Rect GetWorldSpaceRect()
    {
        var cells = GetWorldSpaceRectInt();
        return new Rect(cells.Min * World.CellSize, cells.Size * World.CellSize);
    }

    public bool ContainsCoord(Vector2Int coord) => GetWorldSpaceRectInt().Contains(coord);

    public bool ContainsPosition(Vector2 position) => GetWorldSpaceRect().Contains(position);

    public Vector2Int GetClosestOutsideCoord(Vector2Int coord) => ClosestOutside(GetWorldSpaceRectInt(), coord);

    /// <summary>The first cell beyond the nearest edge; ties go left, right, down, up.</summary>
    internal static Vector2Int ClosestOutside(RectInt cells, Vector2Int coord)
    {
        if (!cells.Contains(coord))
            return coord;

        var (left, right, down, up) = (
            coord.X - cells.X,
            cells.XMax - coord.X,
            coord.Y - cells.Y,
            cells.YMax - coord.Y
        );
        var nearest = Math.Min(Math.Min(left, right), Math.Min(down, up));
        return nearest == left ? coord with { X = cells.X - 1 }
            : nearest == right ? coord with { X = cells.XMax }
            : nearest == down ? coord with { Y = cells.Y - 1 }
            : coord with { Y = cells.YMax };
    }
}
