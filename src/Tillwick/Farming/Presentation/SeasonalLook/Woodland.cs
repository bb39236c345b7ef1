/*
 * Fills each authored area with staggered rows of trees when it wakes, drawing stray and scale
 * from one random stream, and hands every tree's two sprites to the FarmingForestArtSwapper.
 */
using Tillwick.Toolkit.Sorting;

namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>Plants scenery trees in loose rows, the same on every run, for the swapper beside it to dress.</summary>
public sealed class Woodland : Component
{
    /// <summary>Its first sprite is the tree and its second the shadow.</summary>
    [Authored]
    private ObjectTemplate m_Tree;

    [Authored]
    private Rect[] m_Areas = [];

    [Authored]
    private Vector2 m_Spacing = new(2f, 1.5f);

    [Authored]
    private Vector2 m_Jitter = new(0.3f, 0.25f);

    [Authored]
    private MinMax m_Scale = new(0.95f, 1.25f);

    protected override void OnWake()
    {
        // The stream is chosen by the number of areas and shared by them in order, so adding or
        // resizing an area also changes the trees in others.
        var chance = Rng.Stream(m_Areas.Length);
        foreach (var area in m_Areas)
        {
            // The extra one is the row on the lower edge: a height of 4 at spacing 1.5 gives 3
            // rows, at 0, 1.5 and 3.
            var rows = 1 + (int)(area.Height / m_Spacing.Y);
            for (var row = 0; row < rows; row++)
                PlantRow(area, row, chance);
        }
    }

    private void PlantRow(Rect area, int row, Random chance)
    {
        var gaps = Math.Max(1, Scalar.RoundToInt(area.Width / m_Spacing.X));
        // Odd rows start half a step in. With a width of 10 and spacing 2 there are 5 gaps, so
        // even rows plant 6 trees at 0 to 10 and odd rows 5 trees at 1 to 9.
        for (var column = row % 2 * 0.5f; column <= gaps; column++)
        {
            var stray = new Vector2(chance.NextSingle(), chance.NextSingle()) * 2f - Vector2.One;
            var place = area.Min + new Vector2(area.Width * column / gaps, row * m_Spacing.Y);
            Plant(place + stray * m_Jitter, m_Scale.Pick(chance));
        }
    }

    private void Plant(Vector2 position, float scale)
    {
        var tree = m_Tree.Spawn(position.XY0, Transform);
        tree.Transform.LocalScale = new Vector3(scale);
        var sprites = tree.GetAllInChildren<SpriteRenderer>();
        sprites[0].SortingOrder = SortingGroupYOrder.CalculateOrderFromYPosition(position.Y);
        Require<FarmingForestArtSwapper>().AddTree(sprites[0], sprites[1]);
    }
}
