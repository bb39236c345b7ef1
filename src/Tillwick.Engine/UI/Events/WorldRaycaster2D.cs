namespace Tillwick.Engine.UI.Events;

/// <summary>Lets pointers reach 2D colliders, triggers too, each on the plane of its own z.</summary>
/// <remarks>A collider that no pointer handler answers for, such as a wall or a zone, hides nothing behind it.</remarks>
public sealed class WorldRaycaster2D : WorldRaycaster
{
    /// <summary>How far in front of and behind z = 0 colliders are looked for.</summary>
    [Authored]
    private float m_Depth = 2f;

    protected override void Raycast(Camera camera, Ray ray, List<PointerHit> hits)
    {
        if (!ray.HitsDepth(m_Depth, out var far))
            return;

        var near = ray.HitsDepth(-m_Depth, out var entry) ? entry : ray.Origin;
        var area = Rect.FromCorners(Vector2.Min(near.XY, far.XY), Vector2.Max(near.XY, far.XY));
        using var lease = ListPool<Collider2D>.Rent(out var colliders);
        Physics2D.CollectNear(area, colliders, Layers);
        foreach (var collider in colliders)
        {
            if (
                ray.HitsDepth(collider.Transform.Position.Z, out var point)
                && collider.Contains(point.XY)
                && HasHandler(collider.SceneObject)
            )
                hits.Add(
                    new(collider.SceneObject, point, Vector3.Distance(ray.Origin, point), camera, IsInterface: false)
                );
        }
    }
}
