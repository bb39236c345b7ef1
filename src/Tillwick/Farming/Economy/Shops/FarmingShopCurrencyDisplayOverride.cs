using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Hud.Counters;

namespace Tillwick.Farming.Economy.Shops;

/// <summary>Makes the HUD count the currencies that the selected item of a shop costs.</summary>
public sealed class FarmingShopCurrencyDisplayOverride : Component, IFarmingCurrencyCounterDisplayOverride
{
    /// <summary>Currencies that the screen counts by itself, so that the HUD does not count them a second time.</summary>
    [Authored]
    private string[] m_CountedByScreen = [];

    private IFarmingShopScreen? m_Screen;
    private IFarmingShopListItem? m_Row;
    private string[] m_Currencies = [];

    public string[] GetDisplayedCurrencyTypes()
    {
        var row = m_Screen?.GetSelectedItem();
        if (row != m_Row)
            (m_Row, m_Currencies) = (
                row,
                [.. (row?.GetDisplayedItem()?.ShopBuyPrice?.GetCurrencyTypes() ?? []).Except(m_CountedByScreen)]
            );
        return m_Currencies;
    }

    protected override void OnStart()
    {
        m_Screen = Get<IFarmingShopScreen>();
        FarmingCurrencyCounterManager.SetDisplayOverride(this);
    }

    protected override void OnDestroy() => FarmingCurrencyCounterManager.SetDisplayOverride(null);
}
