using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Economy.Widgets;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops;

// The column beside the list, which describes the selected item.
public sealed partial class FarmingShopListScreen
{
    [Authored]
    private bool m_SetStockCounterVisibility = true;

    [Authored]
    private bool m_SetPropertyWidgetVisibility = true;

    [Authored]
    private bool m_SetComboWidgetVisibility = true;

    [Authored]
    private FarmingCardRendererSettings? m_CardRendererSettings;

    [Authored]
    private Animator? m_CardAnimator;

    [Authored]
    private FarmingItemDescriptionWidget? m_DetailsWindow;

    [Authored]
    private FarmingStockCounterWidget? m_StockCounterWidget;

    [Authored]
    private FarmingItemPropertiesWidget? m_ItemPropertiesWidget;

    [Authored]
    private FarmingItemCropGridWidget? m_CropGridWidget;

    [Authored]
    private FarmingItemComboVideoWidget? m_ComboVideoWidgetWidget;

    [Authored]
    private FarmingItemPriceWidget? m_ItemPriceWidget;

    private bool m_AreDetailsDirty;
    private bool m_AreNeighboursDue;

    /// <summary>Like its two fellows, this counts only before the screen's first frame.</summary>
    public void SetStockCounterVisibility(bool visible) => m_SetStockCounterVisibility = visible;

    public void SetPropertyWidgetVisibility(bool visible) => m_SetPropertyWidgetVisibility = visible;

    public void SetComboWidgetVisibility(bool visible) => m_SetComboWidgetVisibility = visible;

    private void ShowChosenWidgets()
    {
        m_StockCounterWidget?.SceneObject.SetActive(m_SetStockCounterVisibility);
        m_ItemPropertiesWidget?.SceneObject.SetActive(m_SetPropertyWidgetVisibility);
        m_CropGridWidget?.SceneObject.SetActive(m_SetComboWidgetVisibility);
        m_ComboVideoWidgetWidget?.SceneObject.SetActive(m_SetComboWidgetVisibility);
    }

    /// <summary>
    /// Lays out ahead what the details of the ware that this screen, not opened yet, selects first place for
    /// themselves, from the row made ahead for it, so that their pictures are made with the screen's own.
    /// </summary>
    public void LayOutDetailsAhead(InventoryItem? first)
    {
        if (IsRunning || first is null || !m_SetComboWidgetVisibility || m_CropGridWidget is null)
            return;

        if (m_RowsMadeAhead.Find(row => row.AssignedItem == first) is { WikiData: { } entry })
            m_CropGridWidget.LayOutAhead(entry);
    }

    /// <summary>Answers whether the details were brought up to date.</summary>
    private bool UpdateDetailsIfRequired()
    {
        if (!m_AreDetailsDirty || m_SelectedRow is not { AssignedItem: var item, WikiData: var entry })
            return false;

        m_AreDetailsDirty = false;
        // An item at its top level is sold out, whatever stock the day holds, and has no next price.
        var isAtTopLevel = item.IsAtTopLevel();
        m_DetailsWindow?.Refresh(entry);
        m_StockCounterWidget?.SetStockCount(isAtTopLevel ? 0 : FarmingShopUtility.GetAvailableItemStock(this, item));
        m_ItemPropertiesWidget?.SetWikiData(entry);
        m_CropGridWidget?.SetWikiData(entry);
        m_ComboVideoWidgetWidget?.SetWikiData(entry);
        m_ItemPriceWidget?.SceneObject.SetActive(!isAtTopLevel);
        m_ItemPriceWidget?.SetDisplayValue(FarmingShopUtility.GetItemPrice(this, item));
        PreviewCard.Show(item, m_CardRendererSettings, m_CardAnimator);
        m_AreNeighboursDue = true;
        return true;
    }

    /// <summary>Readies the cards of the wares above and below the selected one, a frame after its own is dealt.</summary>
    private void ReadyNeighboursIfDue()
    {
        if (!m_AreNeighboursDue || m_SelectedRow is null || m_CardRendererSettings is null)
            return;

        m_AreNeighboursDue = false;
        var index = m_Rows.IndexOf(m_SelectedRow);
        PreviewCard.ReadyAhead(ShownRowBeside(index, -1)?.AssignedItem, ShownRowBeside(index, 1)?.AssignedItem);
    }

    /// <summary>The nearest row in that direction that the tab shows, which the keys would select next.</summary>
    private FarmingStandardShopItem? ShownRowBeside(int index, int step)
    {
        if (index < 0)
            return null;

        for (var i = index + step; i >= 0 && i < m_Rows.Count; i += step)
        {
            if (m_Rows[i].SceneObject.IsActive)
                return m_Rows[i];
        }
        return null;
    }
}
