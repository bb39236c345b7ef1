using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Economy.Shops.Filters;
using Tillwick.Farming.Economy.Shops.Rows;

namespace Tillwick.Farming.Missions.Pointers;

/// <summary>
/// Taps a shop's row that is shown, in stock and in view: the selected one if it will do. When the chosen tab hides every
/// such row, taps the tab that shows them all, as a first visit cannot be left before its presents are taken.
/// </summary>
public sealed class TutorialPointerShopFTUEBehaviour : TutorialPointerBehaviourBase
{
    private readonly Predicate<IFarmingShopListItem?> m_IsWorthBuying;
    private IFarmingShopScreen? m_Screen;

    public TutorialPointerShopFTUEBehaviour() => m_IsWorthBuying = IsWorthBuying;

    public IFarmingShopListItem? TargetItem { get; private set; }

    public FarmingShopListFilterOption? TargetTab { get; private set; }

    public void AttachToShopScreen(IFarmingShopScreen screen) => m_Screen = screen;

    protected override void OnUpdate()
    {
        if (!m_Screen.IsAlive)
            return;

        var selected = m_Screen.GetSelectedItem();
        var wanted =
            IsWorthBuying(selected) ? selected
            : IsWorthBuying(TargetItem) ? TargetItem
            : m_Screen.FindItem(m_IsWorthBuying);
        var tab = wanted is null ? TabShowingAll() : null;
        if (wanted == TargetItem && tab == TargetTab)
            return;

        (TargetItem, TargetTab) = (wanted, tab);
        Pointer.StopRoutine();
        if (wanted is Component row)
            Pointer.Tap(row.GetInChildren<Button>(includeInactive: true)?.Transform ?? row.Transform);
        else if (tab is not null)
            Pointer.Tap(tab.Transform);
    }

    private FarmingShopListFilterOption? TabShowingAll() =>
        m_Screen is FarmingShopListScreen { FilterTabs: { } tabs }
        && tabs.Tabs.FirstOrDefault(static tab => tab.AssignedFilter is FarmingShopFilterAll) is { } all
        && tabs.GetSelectedFilter() != all.AssignedFilter
            ? all
            : null;

    private bool IsWorthBuying(IFarmingShopListItem? row) =>
        row.IsAlive
        && row is Component { SceneObject.IsActive: true }
        && row.GetDisplayedItem() is { } item
        && FarmingShopUtility.IsItemStockAvailable(m_Screen!, item)
        && row.IsInsideParentViewport();
}
