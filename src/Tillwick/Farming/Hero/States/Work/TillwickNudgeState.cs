/*
 * Nudges once on entry, then waits for nudgeActionDelay before choosing between another nudge and
 * idle. A repeat is a change to this same state through StateMachine, so the cooldown from
 * GetStateCooldown sets the rhythm, and OnUpdate simply asks again on later frames. Each entry
 * looks up the nudgeable anew and spends stamina.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Work;

/// <summary>The hero shakes a tree or knocks on a crop, and keeps at it while there is more to come down.</summary>
public sealed class TillwickNudgeState(TillwickCharacterController controller) : TillwickState(controller)
{
    [GameDesignParam("Hero", "Harvest")]
    public static float STATE_COOLDOWN = 0.7f;

    private IFarmingNudgeable? m_Nudgeable;

    static TillwickNudgeState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickNudgeState));

    /// <summary>
    /// Only direct control needs the button held; otherwise nudging goes on by itself. A tree with
    /// a stock of 0 ends it, while a cell without a tree passes that last test and depends on the
    /// nudgeable alone.
    /// </summary>
    private bool WantsAnotherNudge =>
        (!Controller.IsUsingDirectInput || Input.ActionButton)
        && m_Nudgeable.IsAlive
        && m_Nudgeable.CanBeNudged
        && TargetCell?.AttachedTree is not { CurrentStock: 0 };

    public override float GetStateCooldown() => STATE_COOLDOWN;

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_NUDGE";

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        FaceTarget();
        m_Nudgeable = TargetCell?.GetComponent<IFarmingNudgeable>();
        Play(TargetCell?.AttachedTree is null ? HAMMER : SHAKE_LOOP);
        m_Nudgeable?.Nudge(FarmingComboManager.StartCombo(), Controller.FacingDirection.ToVector2Int());
        GameState.ConsumeStamina(1);
    }

    public override void OnUpdate()
    {
        if (StateElapsedTime <= Controller.nudgeActionDelay)
            return;

        // The cooldown refuses the change until the next nudge is due.
        if (WantsAnotherNudge)
            StateMachine.ChangeState(this);
        else
            ReturnToIdle();
    }
}
