namespace Tillwick.Bricks.Worlds;

/// <summary>
/// One world of the toy: a stretch of the line of worlds with its own walls, base and scenery. Its cells count
/// from the world's own origin.
/// </summary>
public sealed class BricksWorld : Component
{
    /// <summary>The first column inside the left wall.</summary>
    [Authored]
    private int m_Left = -6;

    /// <summary>Columns between the walls.</summary>
    [Authored]
    private int m_Width = 12;

    /// <summary>The scenery, which marks the world's place in the stencil for its bricks' shadows.</summary>
    [Authored]
    private SpriteRenderer? m_Scenery;

    private static readonly Collider2D[] s_Found = new Collider2D[1];

    /// <summary>The scene's x of the inside of the left wall.</summary>
    public float Left => Place.X + m_Left;

    /// <summary>The scene's x of the inside of the right wall.</summary>
    public float Right => Place.X + m_Left + m_Width;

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
    public bool Holds(Vector2 point) => point.X >= Left && point.X <= Right;

    /// <summary>Whether no solid stands in the columns from <paramref name="x"/> between two heights of the scene.</summary>
    public bool HasRoomBetween(float x, int width, float bottom, float top)
    {
        var columns = new Rect(x + 0.1f, bottom, width - 0.2f, top - bottom);
        return Physics2D.OverlapBox(columns, s_Found, hitTriggers: false) == 0;
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (m_Width <= 0)
            check.Error("a world needs columns between its walls");
    }
}
