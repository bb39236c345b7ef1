namespace Tillwick.Bricks.Worlds;

/// <summary>
/// The cells of one world, each free or taken by a resting brick: where a falling brick lands, where a dropped one
/// fits, and what rests on what. One cell is one world unit; columns run from the left wall to the right one.
/// </summary>
public sealed class BrickGrid
{
    private readonly bool[] m_Cells;

    public BrickGrid(int left, int bottom, int width, int height)
    {
        Left = left;
        Bottom = bottom;
        Width = width;
        Height = height;
        m_Cells = new bool[width * height];
    }

    public int Left { get; }

    public int Bottom { get; }

    public int Width { get; }

    public int Height { get; }

    public int Right => Left + Width;

    /// <summary>Whether the cell is taken; every cell outside the walls or below the floor counts as taken.</summary>
    public bool IsTaken(int x, int y)
    {
        if (x < Left || x >= Right || y < Bottom)
            return true;
        if (y >= Bottom + Height)
            return false;
        return m_Cells[(y - Bottom) * Width + (x - Left)];
    }

    public void Occupy(RectInt area) => Mark(area, true);

    public void Vacate(RectInt area) => Mark(area, false);

    /// <summary>Whether every cell of the area is free and inside the walls.</summary>
    public bool Fits(RectInt area)
    {
        for (int y = area.Y; y < area.Y + area.Height; y++)
        for (int x = area.X; x < area.X + area.Width; x++)
            if (IsTaken(x, y))
                return false;
        return true;
    }

    /// <summary>
    /// The lowest row at which a brick of the area's columns, falling from <paramref name="fromY"/>, comes to rest: the
    /// top of the highest taken cell below it in any of its columns.
    /// </summary>
    public int LandingY(int x, int width, float fromY)
    {
        int start = (int)MathF.Floor(fromY) - 1;
        int landing = Bottom;
        for (int column = x; column < x + width; column++)
        for (int y = start; y >= Bottom - 1; y--)
            if (IsTaken(column, y))
            {
                landing = Math.Max(landing, y + 1);
                break;
            }
        return landing;
    }

    /// <summary>The lowest row at or above <paramref name="y"/> at which a brick of this size fits: a drop into others climbs out.</summary>
    public int FreeRowFrom(int x, int y, int width, int height)
    {
        int row = Math.Max(y, Bottom);
        while (row < Bottom + Height && !Fits(new RectInt(x, row, width, height)))
            row++;
        return row;
    }

    /// <summary>
    /// Whether a resting brick stands right beside the area, on its left or its right, along any of its rows: a brick
    /// that comes to lie there sticks to it. The walls hold nothing.
    /// </summary>
    public bool TouchesSide(RectInt area)
    {
        for (int y = Math.Max(area.Y, Bottom); y < area.Y + area.Height; y++)
        {
            int left = area.X - 1;
            int right = area.X + area.Width;
            if (left >= Left && IsTaken(left, y))
                return true;
            if (right < Right && IsTaken(right, y))
                return true;
        }
        return false;
    }

    /// <summary>The left column that keeps a brick of this width between the walls.</summary>
    public int ClampColumn(int x, int width) => Math.Clamp(x, Left, Math.Max(Left, Right - width));

    private void Mark(RectInt area, bool taken)
    {
        for (int y = Math.Max(area.Y, Bottom); y < Math.Min(area.Y + area.Height, Bottom + Height); y++)
        for (int x = Math.Max(area.X, Left); x < Math.Min(area.X + area.Width, Right); x++)
            m_Cells[(y - Bottom) * Width + (x - Left)] = taken;
    }
}
