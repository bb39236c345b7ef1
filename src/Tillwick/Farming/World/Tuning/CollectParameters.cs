using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Tuning;

/// <summary>How a collected thing flies to the hero's pocket.</summary>
public sealed class CollectParameters : FarmingDataAsset
{
    [Authored]
    private float m_GoToPocketLength = 0.5f;

    [Authored]
    private Curve m_CollectToPocketLerpCurve;

    public float GotoPocketLength => m_GoToPocketLength;
    public Curve CollectToPocketLerpCurve => m_CollectToPocketLerpCurve;
}
