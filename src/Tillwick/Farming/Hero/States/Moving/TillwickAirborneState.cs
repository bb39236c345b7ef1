using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Moving;

/// <summary>Base of the states in which the hero is off the ground, seen by the far camera and in no plant's way.</summary>
public abstract class TillwickAirborneState(TillwickCharacterController controller) : TillwickState(controller)
{
    /// <summary>How long the take-off plays before a travelling animation may replace it.</summary>
    protected const float TakeOffSeconds = 0.167f;

    private float m_StaminaTimer = CHAR_FLY_STAMINA_INTERVAL;

    protected bool IsExiting { get; set; }

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        IsExiting = false;
        CameraControls.UseFarCamera = true;
        Controller.GrowthBlocker.Enabled = false;
        Controller.SetAirborne(true);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        ComeDown();
        Controller.GrowthBlocker.Enabled = true;
    }

    protected void ComeDown()
    {
        CameraControls.UseFarCamera = false;
        Controller.IsAffectedByWind = false;
        Controller.SetAirborne(false);
    }

    /// <summary>Charges stamina at intervals; the time left over is kept for the next trip.</summary>
    protected void DrainStamina(int amount, float interval)
    {
        if (amount <= 0 || (m_StaminaTimer -= Time.Delta) > 0f)
            return;

        m_StaminaTimer += interval;
        GameState.ConsumeStamina(amount);
    }
}
