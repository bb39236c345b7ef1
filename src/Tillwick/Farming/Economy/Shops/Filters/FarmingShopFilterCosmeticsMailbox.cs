/*
 * Matches cosmetics whose settings are of the mailbox type; an item without settings fails the
 * pattern and does not throw.
 */
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>Lists mailboxes.</summary>
public sealed class FarmingShopFilterCosmeticsMailbox : IFarmingShopFilter
{
    public bool FilterItem(InventoryItem item) => item is CosmeticsItem { CosmeticsSettings: MailboxCosmeticsSettings };

    public string GetNameKey() => "QVM_SHOP_FILTER_COSMETICS_MAILBOX";
}
