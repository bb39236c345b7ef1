using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.UI.Mailbox;

namespace Tillwick.Farming.UI.Focus;

/// <summary>A press on a HUD button leaves the selection with whichever shop, list or mailbox is open.</summary>
public sealed class UpRightButtonsSelectionRestorer : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent e)
    {
        Restore<FarmingShopListScreen>();
        Restore<FarmingMissionListScreen>();
        Restore<FarmingMailboxScreen>();
        Restore<FarmingDudidShopScreen>();
        Restore<DudidShopItemCardScreen>();
    }

    private static void Restore<T>()
        where T : Component => Stage.Find<T>()?.GetInChildren<IRestoreSelectionHandler>()?.RestoreSelection();
}
