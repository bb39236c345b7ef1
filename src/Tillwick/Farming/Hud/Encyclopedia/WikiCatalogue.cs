/*
 * Collects the entries of each category from the game state's collections and looks up their
 * discovery stages. EntriesOf builds a fresh list on each call, and All chains the five lists, so
 * the totals follow the collections as they are at that moment.
 */
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Hud.Encyclopedia;

/// <summary>What the encyclopedia's five lists hold, and how much of it has been found.</summary>
public static class WikiCatalogue
{
    /// <summary>
    /// A new category belongs both here and in the switch of EntriesOf: without this, the totals
    /// miss it, and without the other, its list is empty.
    /// </summary>
    private static readonly FarmingMenuScreenType[] s_Categories =
    [
        FarmingMenuScreenType.CropWiki,
        FarmingMenuScreenType.SeedWiki,
        FarmingMenuScreenType.FoodWiki,
        FarmingMenuScreenType.PowerUpWiki,
        FarmingMenuScreenType.BossWiki,
    ];

    /// <summary>
    /// Lazy, so each pass over it fetches all five lists again.
    /// </summary>
    public static IEnumerable<IWikiEntry> All => s_Categories.SelectMany(EntriesOf);

    /// <summary>
    /// The exclusion applies to all five types, because the type pattern is evaluated as a whole
    /// before the "and".
    /// </summary>
    public static bool IsListed(IWikiEntry entry) =>
        entry is FarmingCropData or SeedCreatureItem or FoodItem or PowerUpItem or BossData && !entry.ExcludeFromWiki;

    public static DiscoveryStages StageOf(string name) => FarmingWikiManager.GetOrCreateDiscoveryStage(name);

    /// <summary>
    /// Recent discoveries count as found too.
    /// </summary>
    public static int CountDiscovered() => All.Count(entry => StageOf(entry.Name) != DiscoveryStages.UNDISCOVERED);

    public static List<IWikiEntry> EntriesOf(FarmingMenuScreenType category)
    {
        var state = FarmingBehaviour.GameState;
        // Food, power-ups and seed creatures share one collection, and the type argument tells
        // them apart. Another screen type gives null, and so an empty list.
        Action<List<IWikiEntry>, bool>? fill = category switch
        {
            FarmingMenuScreenType.CropWiki => state.CropDataCollection.PoplateListForWiki<FarmingCropData>,
            FarmingMenuScreenType.SeedWiki => state.InventoryItemCollection.PoplateListForWiki<SeedCreatureItem>,
            FarmingMenuScreenType.FoodWiki => state.InventoryItemCollection.PoplateListForWiki<FoodItem>,
            FarmingMenuScreenType.PowerUpWiki => state.InventoryItemCollection.PoplateListForWiki<PowerUpItem>,
            FarmingMenuScreenType.BossWiki => state.BossDataCollection.PoplateListForWiki<BossData>,
            _ => null,
        };

        List<IWikiEntry> entries = [];
        fill?.Invoke(entries, true);
        return entries;
    }
}
