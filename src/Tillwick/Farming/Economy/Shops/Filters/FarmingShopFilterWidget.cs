/*
 * Keeps a shop's tabs in step with its rows and remembers which one is selected. SetFilters
 * matches old tabs to filters by type, reusing, spawning and destroying as needed. Tab clicks and
 * the previous and next buttons end in SelectFilterOption, which moves the highlight and raises
 * OnFilterChanged if asked to notify.
 */
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Economy.Shops.Filters;

/// <summary>A shop's bar of tabs: one for each filter that any of its rows passes.</summary>
public sealed class FarmingShopFilterWidget : Component
{
    private readonly List<FarmingShopListFilterOption> m_Tabs = [];

    [Authored]
    private FarmingShopListFilterOption? m_FilterOptionTemplate;

    [Authored]
    private Button? m_PrevButton;

    [Authored]
    private Button? m_NextButton;

    [Authored]
    private Transform m_FilterOptionsContainer;

    private FarmingShopListFilterOption? m_Selected;

    public event Action? OnFilterChanged;

    public IReadOnlyList<FarmingShopListFilterOption> Tabs => m_Tabs;

    public int GetSelectedIndex() => m_Selected is null ? -1 : m_Tabs.IndexOf(m_Selected);

    public IFarmingShopFilter? GetSelectedFilter() => m_Selected?.AssignedFilter;

    /// <summary>Rebuilds the tabs and quietly keeps the selected one. Answers whether that has gone, leaving the first selected.</summary>
    public bool SetFilters(IFarmingShopFilter[] filters, IReadOnlyList<FarmingStandardShopItem> rows)
    {
        var selectedKind = GetSelectedFilter()?.GetType();
        // Tabs are keyed by filter type, so a type may occur only once: a duplicate makes this
        // throw on the next rebuild.
        var spare = m_Tabs.ToDictionary(static tab => tab.AssignedFilter.GetType());
        m_Tabs.Clear();
        foreach (var filter in filters.Where(filter => rows.Any(row => filter.FilterItem(row.AssignedItem))))
        {
            var tab = spare.Remove(filter.GetType(), out var kept)
                ? kept
                : m_FilterOptionTemplate!.Spawn(m_FilterOptionsContainer);
            // Reused tabs keep their old place, so moving each to the end in turn leaves them in
            // filter order.
            tab.Transform.MakeLastSibling();
            tab.Setup(filter);
            m_Tabs.Add(tab);
        }

        foreach (var tab in spare.Values)
            tab.SceneObject.DestroyNow();

        // Kept tabs were taken out of spare, so a type still there has just lost its tab. With
        // nothing selected before, this is false.
        var isSelectionGone = selectedKind is not null && spare.ContainsKey(selectedKind);
        if (isSelectionGone)
            SelectFilterOption(m_Tabs.FirstOrDefault(), notify: false);
        return isSelectionGone;
    }

    public void SetSelectedFilter(int index, bool notify)
    {
        // An index out of range leaves the selection as it is.
        if (m_Tabs.ElementAtOrDefault(index) is { } tab)
            SelectFilterOption(tab, notify);
    }

    public void SelectFilterOption(FarmingShopListFilterOption? option, bool notify)
    {
        // SetFilters may have just destroyed the old tab, hence OrNull before the call.
        m_Selected.OrNull?.Deselect();
        m_Selected = option;
        option?.Select();
        if (notify)
            OnFilterChanged?.Invoke();
    }

    public void SelectNext() => SelectRelative(1);

    public void SelectPrevious() => SelectRelative(-1);

    // A bar without a template has its tabs made by hand.
    protected override void OnWake()
    {
        if (m_FilterOptionTemplate is null)
            m_Tabs.AddRange(m_FilterOptionsContainer.GetAllInChildren<FarmingShopListFilterOption>());
    }

    protected override void OnStart()
    {
        m_PrevButton.AddOnClickListener(SelectPrevious);
        m_NextButton.AddOnClickListener(SelectNext);
    }

    private void SelectRelative(int offset)
    {
        // Adding the count wraps backward steps: with 4 tabs, going back from 0 gives 3, and going
        // on from 3 gives 0.
        if (m_Tabs.Count > 0)
            SetSelectedFilter(Math.Max(0, GetSelectedIndex() + offset + m_Tabs.Count) % m_Tabs.Count, notify: true);
    }
}
