using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Economy.Widgets;

/// <summary>Shows how many of an item a shop has left today.</summary>
public sealed class FarmingStockCounterWidget : FarmingScreenWidget
{
    [Authored]
    private Label? m_StockText;

    private string m_Text = "";

    protected override bool IsValidDataAssigned => true;

    public void SetStockCount(int count)
    {
        m_Text = $"{"QVM_SHOPHINT_STOCK".Localized()}: {(count >= 1 ? $"{count:00}" : "-")}";
        OnWidgetDataChanged();
    }

    protected override void UpdateContents() => m_StockText?.Text = m_Text;
}
