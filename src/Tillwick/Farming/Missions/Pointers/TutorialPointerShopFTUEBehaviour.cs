namespace Tillwick.Farming.Missions.Pointers;

/// <summary>Taps a shop's row that is in stock and in view: the selected one if it will do.</summary>
public sealed class TutorialPointerShopFTUEBehaviour : TutorialPointerBehaviourBase
{
    private readonly Predicate<IFarmingShopListItem?> m_IsWorthBuying;
    private IFarmingShopScreen? m_Screen;

    public TutorialPointerShopFTUEBehaviour() => m_IsWorthBuying = IsWorthBuying;

    public IFarmingShopListItem? TargetItem { get; private set; }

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
        if (wanted == TargetItem)
            return;

        TargetItem = wanted;
        Pointer.StopRoutine();
        if (wanted is Component row)
            Pointer.Tap(row.GetInChildren<Button>(includeInactive: true)?.Transform ?? row.Transform);
    }

    private bool IsWorthBuying(IFarmingShopListItem? row) =>
        row.IsAlive
        && row.GetDisplayedItem() is { } item
        && FarmingShopUtility.IsItemStockAvailable(m_Screen!, item)
        && row.IsInsideParentViewport();
}
