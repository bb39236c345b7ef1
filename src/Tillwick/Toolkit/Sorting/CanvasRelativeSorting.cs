/*
 * Takes the layer of the nearest canvas above and adds the relative order once, at start: 10 with
 * -1 gives 9.
 */
namespace Tillwick.Toolkit.Sorting;

/// <summary>Draws the object's canvas some steps before or behind the canvas around it.</summary>
public sealed class CanvasRelativeSorting : Component
{
    [Authored]
    private int m_RelativeSortingOrder;

    public int RelativeSortingOrder
    {
        get => m_RelativeSortingOrder;
        set => m_RelativeSortingOrder = value;
    }

    protected override void OnStart()
    {
        // The search begins at the parent so that it cannot find the object's own canvas.
        if (Get<Canvas>() is not { } ownCanvas || Transform.Parent?.GetInParents<Canvas>() is not { } parentCanvas)
            return;

        ownCanvas.OverrideSorting = true;
        (ownCanvas.SortingLayer, ownCanvas.SortingOrder) = (
            parentCanvas.SortingLayer,
            parentCanvas.SortingOrder + m_RelativeSortingOrder
        );
    }
}
