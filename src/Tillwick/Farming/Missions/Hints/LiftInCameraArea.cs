using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>
/// Lifts a place of the HUD while the camera is kept in one of some areas, so that what it frames low stays in sight.
/// A window taller than the area shows it whole and larger than the HUD, with a band under it: there the place climbs
/// as high as it must to clear what stands at the area's foot.
/// </summary>
public sealed class LiftInCameraArea : UIComponent
{
    // Less than this of a canvas unit is not worth moving the place for.
    private const float Settled = 0.5f;

    [Authored]
    private CameraConstraintsID[] m_Areas = [];

    /// <summary>How far up the place goes at the least, in canvas units.</summary>
    [Authored]
    private float m_Lift;

    /// <summary>How high above the foot of the area, in world units, the foot of the place keeps.</summary>
    [Authored]
    private float m_Clearance;

    private float m_Lifted;

    protected override void OnUpdate()
    {
        var area = GameplayCameraControls.GetInstance()?.CurrentConstraints;
        var wanted =
            area is not null && Array.IndexOf(m_Areas, area.ConstraintsID) >= 0
                ? MathF.Max(m_Lift, LiftToClear(area))
                : 0f;
        if (MathF.Abs(wanted - m_Lifted) < Settled)
            return;

        UIRect.AnchoredPosition += new Vector2(0f, wanted - m_Lifted);
        m_Lifted = wanted;
    }

    /// <summary>The lift, in canvas units, that stands the place's foot at its clearance above the area's foot.</summary>
    private float LiftToClear(CameraConstraints area)
    {
        if (m_Clearance <= 0f || Camera.Main is not { } camera)
            return 0f;

        var bounds = area.ConstraintsRect;
        var clear = UIRect.ProjectWorldPoint(new Vector3(bounds.Center.X, bounds.Y + m_Clearance, 0f), camera);
        // The point lies in the place's own space, which rises with the lift already given.
        return m_Lifted + clear.Y - UIRect.Rect.Y;
    }
}
