using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Hud.Icons;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Widgets;

/// <summary>
/// Shows a price as an icon and an amount for each of its currencies, or says that it costs nothing; a purse that holds
/// nothing shows its stand-in, so that it never stands empty.
/// </summary>
public sealed class FarmingItemPriceWidget : FarmingScreenWidget
{
    [Authored]
    private SceneObject[] m_CurrencyCounters = [];

    [Authored]
    private SceneObject? m_FreeLabel;

    [Authored]
    private SceneObject? m_NothingLabel;

    private FarmingCurrencyValue[]? m_Values;

    protected override bool IsValidDataAssigned => m_Values is not null;

    public void SetDisplayValue(FarmingCurrencyBundle? bundle)
    {
        m_Values = bundle?.GetValues();
        OnWidgetDataChanged();
    }

    public void SetDisplayValue(InventoryItem? item) => SetDisplayValue(item?.ShopBuyPrice);

    protected override void UpdateContents()
    {
        var values = m_Values!;
        var isFree = values.Length > 0;
        foreach (var value in values)
            isFree &= value.Amount <= 0;
        m_FreeLabel?.SetActive(isFree);
        var shown = 0;
        for (var i = 0; i < m_CurrencyCounters.Length; i++)
        {
            var (counter, value) = (m_CurrencyCounters[i], i < values.Length ? values[i] : default);
            counter.SetActive(value.Amount > 0);
            if (value.Amount <= 0)
                continue;

            shown++;
            counter
                .GetInChildren<Image>(includeInactive: true)
                ?.Sprite = IconRepository.GetSprite($"qvm_currency_{value.CurrencyType.ToLowerInvariant()}");
            counter
                .GetInChildren<Label>(includeInactive: true)
                ?.Text = FarmingCurrencyUtility.FormatAmount(value.Amount);
        }
        m_NothingLabel?.SetActive(shown == 0);
    }
}
