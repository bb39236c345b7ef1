/*
 * Reads both sale prices from the crop's data at each call, so a price changed there reaches the
 * harvested item; m_CropData must therefore be assigned before a price is asked for.
 */
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.World.Items;

/// <summary>A harvested crop.</summary>
public class CropRewardItem : ConsumableItem
{
    [Authored]
    private FarmingCropData m_CropData;

    [Authored]
    private SpriteAssetReference? m_ChewedIcon;

    public FarmingCropData CropData => m_CropData;
    public SpriteAssetReference? ChewedIcon => m_ChewedIcon;
    public override bool CanBeSold => true;
    public override int ShopSellPrice => m_CropData.CropSellPrice;
    public override int ShopSellFractionPrice => m_CropData.CropSellFractionPrice;
}
