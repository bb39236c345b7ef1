using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Shops.Filters;
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.Scrolling;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops;

/// <summary>The screen of an ordinary shop: tabs, a list of wares, and the details of the selected one.</summary>
public sealed partial class FarmingShopListScreen
    : FarmingScreenBase,
        IFarmingShopScreen,
        IRestoreSelectionHandler,
        IPointerDownHandler,
        IPrevPageHandler,
        INextPageHandler,
        ICancelHandler
{
    // Rows made ahead in each frame of the hero's way to a shop: a row is a small tree of objects, and a shop's worth
    // of them made in one frame would be felt.
    private const int RowsAheadPerFrame = 2;

    private readonly List<FarmingStandardShopItem> m_Rows = [];

    // Rows made while the screen still sleeps, for the wares that it is expected to list, which its start takes up.
    private readonly List<FarmingStandardShopItem> m_RowsMadeAhead = [];

    [Authored]
    private Transform m_ItemsContainer;

    [Authored]
    private FarmingStandardShopItem m_ListItemTemplate;

    [Authored]
    private Label? m_TitleText;

    /// <summary>Says why the shop stays open, while a first visit holds it.</summary>
    [Authored]
    private SceneObject? m_WaitsNote;

    [Authored]
    private FarmingShopFilterWidget m_FiltersWidget;

    private FarmingStandardShopItem? m_SelectedRow;

    public Action? OnBuy { get; set; }
    public Label? TitleText => m_TitleText;

    public FarmingShopFilterWidget FilterTabs => m_FiltersWidget;

    private IFarmingShopFilter[] Filters => GetShop().VendorData?.GetFilters() ?? [new FarmingShopFilterAll()];

    /// <summary>Opens the screen template of that name, or the first shop screen for an empty name.</summary>
    public static FarmingShopListScreen? Create(string name) => FarmingUIManager.ShowShopScreen(name);

    public FarmingShop GetShop() => Require<FarmingShop>();

    public IFarmingShopListItem? FindItem(Predicate<IFarmingShopListItem> predicate) => m_Rows.Find(predicate);

    public IFarmingShopListItem? GetSelectedItem() => m_SelectedRow;

    /// <summary>
    /// The ware that this screen, not opened yet, will select first for a vendor: the first of the first tab that has
    /// any, as the tabs leave out those that would be empty.
    /// </summary>
    public InventoryItem? FirstWareFor(FarmingVendorData? vendor, FarmingShopItemCollection? wares)
    {
        if (GetShop() is not StandardShop shop)
            return null;

        var items = shop.WaresOf(wares ?? shop.GetItemCollection());
        var filters = (shop.DefaultVendorData ?? vendor)?.GetFilters() ?? [new FarmingShopFilterAll()];
        foreach (var filter in filters)
        {
            if (Array.Find(items, filter.FilterItem) is { } first)
                return first;
        }
        return null;
    }

    /// <summary>
    /// Readies the sleeping copy of the shop screen of that name for an opening on these wares, over the frames to
    /// come, while the hero is on his way to the shop: the card of the ware that it shows first at once, its rows a few
    /// a frame, and then the pictures of them all, so that the screen's first frames make none of them. A screen opened
    /// before all is made makes the rest itself.
    /// </summary>
    public static IEnumerator<Wait> ReadyAhead(string name, FarmingShopItemCollection? wares, FarmingVendorData? vendor)
    {
        if (UIManagerBase.FindReady<FarmingShopListScreen>(name) is not { } ready)
            yield break;

        PreviewCard.ReadyAhead(ready.FirstWareFor(vendor, wares), null);
        while (UIManagerBase.FindReady<FarmingShopListScreen>(name) is { } screen)
        {
            if (screen.MakeRowsAhead(wares, RowsAheadPerFrame))
            {
                screen.LayOutDetailsAhead(screen.FirstWareFor(vendor, wares));
                UIManagerBase.PrepareReady<FarmingShopListScreen>(name);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Makes the rows of the wares that this screen, not opened yet, will list, at most this many more of them, so that
    /// its first frame takes them up rather than making each, and so that their pictures can be made meanwhile. Rows
    /// made before for the same wares are kept, and those for other wares go. Answers whether every row is made.
    /// </summary>
    public bool MakeRowsAhead(FarmingShopItemCollection? wares, int most = int.MaxValue)
    {
        if (IsRunning || GetShop() is not StandardShop shop)
            return true;

        return MakeRows(shop.WaresOf(wares ?? shop.GetItemCollection()), most);
    }

    public void UpdateAllDisplayedValues()
    {
        m_AreDetailsDirty = true;
        foreach (var row in m_Rows)
            row.SetDisplayDirty();
    }

    public override bool IsClosingAllowed() => Get<ShopScreenFTUEController>() is not { IsInFTUE: true };

    public override void Pause() => FarmingPauseManager.Pause(this, PauseProfile.INTERACTION_PAUSE);

    public override void ProcessCancel() => Dismiss();

    public void OnCancel(UIEvent e) => ProcessCancel();

    public void OnPrevPage(UIEvent e)
    {
        if (!IsScreenChoiceLocked)
            m_FiltersWidget.SelectPrevious();
    }

    public void OnNextPage(UIEvent e)
    {
        if (!IsScreenChoiceLocked)
            m_FiltersWidget.SelectNext();
    }

    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    public void RestoreSelection()
    {
        if (m_SelectedRow is null)
            return;

        // A screen above this one may have changed what is applied or affordable.
        UpdateAllDisplayedValues();
        Reveal(m_SelectedRow);
        m_SelectedRow.Select();
    }

    protected override void OnWake()
    {
        base.OnWake();
        FarmingUIManager.OnMenuInputOverride += OnMenuInput;
    }

    protected override void OnStart()
    {
        base.OnStart();
        var shop = GetShop();
        shop.Initialize();
        shop.OnBuy += OnItemBought;
        AddRows(shop.GetItems());

        m_FiltersWidget.OnFilterChanged += UpdateFilteredItems;
        m_FiltersWidget.SetFilters(Filters, m_Rows);
        m_FiltersWidget.SetSelectedFilter(0, notify: true);
        ShowChosenWidgets();
        m_TitleText?.Text = shop.VendorData?.DisplayName ?? "";
        FarmingAnalytics.EnterScreen(shop.VendorData?.AnalyticsShopName);
        UIManager.SetCloseButtonAction(Close);
    }

    // A close that does nothing would read as a fault: the note says what the shop waits for, until it waits no more.
    protected override void OnClosingRefused()
    {
        if (m_WaitsNote is null || m_WaitsNote.ActiveSelf)
            return;

        m_WaitsNote.SetActive(true);
        PostSound(UISounds.Cancel);
    }

    protected override void OnUpdate()
    {
        if (m_WaitsNote is { ActiveSelf: true } && IsClosingAllowed())
            m_WaitsNote.SetActive(false);
        if (!UpdateDetailsIfRequired())
            ReadyNeighboursIfDue();
        foreach (var row in m_Rows)
            row.UpdateDisplayIfRequired();
    }

    protected override void OnDestroy()
    {
        FarmingUIManager.OnMenuInputOverride -= OnMenuInput;
        if (!Stage.IsUnloading)
        {
            GameState.UpdateStamina();
            FarmingGameState.SpawnInventorySeedCreatures();
            UIManager.RemoveCloseButtonAction();
        }

        PreviewCard.Remove();
        base.OnDestroy();
    }

    private static void OnMenuInput(InputAction action)
    {
        if (FarmingInputManager.InputDevice == FarmingInputDeviceType.Keyboard)
            FarmingUIManager.CloseShopScreen();
        else
            FarmingUIManager.ShowPauseScreen();
    }

    private static void Reveal(FarmingStandardShopItem row) =>
        row.GetInParents<ScrollRectTweener>()?.SnapTo(row.UIRect);

    /// <summary>Lists the wares, in the rows made ahead for them as far as there are such.</summary>
    private void AddRows(InventoryItem[] items)
    {
        MakeRows(items, int.MaxValue);
        foreach (var row in m_RowsMadeAhead)
        {
            row.OnSelected += OnRowSelected;
            m_Rows.Add(row);
        }
        m_RowsMadeAhead.Clear();
    }

    /// <summary>
    /// Brings the rows made ahead up to the wares, making at most this many: the rows that agree with the first wares
    /// are kept, and those after them go. Answers whether every ware has its row.
    /// </summary>
    private bool MakeRows(InventoryItem[] items, int most)
    {
        var kept = 0;
        while (kept < m_RowsMadeAhead.Count && kept < items.Length && m_RowsMadeAhead[kept].AssignedItem == items[kept])
            kept++;
        ForgetRowsMadeAhead(from: kept);

        var end = (int)Math.Min(items.Length, (long)kept + most);
        for (var i = kept; i < end; i++)
            m_RowsMadeAhead.Add(SpawnRow(items[i]));
        return end == items.Length;
    }

    private FarmingStandardShopItem SpawnRow(InventoryItem item)
    {
        var row = m_ListItemTemplate.Spawn(m_ItemsContainer);
        row.SetItem(item);
        return row;
    }

    // Gone at once, so that no frame lays them out beside the rows that replace them.
    private void ForgetRowsMadeAhead(int from)
    {
        for (var i = from; i < m_RowsMadeAhead.Count; i++)
            m_RowsMadeAhead[i].SceneObject.DestroyNow();
        m_RowsMadeAhead.RemoveRange(from, m_RowsMadeAhead.Count - from);
    }

    private void OnRowSelected(FarmingStandardShopItem row)
    {
        if (row == m_SelectedRow)
            return;

        m_SelectedRow?.SetSelected(false);
        (m_SelectedRow, m_AreDetailsDirty) = (row, true);
        Reveal(row);
        PostSound(UISounds.Navigate);
    }

    private void UpdateFilteredItems()
    {
        var filter = m_FiltersWidget.GetSelectedFilter();
        foreach (var row in m_Rows)
            row.SceneObject.SetActive(filter?.FilterItem(row.AssignedItem) != false);
        EventSystem.Current?.Select(m_Rows.Find(static row => row.IsRunning)?.SceneObject);
    }

    private void OnItemBought(InventoryItem item)
    {
        m_FiltersWidget.SetFilters(Filters, m_Rows);
        OnBuy?.Invoke();
    }
}
