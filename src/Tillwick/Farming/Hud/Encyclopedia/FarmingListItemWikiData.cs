/*
 * Holds one data asset and offers it under each type that a detail widget may ask for. The typed
 * properties are casts that give null when the asset is of another kind, and the flags and texts
 * derive from them. Nothing is cached, so after Setup each read describes the new item.
 */
using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Hud.Encyclopedia;

/// <summary>Describes one list item to the detail widgets of the encyclopedia and the shops.</summary>
public sealed class FarmingListItemWikiData : Component
{
    /// <summary>
    /// Null before Setup, and after a Setup with null; the casts then give null, the flags false
    /// and the texts an empty string.
    /// </summary>
    private FarmingDataAsset? m_Item;

    /// <summary>The item itself, or a seed creature's crop.</summary>
    public FarmingCropData? CropData => m_Item as FarmingCropData ?? SeedItem?.CropData;
    public SeedCreatureItem? SeedItem => m_Item as SeedCreatureItem;
    public PermanentItem? PermanentItem => m_Item as PermanentItem;
    public FoodItem? FoodItem => m_Item as FoodItem;
    public PowerUpItem? PowerUpItem => m_Item as PowerUpItem;
    public BossData? BossData => m_Item as BossData;
    public IWikiEntry? WikiEntry => m_Item as IWikiEntry;
    public ICardRepresentation? CardRepresentation => m_Item as ICardRepresentation;

    public bool HasCropData => CropData is not null;
    public bool HasSeedData => SeedItem is not null;
    public bool HasPermanentItemData => PermanentItem is not null;
    public bool HasFoodData => FoodItem is not null;
    public bool HasPowerupData => PowerUpItem is not null;
    public bool HasBossData => BossData is not null;
    public bool HasValidWikiEntry => WikiEntry is not null;
    public bool HasValidCardRepresentation => CardRepresentation is not null;
    /// <summary>
    /// GetPrice casts to InventoryItem on the strength of this flag, so a type added here must
    /// derive from InventoryItem.
    /// </summary>
    public bool HasPrice => HasSeedData || HasFoodData || HasPermanentItemData;

    /// <summary>
    /// Falls back to an empty list when the crop, its trigger settings or the coordinates are
    /// missing, so callers can count without a null check.
    /// </summary>
    public IReadOnlyList<Vector2Int> Coordinates => CropData?.ComboTriggerSettings?.Coordinates ?? [];
    public bool HasCoordinates => Coordinates.Count > 0;
    /// <summary>
    /// This and the next three read CropData, so a seed creature answers for the crop it grows, and
    /// an item without a crop answers false.
    /// </summary>
    public bool DayCrop => CropData is { GrowsDuringDay: true };
    public bool NightCrop => CropData is { GrowsDuringNight: true };
    public bool DeadNightCrop => CropData is { GrowsDuringDeadNight: true };
    /// <summary>
    /// One wet-only stage out of sprout, plant and fruit is enough.
    /// </summary>
    public bool NeedsWater =>
        CropData is { SproutGrowsWetOnly: true } or { PlantGrowsWetOnly: true } or { FruitGrowsWetOnly: true };

    public void Setup(FarmingDataAsset? listItem) => m_Item = listItem;

    /// <summary>
    /// The attribute lets callers use the result without a null check once this returns true.
    /// </summary>
    public bool TryGetCardRepresentation(
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ICardRepresentation? view
    ) => (view = CardRepresentation) is not null;

    /// <summary>What has no place in the discovery table counts as discovered.</summary>
    public DiscoveryStages GetDiscoveryStage() =>
        HasCropData || HasPrice || HasBossData || HasPowerupData
            ? WikiCatalogue.StageOf(m_Item!.Name)
            : DiscoveryStages.DISCOVERED;

    /// <summary>
    /// Check HasPrice first: asking for the price of anything else logs an error and returns null.
    /// </summary>
    public FarmingCurrencyBundle? GetPrice()
    {
        if (HasPrice)
            return ((InventoryItem)m_Item!).ShopBuyPrice;

        EngineLog.Error("No price data found", this);
        return null;
    }

    public string GetName() => WikiEntry?.DisplayName ?? "";

    public string GetDescription() => WikiEntry?.DisplayDescription ?? "";

    /// <summary>
    /// Unlike GetName, this gives the Name of the crop, even when the item is its seed creature.
    /// </summary>
    public string GetCropName() => CropData?.Name ?? "";
}
