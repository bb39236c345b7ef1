using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Screens;

/// <summary>The HUD's button for the to-do list, whose signal stops once the list is open.</summary>
public sealed class FarmingMissionsButton : FarmingBehaviour
{
    private static readonly int Notification = Animator.Hash("Notification");

    private Animator? m_Animator;

    protected override void OnStart()
    {
        m_Animator = Get<Animator>();
        Get<Button>()?.Clicked.Add(static () => FarmingUIManager.ShowToDoMissionsScreen("", false));
    }

    protected override void OnUpdate()
    {
        if (UIManager.IsToDoMissionsScreenOpen)
            m_Animator?.SetBool(Notification, false);
    }
}
