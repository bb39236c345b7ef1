/*
 * Copies the stored layer and order to the required canvas at start and whenever ApplySort is
 * called.
 */
namespace Tillwick.Toolkit.Sorting;

/// <summary>Puts the object's canvas on a sorting layer.</summary>
public sealed class CanvasLayerAssign : Component
{
    [Authored]
    private SortingLayer? m_LayerName;

    [Authored]
    private int m_SortingOrder;

    /// <summary>
    /// Setting this or the order only stores it; ApplySort must follow.
    /// </summary>
    public SortingLayer? LayerName
    {
        get => m_LayerName;
        set => m_LayerName = value;
    }

    public int SortingOrder
    {
        get => m_SortingOrder;
        set => m_SortingOrder = value;
    }

    public void ApplySort()
    {
        var targetCanvas = Require<Canvas>();
        // Without a layer the canvas keeps its order too.
        if (m_LayerName is { } layer)
            (targetCanvas.SortingLayer, targetCanvas.SortingOrder) = (layer, m_SortingOrder);
    }

    protected override void OnStart() => ApplySort();
}
