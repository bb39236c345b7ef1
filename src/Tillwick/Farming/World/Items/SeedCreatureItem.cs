/*
 * Takes its buy price and the creature's prefab from the crop data, so a seed and its crop cannot
 * disagree on them. It caches nothing and therefore needs no ProcessInstanceParameters override.
 * The prefab may be null.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.World.Items;

/// <summary>A seed in the pocket, which becomes a seed creature on the farm.</summary>
public class SeedCreatureItem : ConsumableItem, IWikiEntry
{
    [Authored]
    private FarmingCropData m_CropData;

    [Authored]
    private bool m_ExcludeFromWiki;

    public FarmingCropData CropData => m_CropData;
    public FarmingWorldEntity? EntityPrefab => m_CropData.SeedCreaturePrefab;
    public bool ExcludeFromWiki => m_ExcludeFromWiki;
    public override FarmingCurrencyBundle ShopBuyPrice => m_CropData.SeedBuyPrice;
}
