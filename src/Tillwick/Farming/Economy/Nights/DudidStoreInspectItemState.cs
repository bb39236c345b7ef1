using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Nights;

/// <summary>One card has left its row and is held up on a screen of its own.</summary>
public sealed class DudidStoreInspectItemState(FarmingDudidShopScreen screen) : DudidStoreState(screen)
{
    private FarmingShopDudidListItem? m_Row;

    /// <summary>The card is bought as soon as it has been lifted.</summary>
    public bool IsFastBuy { get; set; }
    public DudidShopItemCardScreen? FrontItemScreen { get; private set; }

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        m_Row = DudidShopScreen.SelectedRow;
        if (m_Row is null)
            return;

        m_Row.SetIsHidden(true);
        FarmingWikiManager.DiscoverThing(m_Row.AssignedItem.Name);
        FrontItemScreen = DudidShopItemCardScreen.Create(m_Row, DudidShopScreen, IsFastBuy);
        DudidShopScreen.OnClose += DismissScreen;
    }

    // Also the way out when there was no row to inspect, or the card's screen could not be opened.
    public override void OnUpdate()
    {
        if (!FrontItemScreen.IsAlive)
        {
            DudidShopScreen.ChangeToListState();
            return;
        }

        StateActionDone = FrontItemScreen.IsClosing;
        if (!IsFastBuy)
            FrontItemScreen.ItemInstance?.SetItemFlip(
                !StateActionDone && m_Row!.AssignedItem is not HelperCharacterItem
            );
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        DudidShopScreen.OnClose -= DismissScreen;
        m_Row?.SetIsHidden(false);
        FrontItemScreen.OrNull?.Close();
        FrontItemScreen = null;
        DudidShopScreen.CloseWelcomeDialogue();
    }

    public void DismissScreen() => FrontItemScreen.OrNull?.Dismiss();
}
