namespace Tillwick.Farming.Missions.Hints;

/// <summary>Lifts a place of the HUD above the boss's plaque at the foot of the screen while the plaque shows.</summary>
public sealed class LiftOverBossPlaque : UIComponent
{
    /// <summary>How far up the place goes, in canvas units.</summary>
    [Authored]
    private float m_Lift;

    private bool m_IsLifted;

    protected override void OnUpdate()
    {
        var lifted = FarmingBossFightUI.IsPlaqueShown;
        if (lifted == m_IsLifted)
            return;

        m_IsLifted = lifted;
        UIRect.AnchoredPosition += new Vector2(0f, lifted ? m_Lift : -m_Lift);
    }
}
