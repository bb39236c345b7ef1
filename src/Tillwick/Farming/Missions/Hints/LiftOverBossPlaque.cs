using Tillwick.Farming.Hud.Meters;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>Lifts a place of the HUD above the boss's plaque at the foot of the screen while the plaque shows.</summary>
public sealed class LiftOverBossPlaque : UIComponent
{
    /// <summary>How far up the place goes, in canvas units.</summary>
    [Authored]
    private float m_Lift;

    private bool m_IsLifted;

    /// <summary>Moves a place up by its lift as the plaque shows and down again as it goes; answers whether it is up.</summary>
    public static bool Follow(UIRect place, float lift, bool isLifted)
    {
        var lifted = FarmingBossFightUI.IsPlaqueShown;
        if (lifted != isLifted)
            place.AnchoredPosition += new Vector2(0f, lifted ? lift : -lift);
        return lifted;
    }

    protected override void OnUpdate() => m_IsLifted = Follow(UIRect, m_Lift, m_IsLifted);
}
