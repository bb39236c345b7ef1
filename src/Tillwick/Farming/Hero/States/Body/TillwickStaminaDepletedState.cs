/*
 * Gives the hero a small refill each time he sits down exhausted, and sends him to PassOutState
 * when the refills have run out. TryRefill does the counting for both OnEnter and OnUpdate, and
 * the base class handles getting up and leaving.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.UI.Dialogues;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Body;

/// <summary>The worn-out hero sits down for a little stamina, until he has done so too often and faints.</summary>
public sealed class TillwickStaminaDepletedState(TillwickCharacterController controller)
    : TillwickOnTheGroundState(controller)
{
    /// <summary>
    /// Kept from one sit-down to the next and restored only by a faint. With 3 refills, the fourth
    /// exhaustion makes him faint.
    /// </summary>
    private int m_RecoveriesLeft = CHAR_SIT_DOWN_STAMINA_RECOVERY_TIMES;

    public override bool AllowsPassiveStaminaConsumption => true;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Controller.EatThoughtTime += GetRandomThoughtDelay();
        Controller.Think(FarmingCharacterExpressionBubble.BubbleIconType.RandomFood);
        Play(TIRED_SIT_DOWN);
        // A refusal needs no handling here: stamina is then still depleted, and OnUpdate asks
        // again and changes to the faint.
        TryRefill();
    }

    public override void OnUpdate()
    {
        if (GameState.IsStaminaDepleted && !TryRefill())
        {
            m_RecoveriesLeft = CHAR_SIT_DOWN_STAMINA_RECOVERY_TIMES;
            StateMachine.ChangeState(Controller.PassOutState);
            return;
        }

        base.OnUpdate();
    }

    protected override void BeginGettingUp() => Play(TIRED_GET_UP);

    private bool TryRefill()
    {
        // Cleared even when the refill is refused, so he forgets where he was going either way.
        ClearTargetCell();
        Controller.ClearActionQueue(removeMarkers: true);
        if (m_RecoveriesLeft < 1)
            return false;

        m_RecoveriesLeft--;
        GameState.AddStamina(CHAR_SIT_DOWN_STAMINA_RECOVERY_AMOUNT);
        return true;
    }
}
