namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>A window along one axis, measured from an object, in which a target counts as hidden by it.</summary>
public sealed class AxisFilter
{
    public ComparisonAxis m_ComparisonAxis = ComparisonAxis.Y;
    public float m_FadeStart = -1f;
    public float m_FadeEnd = 4f;

    public float GetFilteredPosition(Vector3 position) => Seethrough.GetPositionAlongAxis(position, m_ComparisonAxis);

    public bool IsTargetWithinRange(float pos, float targetPos) =>
        targetPos - pos > m_FadeStart && targetPos - pos < m_FadeEnd;
}
