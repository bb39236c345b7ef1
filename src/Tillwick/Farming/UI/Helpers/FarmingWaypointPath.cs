namespace Tillwick.Farming.UI.Helpers;

/// <summary>A row of points for a character to walk, either way.</summary>
public sealed class FarmingWaypointPath : Component
{
    /// <summary>The points in walking order; the object's children when none are named.</summary>
    [Authored]
    private Transform[] waypointPath = [];

    private Vector2[]? m_Forward;
    private Vector2[]? m_Backward;

    public Vector2[] GetPathPositions(bool inverted)
    {
        m_Forward ??= Array.ConvertAll(
            waypointPath.Length > 0 ? waypointPath : Transform.Children.ToArray(),
            point => point.Position2D
        );
        return inverted ? m_Backward ??= [.. Enumerable.Reverse(m_Forward)] : m_Forward;
    }
}
