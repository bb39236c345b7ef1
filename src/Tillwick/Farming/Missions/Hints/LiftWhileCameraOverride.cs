using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>Lifts a place of the HUD while a camera override has taken over, so that what it frames low stays in sight.</summary>
public sealed class LiftWhileCameraOverride : UIComponent
{
    [Authored]
    private string m_CameraID = "";

    /// <summary>How far up the place goes, in canvas units.</summary>
    [Authored]
    private float m_Lift;

    private CameraOverride? m_Override;
    private bool m_IsLifted;

    protected override void OnUpdate()
    {
        m_Override = m_Override.OrNull ?? CameraOverride.GetCameraOverrideByID(m_CameraID);
        var lifted = m_Override is { IsActive: true };
        if (lifted == m_IsLifted)
            return;

        m_IsLifted = lifted;
        UIRect.AnchoredPosition += new Vector2(0f, lifted ? m_Lift : -m_Lift);
    }
}
