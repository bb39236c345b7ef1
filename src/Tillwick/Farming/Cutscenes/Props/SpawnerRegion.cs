/*
 * Picks random points in a rectangle authored in local space and turns them into world points
 * through the component's transform. GetRandomPoint follows the edge flag, while SpawnObject takes
 * a point from the inside whatever the flag says.
 */
namespace Tillwick.Farming.Cutscenes.Props;

/// <summary>A rectangle that gives random points inside it or on its border.</summary>
public sealed class SpawnerRegion : Component
{
    [Authored]
    private bool m_UseEdgeOnly;

    /// <summary>In the component's own space.</summary>
    [Authored]
    private Rect m_Rect;

    public float HalfPerimeter => m_Rect.Width + m_Rect.Height;
    public float Perimeter => 2f * HalfPerimeter;

    public Vector3 GetRandomPoint() => m_UseEdgeOnly ? GetRandomPositionOnRectEdge() : GetRandomPositionInRect();

    public Vector2 GetRandomPointInLocalRect() =>
        new(Rng.Range(m_Rect.X, m_Rect.XMax), Rng.Range(m_Rect.Y, m_Rect.YMax));

    public Vector3 GetRandomPositionInRect() => Transform.PointToWorld(GetRandomPointInLocalRect().XY0);

    /// <summary>
    /// A uniform distance along the whole border gives longer sides proportionally more points. The
    /// z of the result is 0, whereas an inside point keeps the z that the transform gives it.
    /// </summary>
    public Vector3 GetRandomPositionOnRectEdge() => GetPositionAlongEdge(Rng.Range(0f, Perimeter)).XY0;

    /// <summary>Walks the border clockwise from the top left corner.</summary>
    public Vector2 GetPositionAlongEdge(float distance)
    {
        // For a 4 by 2 rectangle at the origin, 5 gives (4, 1) on the right side, 7 gives (3, 0)
        // on the bottom, 11 gives (0, 1) on the left, and 12 wraps round to the top left corner.
        float along = distance % Perimeter;
        float back = along - HalfPerimeter;
        Vector2 local =
            along < m_Rect.Width ? new(m_Rect.X + along, m_Rect.YMax)
            : along < HalfPerimeter ? new(m_Rect.XMax, m_Rect.YMax - (along - m_Rect.Width))
            : back < m_Rect.Width ? new(m_Rect.XMax - back, m_Rect.Y)
            : new(m_Rect.X, m_Rect.Y + back - m_Rect.Width);
        return Transform.PointToWorld(local.XY0).XY;
    }

    public SceneObject SpawnObject(ObjectTemplate template, Transform? parent) =>
        template.Spawn(GetRandomPositionInRect(), parent);
}
