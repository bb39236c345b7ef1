/*
 * Restores stamina when eaten and then marks the food as discovered in the encyclopedia. The buy
 * price is authored as text, parsed on first read and kept until the instance parameters are
 * processed again.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hud.Encyclopedia;

namespace Tillwick.Farming.World.Items;

/// <summary>Something to eat, which gives stamina back.</summary>
public class FoodItem : ConsumableItem, IWikiEntry
{
    [Authored, GameDesignParam]
    private int m_StaminaGain = 10;

    [Authored, GameDesignParam]
    private string m_ShopBuyPrice = "";

    [Authored]
    private bool m_ExcludeFromWiki;

    private FarmingCurrencyBundle? m_BuyPrice;

    public int StaminaGain => m_StaminaGain;
    public bool ExcludeFromWiki => m_ExcludeFromWiki;
    public override FarmingCurrencyBundle ShopBuyPrice => m_BuyPrice ??= FarmingCurrencyBundle.Parse(m_ShopBuyPrice);

    public override void OnConsume()
    {
        GameState.AddStamina(m_StaminaGain);
        FarmingWikiManager.DiscoverThing(Name);
    }

    public override void ProcessInstanceParameters()
    {
        // The base call comes first: a price read during it could otherwise be cached from the old
        // text.
        base.ProcessInstanceParameters();
        m_BuyPrice = null;
    }
}
