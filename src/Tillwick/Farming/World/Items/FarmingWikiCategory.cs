/*
 * Pairs a name with a tint for a group of encyclopedia entries; InventoryItem reads both and falls
 * back to an empty name and white without one.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Items;

/// <summary>A category of the encyclopedia.</summary>
public sealed class FarmingWikiCategory : FarmingDataAsset
{
    [Authored]
    private Color color = Color.White;

    [Authored]
    private string categoryName = "";

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public string CategoryName
    {
        get => categoryName;
        set => categoryName = value;
    }
}
