using System.Globalization;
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
        m_Text = Format("QVM_SHOPHINT_STOCK".Localized(), count);
        OnWidgetDataChanged();
    }

    /// <summary>The stock after its label, in two digits at least behind a blank that keeps it clear of the colon.</summary>
    internal static string Format(string label, int count) =>
        $"{label}: {(count >= 1 ? count.ToString(" 00", CultureInfo.InvariantCulture) : "-")}";

    protected override void UpdateContents() => m_StockText?.Text = m_Text;
}
