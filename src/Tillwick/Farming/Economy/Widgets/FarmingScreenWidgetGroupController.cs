/*
 * Spreads one encyclopedia entry over the detail widgets and the preview card. SetNewDataToWidgets
 * stores the entry and marks it dirty; Refresh then runs at once or in the next update, so several
 * changes before that update cost one redraw.
 */
using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hud.Encyclopedia;

namespace Tillwick.Farming.Economy.Widgets;

/// <summary>Feeds a set of detail widgets and a preview card from one entry of the encyclopedia.</summary>
public sealed class FarmingScreenWidgetGroupController : Component
{
    [Authored]
    private FarmingCardRendererSettings? m_CardRendererSettings;

    [Authored]
    private Animator? m_CardAnimator;

    [Authored]
    private FarmingItemDescriptionWidget? m_DetailsWindow;

    [Authored]
    private FarmingItemPropertiesWidget? m_ItemPropertiesWidget;

    [Authored]
    private FarmingItemCropGridWidget? m_CropGridWidget;

    [Authored]
    private FarmingItemPriceWidget? m_ItemPriceWidget;

    private FarmingListItemWikiData? m_Entry;
    private bool m_IsDirty;

    public void SetNewDataToWidgets(FarmingListItemWikiData? newData, bool applyImmediatly)
    {
        // The same entry again does nothing, even when it is to be applied immediately.
        if (newData == m_Entry)
            return;

        (m_Entry, m_IsDirty) = (newData, true);
        if (applyImmediatly)
            Refresh();
    }

    protected override void OnUpdate()
    {
        if (m_IsDirty)
            Refresh();
    }

    protected override void OnDestroy() => PreviewCard.Remove();

    private void Refresh()
    {
        m_IsDirty = false;
        // The entry may have been destroyed since it was set, so it is checked for life before its
        // stage is read.
        var known = m_Entry.IsAlive && m_Entry.GetDiscoveryStage() != DiscoveryStages.UNDISCOVERED ? m_Entry : null;
        var crop = known is { HasCropData: true } ? known : null;
        // This widget gets even an undiscovered entry, since it can write question marks for it;
        // the others get null.
        m_DetailsWindow?.SetWikiData(m_Entry);
        m_ItemPropertiesWidget?.SetWikiData(crop);
        // A crop without coordinates empties the grid's entry, while its properties are still
        // shown.
        m_CropGridWidget?.SetWikiData(crop is { HasCoordinates: true } ? crop : null);
        m_ItemPriceWidget?.SetDisplayValue(known is { HasPrice: true } ? known.GetPrice() : null);
        PreviewCard.Show(known?.CardRepresentation, m_CardRendererSettings, m_CardAnimator);
    }
}
