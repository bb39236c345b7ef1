using MardoviUtils;

namespace Tillwick.Farming.World.Items;

/// <summary>A find that is sold at night, for a price that may follow the seasons.</summary>
public class RewardItem : ConsumableItem
{
    [Authored, GameDesignParam]
    private int m_ShopSellPrice;

    /// <summary>Prices by the season's place in the year, separated by commas; the last holds for the rest.</summary>
    [Authored, GameDesignParam]
    private string m_ShopSellPricePerSeason = "";

    private int[]? m_SellPrices;

    public override bool CanBeSold => true;
    public override int ShopSellPrice =>
        SellPrices.Length == 0 ? m_ShopSellPrice : InventoryUtility.ClampedAt(SellPrices, Season.CurrentSeasonIndex);

    private int[] SellPrices => m_SellPrices ??= InventoryUtility.ParseNumbers(m_ShopSellPricePerSeason);

    public override void ProcessInstanceParameters()
    {
        base.ProcessInstanceParameters();
        m_SellPrices = null;
    }
}
