/*
 * Turns a row's combined status flags into visible labels, settling which one wins when flags
 * compete. Labels left unassigned are skipped.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Widgets;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Shops.Rows;

/// <summary>Shows and hides the tags of a row.</summary>
public sealed class FarmingShopItemLabelContainer : FarmingBehaviour
{
    [Authored]
    private SceneObject? m_LevelUpLabel;

    [Authored]
    private SceneObject? m_NewLabel;

    [Authored]
    private SceneObject? m_SoldOutLabel;

    [Authored]
    private FarmingItemPriceWidget? m_PriceWidget;

    [Authored]
    private SceneObject? m_Applied;

    [Authored]
    private SceneObject? m_Owned;

    public void SetLabelStatus(ShopListItemLabelStatus status)
    {
        // Applied beats Owned, and both beat SoldOut: Owned with SoldOut shows only Owned, and
        // adding Applied shows only Applied. New and LevelUp stand apart and can appear beside
        // them.
        var isApplied = status.HasFlag(ShopListItemLabelStatus.Applied);
        var isOwned = status.HasFlag(ShopListItemLabelStatus.Owned);
        m_LevelUpLabel?.SetActive(status.HasFlag(ShopListItemLabelStatus.LevelUp));
        m_NewLabel?.SetActive(status.HasFlag(ShopListItemLabelStatus.New));
        m_SoldOutLabel?.SetActive(status.HasFlag(ShopListItemLabelStatus.SoldOut) && !isApplied && !isOwned);
        m_Owned?.SetActive(isOwned && !isApplied);
        m_Applied?.SetActive(isApplied);
    }

    /// <summary>
    /// Goes through SetLabelStatus, so a label added there is cleared here too.
    /// </summary>
    public void DisableAllLabels() => SetLabelStatus(ShopListItemLabelStatus.None);

    public void SetPriceValue(FarmingCurrencyBundle? price) => m_PriceWidget?.SetDisplayValue(price);
}
