/*
 * Keeps the hero down for a minimum time, has him get up, and leaves when the sit-up animation is
 * over. A cell tapped meanwhile is only remembered in TargetCell, and becomes his walking goal at
 * the end. Subclasses start their own animation in OnEnter and may add one in BeginGettingUp.
 */
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Hero.States.Body;

/// <summary>Base of the states that end with the hero getting up, and going where the player has tapped meanwhile.</summary>
public abstract class TillwickOnTheGroundState(TillwickCharacterController controller) : TillwickState(controller)
{
    public override bool AllowsDraggingInput => false;
    public override bool AllowsExpressionBubble => false;
    public override bool AllowsHoe => false;
    public override bool CanBeResumed => false;

    public void ClearTargetCell() => TargetCell = null;

    /// <summary>
    /// The latest tap replaces the one before, and a null cell cancels it.
    /// </summary>
    public override void OnCellTapped(FarmingWorldCell? cell) => TargetCell = cell;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        ClearTargetCell();
    }

    public override void OnUpdate()
    {
        if (StateElapsedTime <= Controller.staminaDepletedStateMinTime)
            return;

        // Here IsActionDone means that getting up has begun, not that the state is over, so
        // BeginGettingUp runs once.
        if (!IsActionDone)
        {
            IsActionDone = true;
            BeginGettingUp();
        }
        else if (AnimationPlayer.IsCurrentStateSitUp() && IsAnimationOver)
        {
            if (TargetCell is null)
                ReturnToIdle();
            else
                StateMachine.ChangeState(Controller.WalkingState, TargetCell);
        }
    }

    protected virtual void BeginGettingUp() { }
}
