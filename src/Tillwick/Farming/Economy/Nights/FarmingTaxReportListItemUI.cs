/*
 * Fills one spawned line of the bill through either Setup, for goods, or SetupTax, for a charge.
 * Both switch to their own layout before they write the texts.
 */
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Nights;

/// <summary>One line of the nightly bill: goods sold, or a charge.</summary>
public sealed class FarmingTaxReportListItemUI : FarmingBehaviour
{
    [Authored]
    private Image m_Icon;

    [Authored]
    private Label m_Quantity;

    [Authored]
    private Label m_DescriptionLabel;

    /// <summary>
    /// Written by both kinds of line, unlike the descriptions, which have a label each.
    /// </summary>
    [Authored]
    private Label m_PriceLabel;

    [Authored]
    private SceneObject m_LayoutItem;

    [Authored]
    private SceneObject m_LayoutTax;

    [Authored]
    private Label m_TaxDescriptionLabel;

    public void Setup(SpriteAssetReference? icon, string quantityText, string descriptionText, string priceText)
    {
        ShowLayout(isTax: false);
        // A missing icon only makes the image transparent; its object stays active.
        m_Icon.Alpha = icon is null ? 0f : 1f;
        icon?.SetSprite(m_Icon);
        (m_Quantity.Text, m_DescriptionLabel.Text, m_PriceLabel.Text) = (quantityText, descriptionText, priceText);
    }

    public void SetupTax(string descriptionText, string priceText)
    {
        ShowLayout(isTax: true);
        (m_TaxDescriptionLabel.Text, m_PriceLabel.Text) = (descriptionText, priceText);
        // Setup leaves the colour alone. The bill spawns a fresh line for each entry, so goods
        // keep the template's colour.
        m_PriceLabel.Color = FarmingSellScreen.LossColor;
    }

    private void ShowLayout(bool isTax)
    {
        m_LayoutItem.SetActive(!isTax);
        m_LayoutTax.SetActive(isTax);
    }
}
