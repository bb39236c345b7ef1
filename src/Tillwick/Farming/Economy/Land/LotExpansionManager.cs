using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Land;

/// <summary>Turns each level of the expansion upgrade into a lot, at the end of the day on which it was bought.</summary>
public sealed class LotExpansionManager : FarmingSingleton<LotExpansionManager>
{
    /// <summary>One for each level of the upgrade.</summary>
    [Authored]
    private string[] m_LotNames = [];

    [Authored]
    private PermanentItem m_UpgradeItem;

    public void PurchaseLotExpansion()
    {
        foreach (var name in m_LotNames.Take(Inventory.GetPermanentItemLevel(m_UpgradeItem.Name)))
        {
            if (FarmingLotManager.GetLot(name) is { } lot)
                FarmingLotManager.TryBuyLot(lot);
        }
    }

    protected override void OnStart()
    {
        PurchaseLotExpansion();
        FarmingTimeOfDay.OnDayEnded += PurchaseLotExpansion;
    }

    protected override void OnDestroy()
    {
        FarmingTimeOfDay.OnDayEnded -= PurchaseLotExpansion;
        base.OnDestroy();
    }
}
