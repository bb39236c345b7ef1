using Tillwick.Bricks.Pieces;

namespace Tillwick.Bricks.Worlds;

/// <summary>
/// One world of the toy: a stretch of the line of worlds with its own walls, base and scenery. Its bricks are
/// its children and rest in its grid, whose cells count from the world's own origin.
/// </summary>
public sealed class BricksWorld : Component
{
    /// <summary>The first column inside the left wall.</summary>
    [Authored]
    private int m_Left = -6;

    /// <summary>Columns between the walls.</summary>
    [Authored]
    private int m_Width = 12;

    /// <summary>The row of the base's bottom; nothing lies lower.</summary>
    [Authored]
    private int m_Bottom = -4;

    /// <summary>Rows a build may reach.</summary>
    [Authored]
    private int m_Rows = 40;

    /// <summary>The scenery, which marks the world's place in the stencil for its bricks' shadows.</summary>
    [Authored]
    private SpriteRenderer? m_Scenery;

    private BrickGrid? m_Grid;

    public BrickGrid Grid => m_Grid ??= new BrickGrid(m_Left, m_Bottom, m_Width, m_Rows);

    /// <summary>Where the world stands in the line of worlds, from the left.</summary>
    public int Index { get; set; }

    /// <summary>Where the world stands in the scene: its cells count from here.</summary>
    public Vector2 Place => Transform.Position.XY;

    /// <summary>Gives the scenery the material that leaves this world's mark in the stencil.</summary>
    public void SetStencil(Material material)
    {
        if (m_Scenery is { } scenery)
            scenery.Material = material;
    }

    /// <summary>Whether a point of the scene lies between this world's walls.</summary>
    public bool Holds(Vector2 point)
    {
        float x = point.X - Place.X;
        return x >= Grid.Left && x <= Grid.Right;
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (m_Width <= 0 || m_Rows <= 0)
            check.Error("a world needs columns and rows");
    }
}
