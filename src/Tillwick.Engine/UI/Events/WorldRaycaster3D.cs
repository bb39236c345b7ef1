using World3D = Tillwick.Engine.Physics3D.Physics3D;

namespace Tillwick.Engine.UI.Events;

/// <summary>Lets pointers reach 3D colliders, triggers too, along the camera's ray through the pointer.</summary>
/// <remarks>
/// As with the flat world, a collider that no pointer handler answers for hides nothing behind it: a press on a toy
/// that stands on the floor reaches the toy, and one beside it reaches the floor.
/// </remarks>
public sealed class WorldRaycaster3D : WorldRaycaster
{
    private readonly List<RaycastHit3D> m_Hits = [];

    /// <summary>How far along the ray colliders are looked for.</summary>
    [Authored]
    public float MaxDistance { get; set; } = 1000f;

    protected override void Raycast(Camera camera, Ray ray, List<PointerHit> hits)
    {
        m_Hits.Clear();
        World3D.RaycastAll(ray, m_Hits, MaxDistance, Layers, hitTriggers: true);
        foreach (var hit in m_Hits)
        {
            if (HasHandler(hit.Collider.SceneObject))
                hits.Add(new(hit.Collider.SceneObject, hit.Point, hit.Distance, camera, IsInterface: false));
        }

        m_Hits.Clear();
    }
}
