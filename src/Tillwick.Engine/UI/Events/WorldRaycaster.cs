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
        for (var i = first + 1; i < hits.Count; i++)
        {
            for (var k = i; k > first && IsInFront(hits[k], hits[k - 1]); k--)
                (hits[k], hits[k - 1]) = (hits[k - 1], hits[k]);
        }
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
    private static bool IsInFront(PointerHit a, PointerHit b)
    {
        if (a.Camera!.Depth != b.Camera!.Depth)
            return a.Camera.Depth > b.Camera.Depth;
        if (a.Distance != b.Distance)
            return a.Distance < b.Distance;

        var drawn = (DrawingOrder.FrontOf(a.Target!), DrawingOrder.FrontOf(b.Target!)) switch
        {
            ({ } ra, { } rb) => DrawingOrder.Compare(ra, rb),
            (null, null) => 0,
            (var ra, _) => ra is null ? -1 : 1,
        };
        return drawn != 0 ? drawn > 0 : a.Target!.Transform.Position.Y < b.Target!.Transform.Position.Y;
    }
}
