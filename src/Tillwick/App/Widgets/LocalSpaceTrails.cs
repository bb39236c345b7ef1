/*
 * Keeps the line's points relative to the object, with each new one at the origin. Every late
 * update first shifts the existing points against the object's movement, so they seem to stay
 * behind, and then adds a point if it has moved far enough. Positions are local, so movement of
 * the parent carries the trail along.
 */
namespace Tillwick.App.Widgets;

/// <summary>Leaves a trail with a line that is drawn in the object's own space.</summary>
public sealed class LocalSpaceTrails : Component
{
    [Authored]
    private float m_MinimumVertexDistance;

    [Authored]
    private bool m_UseVertexLimit;

    [Authored]
    private int m_MaxVertexLimit = 20;

    private Vector3 lastPosition;
    private Vector3 lastVertexPosition;
    private bool isInitialized;

    private LineRenderer lineRenderer => field ??= GetInChildren<LineRenderer>(includeInactive: true)!;

    public void Reset()
    {
        lineRenderer.WorldSpace = false;
        lineRenderer.Points.Clear();
        AddPoint(lastPosition = Transform.LocalPosition);
        isInitialized = true;
    }

    protected override void OnLateUpdate()
    {
        // The first update starts the trail here unless Reset was called before.
        if (!isInitialized)
            Reset();

        var position = Transform.LocalPosition;
        // Moving from x = 2 to x = 5 shifts the points by -3. This must precede AddPoint, whose
        // new point already belongs to the current position.
        DisplacePoints(lastPosition - position);
        lastPosition = position;
        if (Vector2.Distance(position.XY, lastVertexPosition.XY) > m_MinimumVertexDistance)
            AddPoint(position);
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (GetInChildren<LineRenderer>(includeInactive: true) == null)
            check.Error("a trail needs a LineRenderer on or below its object");
    }

    private void AddPoint(Vector3 position)
    {
        var points = lineRenderer.Points;
        points.Add(Vector3.Zero);
        // The oldest points are at the front, so with a limit of 20 the 21st point pushes out the
        // first.
        if (m_UseVertexLimit && points.Count > m_MaxVertexLimit)
            points.RemoveRange(0, points.Count - m_MaxVertexLimit);
        // Remembers the place in the parent's space, against which the next distance is measured.
        lastVertexPosition = position;
    }

    private void DisplacePoints(Vector3 delta)
    {
        var points = lineRenderer.Points;
        for (int i = 0; i < points.Count; i++)
            points[i] += delta;
    }
}
