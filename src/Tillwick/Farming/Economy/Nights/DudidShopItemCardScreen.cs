/*
 * Holds one night shop card up in close-up, flying it out of its row and then either buying it or
 * sending it back. Create hands over the row, the shop and the fast-buy flag; OnStart spawns a
 * card over the row and starts Enter, which waits out the flight before it shows the controls or,
 * for a fast buy, tries the purchase. TryToBuyItem leaves payment to the shop and keeps the
 * outcome in HasConfirmedPurchase, which decides how the screen leaves and how long that takes.
 * The card's back side is set up in LiftCard and released in OnDestroy.
 */
using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Economy.Widgets;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Items;
using Tillwick.Toolkit.Motion;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Economy.Nights;

/// <summary>Lifts one card of the night shop out of its row, to be read and bought or put back.</summary>
public sealed class DudidShopItemCardScreen
    : ItemCardScreenBase,
        IRestoreSelectionHandler,
        IChildSelectionHandler,
        IPointerDownHandler,
        ICancelHandler
{
    [Authored]
    private FarmingButton m_BuyButton;

    [Authored]
    private FarmingButton m_GoBackButton;

    [Authored]
    private SceneObject m_SoldOutLabel;

    [Authored]
    private FarmingItemPriceWidget m_PriceWidget;

    [Authored]
    private FarmingItemDescriptionWidget m_DescriptionWidget;

    /// <summary>Holds the buttons and labels, which wait for the card to arrive.</summary>
    [Authored]
    private SceneObject m_Controls;

    [Authored]
    private Transform m_ItemContainer;

    [Authored]
    private FarmingShopItemCard m_HelperItemTemplate;

    [Authored]
    private FarmingShopItemCard m_DefaultCardTemplate;

    [Authored]
    private MoveWithTween m_InTween;

    [Authored]
    private MoveWithTween m_OutTween;

    [Authored]
    private float m_EnterDuration = 0.2f;

    [Authored]
    private float m_CancelExitDuration = 0.125f;

    [Authored]
    private float m_PurchaseExitDuration = 2.2f;

    /// <summary>
    /// Create fills this and m_Row in after the screen has been made, so neither may be read before
    /// then; OnStart already relies on both.
    /// </summary>
    private FarmingDudidShopScreen m_Shop = null!;
    private FarmingShopDudidListItem m_Row = null!;
    private SceneObject? m_LastSelected;
    private bool m_IsFastBuy;
    /// <summary>
    /// Starts true and is cleared once the flight in is over. Until then TryToBuyItem and
    /// RefreshControls return early, so a press or a device change cannot act on a card still in
    /// the air.
    /// </summary>
    private bool m_IsEntering = true;

    public bool HasConfirmedPurchase { get; private set; }
    public FarmingShopItemCard? ItemInstance { get; private set; }

    private InventoryItem Item => m_Row.AssignedItem;

    public static DudidShopItemCardScreen? Create(
        FarmingShopDudidListItem row,
        FarmingDudidShopScreen shop,
        bool isFastBuy
    )
    {
        var screen = UIManagerBase.CreateScreen<DudidShopItemCardScreen>();
        if (screen is not null)
            (screen.m_Row, screen.m_Shop, screen.m_IsFastBuy) = (row, shop, isFastBuy);
        return screen;
    }

    public override string GetLogPrefix() => "[Front Item Popup]";

    /// <summary>
    /// A bought card gets the longer time, 2.2 seconds unless authored otherwise, because its
    /// discard animation has to play out; a card put back needs just the 0.125 seconds of its
    /// flight.
    /// </summary>
    public float GetExitDuration() => HasConfirmedPurchase ? m_PurchaseExitDuration : m_CancelExitDuration;

    public void TryToBuyItem()
    {
        if (m_IsEntering || IsClosing || ItemInstance is null)
            return;

        // The shop takes the payment and answers false if it is refused. A refused ordinary
        // purchase leaves the screen open, while a refused fast buy closes it and the card flies
        // back.
        HasConfirmedPurchase = m_Shop.BuyFromFrontCardState(Item);
        if (HasConfirmedPurchase)
        {
            ItemInstance.PlayBuyAnimation();
            CurrentCardInstance?.HelperCard?.UpdateHelperAnimator(rescued: true);
        }

        // A fast buy has no button to go back with.
        if (HasConfirmedPurchase || m_IsFastBuy)
            Close();
        m_PriceWidget.SceneObject.SetActive(false);
        m_DescriptionWidget.SceneObject.SetActive(false);
    }

    public void RestoreSelection()
    {
        // Prefers the last selected child while it is alive and active, then the buy button, then
        // the screen itself, so that a sold-out card with its button hidden still leaves something
        // selected.
        var fallback = m_BuyButton.IsRunning ? m_BuyButton.SceneObject : SceneObject;
        EventSystem.Current?.Select(m_LastSelected.OrNull is { IsActive: true } last ? last : fallback);
    }

    public void OnChildSelected(SceneObject child) => m_LastSelected = child;

    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    public void OnCancel(UIEvent e) => Close();

    protected override void OnStart()
    {
        base.OnStart();
        LiftCard();
        m_BuyButton.Clicked.Add(TryToBuyItem);
        m_GoBackButton.Clicked.Add(Close);
        FarmingInputManager.OnInputDeviceChanged += OnInputDeviceChanged;
        StartRoutine(Enter());
    }

    protected override IEnumerator<Wait> CustomDismissTransition()
    {
        // The controls go first, so that they do not hang in place while the card leaves. The wait
        // keeps the screen up for as long as the chosen animation needs.
        m_Controls.SetActive(false);
        if (HasConfirmedPurchase)
            ItemInstance?.PlayDiscardAnimation();
        else
            PutCardBack();
        yield return Wait.RealSeconds(GetExitDuration());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingInputManager.OnInputDeviceChanged -= OnInputDeviceChanged;
        // Without a card instance no back side was set up, and releasing one would log an error.
        // If a back side were kept, InitCardBackSide would refuse the next card.
        if (!Stage.IsUnloading && CurrentCardInstance is not null)
            DudidShop.ReleaseCardBackSide();
    }

    private static void Fly(MoveWithTween tween, Transform card, Transform place, float duration)
    {
        (tween.AffectedTransform, tween.Duration) = (card, duration);
        (tween.TargetPosition, tween.TargetRotation) = (place.Position, card.Angles);
        // The tween works on local scale, so the world scale of the goal is divided by that of the
        // card's parent: a goal of 0.5 under a parent of 2 gives 0.25.
        tween.TargetScale = place.WorldScale / card.Parent!.WorldScale;
        tween.SceneObject.SetActive(true);
    }

    private void LiftCard()
    {
        // The back side is made first, so that the card instance fetched next already carries both
        // faces when Setup receives it.
        DudidShop.InitCardBackSide(Item);
        CurrentCardInstance = DudidShop.GetCardInstance(Item);
        var isHelper = CurrentCardInstance?.HelperCard is not null;
        TitleText?.Text = Item.DisplayName;
        m_SoldOutLabel
            .GetInChildren<Label>(includeInactive: true)
            ?.Text = (isHelper ? "QVM_SHOP_RESCUED" : "QVM_SHOP_SOLDOUT").Localized();
        SceneObject.GetOrAdd<FarmingListItemWikiData>().Setup(Item);

        ItemInstance = (isHelper ? m_HelperItemTemplate : m_DefaultCardTemplate).Spawn(m_ItemContainer);
        ItemInstance.Setup(Item, CurrentCardInstance);
        ItemInstance.SetItemVisible(true);
        ItemInstance.ForceAnimatorUpdate();

        // Pending layout is settled before positions are read. The new card is then laid exactly
        // over the row's card, at the same world size, and flies from there to the container.
        LayoutSystem.Flush();
        var card = ItemInstance.Transform;
        (card.Position, card.LocalScale) = (m_Row.Card.Position, m_Row.Card.WorldScale / m_ItemContainer.WorldScale);
        Fly(m_InTween, card, m_ItemContainer, m_EnterDuration);
    }

    private void PutCardBack()
    {
        BackgroundFader?.Duration = m_CancelExitDuration;
        BackgroundFader?.FadeOut();
        if (ItemInstance is null || !m_Row.IsAlive)
            return;

        ItemInstance.PlayBackAnimation();
        // The inward tween is switched off before the outward one starts, or both could be moving
        // the same transform.
        m_InTween.SceneObject.SetActive(false);
        Fly(m_OutTween, ItemInstance.Transform, m_Row.Card, m_CancelExitDuration);
    }

    private IEnumerator<Wait> Enter()
    {
        m_Controls.SetActive(false);
        RestoreSelection();
        yield return Wait.RealSeconds(m_EnterDuration);

        m_IsEntering = false;
        if (m_IsFastBuy)
            TryToBuyItem();
        else
            RefreshControls();
    }

    private void OnInputDeviceChanged(FarmingInputDeviceType device) => RefreshControls();

    private void RefreshControls()
    {
        if (m_IsEntering || m_IsFastBuy || IsClosing)
            return;

        var isMaxed = Item.IsAtTopLevel();
        // A card can be sold out in two ways. At its top level it loses its price as well as its
        // buy button; merely out of stock, it loses the button but keeps the price.
        var isSoldOut = isMaxed || !FarmingShopUtility.IsItemStockAvailable(m_Shop, Item);
        m_Controls.SetActive(true);
        m_SoldOutLabel.SetActive(isSoldOut);
        m_PriceWidget.SceneObject.SetActive(!isMaxed);
        m_PriceWidget.SetDisplayValue(FarmingShopUtility.GetItemPrice(m_Shop, Item));
        m_DescriptionWidget.SceneObject.SetActive(true);
        m_DescriptionWidget.SetWikiData(Get<FarmingListItemWikiData>());
        m_GoBackButton.SceneObject.SetActive(FarmingInputManager.InputDevice == FarmingInputDeviceType.Pointer);
        m_BuyButton.SceneObject.SetActive(!isSoldOut);
        m_BuyButton.IsGreyedOut = m_Row.IsSoldOut || !FarmingShopUtility.IsItemAffordable(m_Shop, Item);
        RestoreSelection();
    }
}
