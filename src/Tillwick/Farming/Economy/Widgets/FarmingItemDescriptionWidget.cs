/*
 * Writes an entry's name and description into two labels, or question marks while the entry is
 * secret; either label may be absent.
 */
namespace Tillwick.Farming.Economy.Widgets;

/// <summary>Shows an entry's name and description.</summary>
public sealed class FarmingItemDescriptionWidget : FarmingWikiDataWidget
{
    [Authored]
    private Label? m_DetailTitleText;

    [Authored]
    private Label? m_DetailDescriptionText;

    protected override void UpdateContents()
    {
        m_DetailTitleText?.Text = IsSecret ? "?????" : Entry!.GetName();
        m_DetailDescriptionText?.Text = IsSecret ? "?????????" : Entry!.GetDescription();
    }
}
