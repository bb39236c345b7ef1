/*
 * Draws one selectable shop row and carries out its button's action. SetItem has to come first,
 * because drawing reads the item and its behaviour. Selection changes then only mark the row
 * dirty, and the drawing waits until UpdateDisplayIfRequired is called. A click of the button runs
 * Act, which buys the item or puts an owned cosmetic in place, then has the enclosing screen
 * update its values.
 */
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Items;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Economy.Shops.Rows;

/// <summary>One row of a shop's list, with a button that buys its item.</summary>
public class FarmingStandardShopItem : Selectable, IFarmingShopListItem, ISubmitHandler
{
    [Authored]
    private SceneObject m_NormalBackground;

    [Authored]
    private SceneObject m_DisabledBackground;

    [Authored]
    private Image? m_Icon;

    [Authored]
    private Label? m_Label;

    [Authored]
    private FarmingButton m_ActionButton;

    private bool m_IsChosen;
    /// <summary>
    /// Starts true, so that the first update draws the row even if nothing has marked it.
    /// </summary>
    private bool m_IsDisplayDirty = true;

    public event Action<FarmingStandardShopItem>? OnSelected;

    public InventoryItem AssignedItem { get; private set; } = null!;
    public FarmingListItemWikiData WikiData { get; private set; } = null!;
    public DefaultShopListItemBehaviour ListItemBehaviour { get; private set; } = null!;

    protected virtual bool OffersAction => true;

    private FarmingShop Shop => GetInParents<FarmingShop>()!;

    /// <summary>
    /// Limited to cosmetics, so that a purchased tool still goes the way of buying and can gain its
    /// next level.
    /// </summary>
    private bool OwnsCosmetic =>
        AssignedItem is CosmeticsItem && FarmingShopUtility.IsPermanentItemPurchased(AssignedItem);

    public InventoryItem? GetDisplayedItem() => AssignedItem;

    public void SetItem(InventoryItem item)
    {
        AssignedItem = item;
        SceneObject.Name = item.Name;
        ShowNameAndIcon();
        WikiData = SceneObject.GetOrAdd<FarmingListItemWikiData>();
        WikiData.Setup(item);
        ListItemBehaviour = DefaultShopListItemBehaviour.For(this, item);
    }

    public void SetSelected(bool selected) => (m_IsChosen, m_IsDisplayDirty) = (selected, true);

    public void SetDisplayDirty() => m_IsDisplayDirty = true;

    public void UpdateDisplayIfRequired()
    {
        // An inactive row keeps its flag, and is drawn by the first call after it becomes active.
        if (!m_IsDisplayDirty || !SceneObject.IsActive)
            return;

        m_IsDisplayDirty = false;
        ShowNameAndIcon();
        // Greyed exactly when the button would be refused: an owned cosmetic is put in place, anything else is bought,
        // an owned tool's next level too.
        var isDisabled =
            !OwnsCosmetic
            && !(
                FarmingShopUtility.IsItemAvailable(Shop, AssignedItem)
                && FarmingShopUtility.IsItemAffordable(Shop, AssignedItem)
            );
        // A chosen row whose item is too dear shows the disabled background and a greyed button; a
        // row that is not chosen shows neither background nor button.
        m_NormalBackground.SetActive(m_IsChosen && !isDisabled);
        m_DisabledBackground.SetActive(m_IsChosen && isDisabled);
        m_ActionButton.SceneObject.SetActive(m_IsChosen && OffersAction);
        m_ActionButton.IsGreyedOut = isDisabled;
        m_ActionButton
            .GetInChildren<Label>(includeInactive: true)
            ?.Text = ListItemBehaviour.GetActionButtonLabel().Localized();
        Get<FarmingShopItemLabelContainer>()?.SetLabelStatus(ListItemBehaviour.GetLabelStatus());
    }

    public override void OnSelect(UIEvent e)
    {
        base.OnSelect(e);
        // Listeners run before the row counts as chosen. SetSelected marks it dirty afterwards, so
        // a listener that draws the row at once does not use up the update.
        OnSelected?.Invoke(this);
        SetSelected(true);
    }

    public override void OnDeselect(UIEvent e)
    {
        base.OnDeselect(e);
        SetSelected(false);
    }

    public void OnSubmit(UIEvent e) => m_ActionButton.OnSubmit(e);

    protected override void OnStart()
    {
        base.OnStart();
        m_ActionButton.SelectionOverride = SceneObject;
        m_ActionButton.Clicked.Add(Act);
    }

    // An item with levels is shown as the level that the next purchase gives.
    private void ShowNameAndIcon()
    {
        m_Label?.Text = AssignedItem.DisplayName;
        if (m_Icon is not null)
            AssignedItem.DefaultIcon?.SetSprite(m_Icon);
    }

    private void Act()
    {
        // An owned cosmetic skips the purchase, and a refused purchase applies nothing. For an
        // item of another kind the cast passes null.
        if (OwnsCosmetic || Shop.TryBuyItem(AssignedItem))
            FarmingShopUtility.ApplyCosmeticItem(AssignedItem as CosmeticsItem);
        GetInParents<IFarmingShopScreen>()?.UpdateAllDisplayedValues();
    }
}
