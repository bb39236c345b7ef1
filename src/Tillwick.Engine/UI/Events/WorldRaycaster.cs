namespace Tillwick.Engine.UI.Events;

/// <summary>The base of components that let pointers reach world objects through the camera on their object.</summary>
public abstract class WorldRaycaster : Component
{
    private static readonly List<WorldRaycaster> s_Enabled = [];

    [Authored]
    public LayerMask Layers { get; set; } = LayerMask.All;

    internal static void RaycastAll(Vector2 screenPoint, List<PointerHit> hits)
    {
        var first = hits.Count;
        foreach (var raycaster in s_Enabled)
        {
            if (raycaster.Get<Camera>() is { } camera)
                raycaster.Raycast(camera, camera.ScreenRay(screenPoint), hits);
        }
        using var lease = ListPool<Coverage>.Rent(out var covers);
        for (var i = first; i < hits.Count; i++)
            covers.Add(CoverageOf(hits[i]));
        for (var i = first + 1; i < hits.Count; i++)
        {
            for (var k = i; k > first && IsInFront(hits[k], covers[k - first], hits[k - 1], covers[k - 1 - first]); k--)
            {
                (hits[k], hits[k - 1]) = (hits[k - 1], hits[k]);
                (covers[k - first], covers[k - 1 - first]) = (covers[k - 1 - first], covers[k - first]);
            }
        }
    }

    /// <summary>Whether a hit object is drawn where the pointer met it, is drawn only elsewhere, or is never drawn.</summary>
    private enum Coverage
    {
        DrawnElsewhere,
        Undrawn,
        DrawnHere,
    }

    private static Coverage CoverageOf(PointerHit hit)
    {
        var drawn = false;
        return Covers(hit.Target!.Transform, hit.WorldPoint.XY, ref drawn) ? Coverage.DrawnHere
            : drawn ? Coverage.DrawnElsewhere
            : Coverage.Undrawn;
    }

    /// <summary>Whether a renderer at or below the node covers the point, across the plane it is drawn on.</summary>
    private static bool Covers(Transform node, Vector2 point, ref bool drawn)
    {
        if (!node.SceneObject.IsActive)
            return false;
        foreach (var component in node.SceneObject.ComponentList)
        {
            if (component is not Renderer { IsRunning: true } renderer)
                continue;
            var box = renderer.Bounds;
            if (box.Size.X <= 0f || box.Size.Y <= 0f)
                continue;
            drawn = true;
            if (box.Rect.Contains(point))
                return true;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Covers(node.GetChild(i), point, ref drawn))
                return true;
        }
        return false;
    }

    /// <summary>Adds what the ray meets, in any order.</summary>
    protected abstract void Raycast(Camera camera, Ray ray, List<PointerHit> hits);

    /// <summary>Whether a pointer handler at or above the object answers for it.</summary>
    private protected static bool HasHandler(SceneObject target)
    {
        for (var node = target.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.ComponentList)
            {
                if (
                    component
                        is IPointerClickHandler
                            or IPointerDownHandler
                            or IPointerUpHandler
                            or IPointerEnterHandler
                            or IPointerExitHandler
                            or IDragHandler
                            or IDropHandler
                            or IScrollHandler
                    && component is not IPointerFilter { WantsPointer: false }
                )
                    return true;
            }
        }
        return false;
    }

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);

    // Of two things on one plane the one drawn in front is hit: the renderers on the hit objects themselves count, in
    // their places among the sorting groups around them, and one that has a renderer lies in front of one that has none.
    // Failing that, the lower one, which a flat farm draws in front.
    // On different planes, a thing drawn under the pointer is in front of one whose drawing lies elsewhere, however
    // near: a figure's generous touch area must not take a tap on the card that shows beside it.
    private static bool IsInFront(PointerHit a, Coverage coverA, PointerHit b, Coverage coverB)
    {
        if (a.Camera!.Depth != b.Camera!.Depth)
            return a.Camera.Depth > b.Camera.Depth;
        if (a.Distance != b.Distance)
        {
            if (coverA == Coverage.DrawnHere && coverB == Coverage.DrawnElsewhere)
                return true;
            if (coverB == Coverage.DrawnHere && coverA == Coverage.DrawnElsewhere)
                return false;
            return a.Distance < b.Distance;
        }

        var drawn = (DrawingOrder.FrontOf(a.Target!), DrawingOrder.FrontOf(b.Target!)) switch
        {
            ({ } ra, { } rb) => DrawingOrder.Compare(ra, rb),
            (null, null) => 0,
            (var ra, _) => ra is null ? -1 : 1,
        };
        return drawn != 0 ? drawn > 0 : a.Target!.Transform.Position.Y < b.Target!.Transform.Position.Y;
    }
}
