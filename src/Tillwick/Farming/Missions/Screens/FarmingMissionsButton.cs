namespace Tillwick.Farming.Missions.Screens;

/// <summary>The HUD's button for the to-do list, whose signal and ring stop once the list is open.</summary>
public sealed class FarmingMissionsButton : FarmingBehaviour
{
    private static readonly int Notification = Animator.Hash("Notification");
    private static readonly int Highlight = Animator.Hash("Highlight");

    private Animator? m_Animator;

    protected override void OnStart()
    {
        m_Animator = Get<Animator>();
        Get<Button>()?.Clicked.Add(static () => FarmingUIManager.ShowToDoMissionsScreen("", false));
    }

    protected override void OnUpdate()
    {
        if (!UIManager.IsToDoMissionsScreenOpen)
            return;

        m_Animator?.SetBool(Notification, false);
        m_Animator?.SetBool(Highlight, false);
    }
}
