namespace Tillwick.Engine.Rendering;

/// <summary>Which of two renderers a camera draws later, by their layers and orders and those of the groups around them.</summary>
/// <remarks>Distance and age are left out: this is for things that lie on one plane, where the caller has its own tie.</remarks>
internal static class DrawingOrder
{
    /// <summary>Above zero when <paramref name="a"/> is drawn after <paramref name="b"/>, zero when nothing tells them apart.</summary>
    public static int Compare(Renderer a, Renderer b)
    {
        if (a == b)
            return 0;

        // Climb from both to the two items that share a parent, a group or the top: they are what the draw list sorts.
        var (itemA, outerA) = (new Item(a), a.Group);
        var (itemB, outerB) = (new Item(b), b.Group);
        var (depthA, depthB) = (DepthOf(outerA), DepthOf(outerB));
        for (; depthA > depthB; depthA--)
            (itemA, outerA) = (new Item(outerA!), outerA!.Outer);
        for (; depthB > depthA; depthB--)
            (itemB, outerB) = (new Item(outerB!), outerB!.Outer);
        while (outerA != outerB)
        {
            (itemA, outerA) = (new Item(outerA!), outerA!.Outer);
            (itemB, outerB) = (new Item(outerB!), outerB!.Outer);
        }
        return itemA.Layer != itemB.Layer ? itemA.Layer.CompareTo(itemB.Layer) : itemA.Order.CompareTo(itemB.Order);
    }

    /// <summary>The enabled renderer on the object that is drawn last, if it has one.</summary>
    public static Renderer? FrontOf(SceneObject sceneObject)
    {
        Renderer? front = null;
        foreach (var component in sceneObject.ComponentList)
        {
            if (component is Renderer { IsRunning: true } renderer && (front is null || Compare(renderer, front) >= 0))
                front = renderer;
        }
        return front;
    }

    private static int DepthOf(SortingGroup? group)
    {
        var depth = 0;
        for (; group is not null; group = group.Outer)
            depth++;
        return depth;
    }

    private readonly struct Item
    {
        public readonly SortingLayer Layer;
        public readonly int Order;

        public Item(Renderer renderer) => (Layer, Order) = (renderer.SortingLayer, renderer.SortingOrder);

        public Item(SortingGroup group) => (Layer, Order) = (group.SortingLayer, group.SortingOrder);
    }
}
