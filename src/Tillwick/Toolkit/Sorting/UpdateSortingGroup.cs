/*
 * Copies the public field to the sorting group late in the frame, but only after it changes, so an
 * order set elsewhere stands until then.
 */
namespace Tillwick.Toolkit.Sorting;

/// <summary>Lets a clip change the order of the object's sorting group.</summary>
public sealed class UpdateSortingGroup : Component
{
    [Authored]
    public int orderInLayer;

    private SortingGroup sortingGroup = null!;
    private int previousOrderInLayer;

    protected override void OnStart()
    {
        sortingGroup = Require<SortingGroup>();
        // The group's own order replaces the authored value.
        orderInLayer = previousOrderInLayer = sortingGroup.SortingOrder;
    }

    protected override void OnLateUpdate()
    {
        if (orderInLayer != previousOrderInLayer)
            sortingGroup.SortingOrder = previousOrderInLayer = orderInLayer;
    }
}
