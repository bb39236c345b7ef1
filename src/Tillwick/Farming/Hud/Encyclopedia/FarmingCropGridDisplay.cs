/*
 * Fits a DynamicGrid to a combo pattern and places one pooled icon per offset, counted in cells
 * from the crop. DisplayComboCoordinates sets the grid first, because the cell size that the icons
 * need depends on its subdivisions.
 */
namespace Tillwick.Farming.Hud.Encyclopedia;

/// <summary>Draws a crop's combo pattern on a grid, around the harvested cell.</summary>
public sealed class FarmingCropGridDisplay : Component
{
    [Authored]
    private DynamicGrid m_Grid;

    [Authored]
    private UIRect m_IconLayout;

    [Authored]
    private ObjectTemplate m_HitIconTemplate;

    [Authored]
    private UIRect m_OriginIconContainer;

    [Authored]
    private SceneObject? m_Undiscovered;

    [Authored]
    private Label? m_ComboSize;

    [Authored]
    private float m_GridThickness = 2f;

    [Authored]
    private int m_DefaultGridSize = 5;

    private readonly List<UIRect> hitIconPool = [];

    /// <summary>How many cells the farthest hit lies from the crop, along either axis; none for no hits.</summary>
    public static int GetMaxComboDistance(IReadOnlyList<Vector2Int> offsets)
    {
        // Offsets (1, -3) and (2, 0) give 3.
        var farthest = 0;
        for (var i = 0; i < offsets.Count; i++)
            farthest = Math.Max(farthest, Math.Max(Math.Abs(offsets[i].X), Math.Abs(offsets[i].Y)));
        return farthest;
    }

    /// <summary>Given no pattern, shows the empty grid.</summary>
    public void DisplayComboCoordinates(IReadOnlyList<Vector2Int>? offsets)
    {
        m_Undiscovered?.SetActive(false);
        // The count is odd so that the crop has a middle cell: a farthest hit of 2 gives 5 cells a
        // side, and an empty pattern gives 1.
        m_Grid.Subdivisions = offsets is null ? m_DefaultGridSize : 2 * GetMaxComboDistance(offsets) + 1;
        m_Grid.LineThickness = m_GridThickness;

        // The same formula as in DynamicGrid.BuildMesh; icons line up with the cells only while
        // both use it and the two rectangles are equally large.
        var cell = (m_IconLayout.Size - new Vector2(m_GridThickness)) / m_Grid.Subdivisions;
        m_OriginIconContainer.Size = cell;
        PlaceHitIcons(offsets ?? [], cell);
        if (offsets is { Count: > 0 })
            m_ComboSize?.Text = $"x{offsets.Count}";
    }

    public void ShowUndiscovered()
    {
        // Must run first, since it hides the marker that the next line shows.
        DisplayComboCoordinates(null);
        m_Undiscovered?.SetActive(true);
        m_ComboSize?.Text = "";
    }

    private void PlaceHitIcons(IReadOnlyList<Vector2Int> offsets, Vector2 cell)
    {
        // The pool only grows; icons beyond the current pattern are switched off below and kept
        // for a larger one.
        while (hitIconPool.Count < offsets.Count)
            hitIconPool.Add(m_HitIconTemplate.Spawn(m_IconLayout).Require<UIRect>());

        foreach (var (index, icon) in hitIconPool.Index())
        {
            icon.SceneObject.SetActive(index < offsets.Count);
            // With cells of 20 by 20, offset (1, -2) puts the icon at (20, -40).
            if (index < offsets.Count)
                (icon.Size, icon.AnchoredPosition) = (cell, cell * (Vector2)offsets[index]);
        }
    }
}
