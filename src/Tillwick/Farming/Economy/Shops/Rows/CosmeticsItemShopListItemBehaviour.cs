/*
 * Follows a cosmetic from unowned to owned to in place. Until it is bought, the base class decides
 * availability and the button's word; afterwards stock no longer matters, and only being in place
 * makes it unavailable.
 */
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Presentation.Cosmetics;

namespace Tillwick.Farming.Economy.Shops.Rows;

/// <summary>The tags and button of a cosmetic, which is bought once and can then be put in place at will.</summary>
public sealed class CosmeticsItemShopListItemBehaviour(IFarmingShopListItem owner, CosmeticsItem item)
    : DefaultShopListItemBehaviour(owner, item)
{
    private readonly FarmingCosmeticsSettingsBase m_Settings = item.CosmeticsSettings;

    private bool IsOwned => FarmingShopUtility.IsPermanentItemPurchased(Item);

    public bool GetIsApplied() =>
        FarmingCosmeticsManager.GetInstance()?.IsCosmeticsSettingsApplied(m_Settings, m_Settings.ComponentID) == true;

    /// <summary>
    /// Tags add up: an owned cosmetic in place carries both Owned and Applied, and the label
    /// container then shows just Applied. Lack of stock adds no SoldOut here, unlike in the base.
    /// </summary>
    public override ShopListItemLabelStatus GetLabelStatus() =>
        (IsOwned ? ShopListItemLabelStatus.Owned : ShopListItemLabelStatus.Price)
        | When(Item.GetIsUndiscovered(), ShopListItemLabelStatus.New)
        | When(GetIsApplied(), ShopListItemLabelStatus.Applied);

    public override bool GetItemIsAvailable() => (IsOwned || base.GetItemIsAvailable()) && !GetIsApplied();

    public override string GetActionButtonLabel()
    {
        if (!IsOwned)
            return base.GetActionButtonLabel();

        return GetIsApplied() ? "QVM_SHOPHINT_APPLIED" : "QVM_SHOPHINT_APPLY";
    }
}
