namespace Tillwick.Toolkit.Sorting;

/// <summary>Hands out sorting orders that put each next group on top.</summary>
public sealed class ManageChildSortingOrder : Component
{
    [Authored]
    private int maxSortingOrder;

    public void RegisterSortingOrder(int order) => maxSortingOrder = Math.Max(maxSortingOrder, order);

    public void AssignMaxSortingOrder(SortingGroup sortingGroup) => sortingGroup.SortingOrder = ++maxSortingOrder;
}
