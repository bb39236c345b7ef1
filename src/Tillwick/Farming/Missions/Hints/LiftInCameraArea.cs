using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>Lifts a place of the HUD while the camera is kept in one of some areas, so that what it frames low stays in sight.</summary>
public sealed class LiftInCameraArea : UIComponent
{
    [Authored]
    private CameraConstraintsID[] m_Areas = [];

    /// <summary>How far up the place goes, in canvas units.</summary>
    [Authored]
    private float m_Lift;

    private bool m_IsLifted;

    protected override void OnUpdate()
    {
        var area = GameplayCameraControls.GetInstance()?.CurrentConstraintsID ?? CameraConstraintsID.NONE;
        var lifted = Array.IndexOf(m_Areas, area) >= 0;
        if (lifted == m_IsLifted)
            return;

        m_IsLifted = lifted;
        UIRect.AnchoredPosition += new Vector2(0f, lifted ? m_Lift : -m_Lift);
    }
}
