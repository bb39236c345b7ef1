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

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);

    // Of two things on one plane the lower one is drawn in front, so it is also the one that is hit.
    private static bool IsInFront(PointerHit a, PointerHit b) =>
        a.Camera!.Depth != b.Camera!.Depth ? a.Camera.Depth > b.Camera.Depth
        : a.Distance != b.Distance ? a.Distance < b.Distance
        : a.Target!.Transform.Position.Y < b.Target!.Transform.Position.Y;
}
