/*
 * Keeps one shop card in step with the scroll position, the selection and Dudid's welcome. Events
 * and setters only store state and mark the card dirty; OnLateUpdate then tracks the viewport and
 * redraws at most once a frame through Refresh. Presses, clicks and submits are passed on to the
 * shop screen, which opens the inspect view or tries the purchase. Setup must run before the first
 * update, because drawing reads the item, the screen and the behaviour that it stores.
 */
using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Economy.Widgets;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Nights;

/// <summary>One card in the night shop. It turns up as it scrolls into view, and shows its price while it is selected.</summary>
public sealed class FarmingShopDudidListItem : Selectable, IFarmingShopListItem, ISubmitHandler, IPointerClickHandler
{
    private static readonly int s_TransitionSpeed = Animator.Hash("transitionSpeed");

    [Authored]
    private VisibilitySetting m_Visibility = VisibilitySetting.ViewportDriven;

    [Authored]
    private FarmingShopItemLabelContainer m_StateLabelContainer;

    [Authored]
    private FarmingItemDescriptionWidget? m_ItemDescriptionWidget;

    [Authored]
    private FarmingItemPriceWidget? m_ItemPriceWidget;

    [Authored]
    private FarmingButton m_BuyButton;

    /// <summary>From the distance to an edge of the viewport to the speed of turning up or away.</summary>
    [Authored]
    private Curve m_TransitionSpeedCurve = Curve.Constant(1f);

    private FarmingDudidShopScreen m_Screen = null!;
    private DefaultShopListItemBehaviour m_Behaviour = null!;
    private FarmingListItemWikiData m_WikiData = null!;
    private FarmingCardRendererSettings m_CardMesh = null!;
    private Animator? m_Animator;
    private UIRect? m_Viewport;
    /// <summary>
    /// Starts true so that the first late update draws the card.
    /// </summary>
    private bool m_IsDirty = true;
    private bool m_IsHidden;
    private bool m_HasSelection;
    /// <summary>
    /// Tells a click that merely selects the card from one on a card that was already selected.
    /// Only the second kind opens the inspect view.
    /// </summary>
    private bool m_WasSelectedAtPress;
    /// <summary>
    /// What the last refresh decided about the card's words. OnLateUpdate compares it with
    /// IsWelcoming to notice that the welcome began or ended while this card was selected.
    /// </summary>
    private bool m_ShowedWords;

    public InventoryItem AssignedItem { get; private set; } = null!;
    public bool IsInsideViewport { get; private set; }
    public bool IsSoldOut => !m_Behaviour.GetItemIsAvailable();
    public Transform Card => m_CardMesh.Transform;

    /// <summary>
    /// None and Off both keep the card out of sight. With ViewportDriven the answer follows the
    /// last result of TrackViewport.
    /// </summary>
    public bool IsVisible =>
        m_Visibility == VisibilitySetting.On || (m_Visibility == VisibilitySetting.ViewportDriven && IsInsideViewport);

    public InventoryItem? GetDisplayedItem() => AssignedItem;

    public void Setup(InventoryItem item, FarmingDudidShopScreen screen)
    {
        (AssignedItem, m_Screen) = (item, screen);
        m_Behaviour = new DudidShopListItemBehaviour(this, item);
        m_WikiData = SceneObject.GetOrAdd<FarmingListItemWikiData>();
        m_WikiData.Setup(item);
    }

    /// <summary>
    /// Stock, purse and input device are read only during a refresh, so a change in one of them
    /// shows up here only after the card is marked dirty.
    /// </summary>
    public void SetDirty() => m_IsDirty = true;

    /// <summary>Hidden while its card is held up on another screen.</summary>
    public void SetIsHidden(bool hidden) => (m_IsHidden, m_IsDirty) = (hidden, true);

    public override void OnSelect(UIEvent e)
    {
        base.OnSelect(e);
        (m_HasSelection, m_IsDirty) = (true, true);
    }

    public override void OnDeselect(UIEvent e)
    {
        base.OnDeselect(e);
        (m_HasSelection, m_IsDirty) = (false, true);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        // Read before the base class handles the press, so that a selection made by this very
        // press does not count.
        m_WasSelectedAtPress = m_Screen.SelectedRow == this;
        base.OnPointerDown(e);
        if (e.IsPrimary)
            ShowPressed(true);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        if (e.IsPrimary)
            ShowPressed(false);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.IsPrimary && m_WasSelectedAtPress)
            m_Screen.ChangeToInspectItemState();
    }

    // The key that submits also hurries a spoken line, so while Dudid still greets, it only sends the greeting away.
    public void OnSubmit(UIEvent e)
    {
        if (!m_Screen.CloseWelcomeDialogue())
            m_Screen.ChangeToInspectItemState();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Animator = Get<Animator>();
        m_CardMesh = GetInChildren<FarmingCardRendererSettings>(includeInactive: true)!;
        // Looked up only when the viewport decides. Without a scroll view above it, such a card is
        // never tracked and stays invisible.
        m_Viewport = m_Visibility == VisibilitySetting.ViewportDriven ? GetInParents<ScrollView>()?.Viewport : null;
        m_BuyButton.SelectionOverride = SceneObject;
        m_BuyButton.Clicked.Add(() => m_Screen.TryToBuy(this));
    }

    protected override void OnLateUpdate()
    {
        // Tracking comes before the refresh, so a card that crosses the edge is redrawn in the
        // same frame.
        if (m_Viewport is not null)
            TrackViewport(m_Viewport);
        // Dudid's welcome stands where the chosen card's words go, so they wait for it to end.
        if (m_HasSelection && m_ShowedWords == m_Screen.IsWelcoming)
            m_IsDirty = true;
        if (m_IsDirty)
            Refresh();
    }

    private void TrackViewport(UIRect viewport)
    {
        // Puts the card's centre into the viewport's own coordinates, where it can be compared
        // with the viewport's rectangle.
        var centre = viewport.PointToLocal(UIRect.WorldCenter).XY;
        var view = viewport.Rect;
        // The curve is read for the distance to the left and to the right edge, and the higher
        // speed wins. In a view from 0 to 800, a centre at 100 gives the distances 100 and 700;
        // one at -20 gives -20 and 820.
        m_Animator?.SetFloat(
            s_TransitionSpeed,
            MathF.Max(
                m_TransitionSpeedCurve.Evaluate(centre.X - view.X),
                m_TransitionSpeedCurve.Evaluate(view.XMax - centre.X)
            )
        );
        // Goes on only when the centre has crossed an edge since the last frame, so the flag can
        // simply be flipped.
        if (view.Contains(centre) == IsInsideViewport)
            return;

        (IsInsideViewport, m_IsDirty) = (!IsInsideViewport, true);
        // A selected card that scrolls out of view hands the selection on, so that it does not
        // stay on something the player can't see.
        if (!IsInsideViewport && m_HasSelection)
            m_Screen.SelectNextVisibleItem();
    }

    private void Refresh()
    {
        // Cleared first, so that a SetDirty raised by the calls below survives until the next
        // frame.
        m_IsDirty = false;
        var isOnShow = IsVisible && !m_IsHidden;
        // These two follow IsVisible and ignore m_IsHidden: a card held up elsewhere keeps its
        // place and its animator state, and loses only its mesh, labels and selected look.
        Get<CanvasGroup>()?.CatchesPointer = IsVisible;
        m_Animator?.SetBool("visible", IsVisible);
        m_CardMesh.CardMeshRenderer.Enabled = !m_IsHidden;
        if (isOnShow)
            ShowCard();
        else
            m_StateLabelContainer.DisableAllLabels();
        ShowSelection(isOnShow && m_HasSelection);
    }

    private void ShowCard()
    {
        // The stats are brought up to date before the card that shows them is fetched and drawn.
        DudidShop.UpdateCardStats(AssignedItem);
        m_CardMesh.Show(DudidShop.GetCardInstance(AssignedItem));
        m_StateLabelContainer.SetPriceValue(FarmingShopUtility.GetItemPrice(m_Screen, AssignedItem));
        m_StateLabelContainer.SetLabelStatus(m_Behaviour.GetLabelStatus());
    }

    /// <summary>
    /// Also called with false for a card that is not on show, which takes down the description,
    /// price and buy button it may have left behind.
    /// </summary>
    private void ShowSelection(bool isSelected)
    {
        m_ShowedWords = isSelected && !m_Screen.IsWelcoming;
        // The price needs both the words to be showing and a label status that includes Price.
        // During the welcome neither words nor price appear, though the card still looks selected.
        var showsPrice = m_ShowedWords && m_Behaviour.GetLabelStatus().HasFlag(ShopListItemLabelStatus.Price);
        m_Animator?.SetBool("selected", isSelected);
        m_ItemDescriptionWidget?.SetWikiData(m_ShowedWords ? m_WikiData : null);
        m_ItemPriceWidget?.SceneObject.SetActive(showsPrice);
        m_ItemPriceWidget?.SetDisplayValue(showsPrice ? AssignedItem.ShopBuyPrice : null);
        // Offered only to pointer users, and only while the item is in stock. Too few coins grey
        // the button out but leave it in place.
        m_BuyButton.SceneObject.SetActive(
            isSelected && FarmingInputManager.InputDevice == FarmingInputDeviceType.Pointer && !IsSoldOut
        );
        m_BuyButton.IsGreyedOut = !FarmingCurrencyManager.HasCurrency(AssignedItem.ShopBuyPrice);
    }

    private void ShowPressed(bool isPressed)
    {
        if (!IsVisible)
            return;

        // A trigger stays set until a transition uses it up, so the opposite one is cleared first.
        // Otherwise a quick tap could leave an old press to play after the release.
        m_Animator?.ResetTrigger(isPressed ? "idle" : "press");
        m_Animator?.SetTrigger(isPressed ? "press" : "idle");
    }
}
