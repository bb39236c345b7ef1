/*
 * Keeps the timing, spread and curves of a put-down in one read-only asset, so one edit changes
 * them for all its users.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Tuning;

/// <summary>How a carried thing falls when it is put down.</summary>
public sealed class PickupParameters : FarmingDataAsset
{
    [Authored]
    private float m_DropDuration = 0.17f;

    [Authored]
    private float m_XDropVariation = 0.15f;

    [Authored]
    private float m_XDropDistance = 1f;

    /// <summary>
    /// Read through DroppingOrderOffset; a whole number, unlike the float distances above.
    /// </summary>
    [Authored]
    private int dropOffset = 30;

    /// <summary>
    /// Sideways, front and back drops each have their own curve, so reshaping one leaves the others
    /// alone.
    /// </summary>
    [Authored]
    private Curve m_SidesDropAnimationCurve;

    [Authored]
    private Curve m_FrontDropAnimationCurve;

    [Authored]
    private Curve m_BackDropAnimationCurve;

    public float DropDuration => m_DropDuration;
    public float XDropVariation => m_XDropVariation;
    public float XDropDistance => m_XDropDistance;
    public int DroppingOrderOffset => dropOffset;
    public Curve SideDropAnimationCurve => m_SidesDropAnimationCurve;
    public Curve FrontDropAnimationCurve => m_FrontDropAnimationCurve;
    public Curve BackDropAnimationCurve => m_BackDropAnimationCurve;
}
