using Tillwick.Farming.Hud.Meters;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>
/// Lifts a place of the HUD at the foot of the screen above the tray of foods and power-ups while the tray, slid out
/// far enough, reaches under what the place holds.
/// </summary>
public sealed class LiftOverInventory : UIComponent
{
    /// <summary>How far up the place goes, in canvas units.</summary>
    [Authored]
    private float m_Lift;

    private bool m_IsLifted;

    protected override void OnUpdate()
    {
        // An emptied place keeps its height. The hint that left it to make way for the hero judges from that height
        // whether he is clear of it: a place that dropped behind it would find him clear and call it straight back,
        // to be lifted over him again, for as long as he stood there.
        if (Reaches(FarmingInventoryUI.ShownArea) is not { } lifted || lifted == m_IsLifted)
            return;

        m_IsLifted = lifted;
        UIRect.AnchoredPosition += new Vector2(0f, lifted ? m_Lift : -m_Lift);
    }

    /// <summary>
    /// Whether the tray comes under a shown child of the place; nothing while the place shows nothing. Only the width
    /// is compared, so that the place, once up, does not come down again for being clear of the tray.
    /// </summary>
    private bool? Reaches(Rect? tray)
    {
        var holds = false;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not UIRect { SceneObject.IsActive: true } child)
                continue;
            for (var j = 0; j < child.ChildCount; j++)
            {
                if (
                    child.GetChild(j) is not UIRect { SceneObject.IsActive: true } part
                    || part.ScreenRect is not { Width: > 0f } shown
                )
                    continue;
                if (tray is { } area && area.XMax > shown.X && area.X < shown.XMax)
                    return true;
                holds = true;
            }
        }
        return holds ? false : null;
    }
}
