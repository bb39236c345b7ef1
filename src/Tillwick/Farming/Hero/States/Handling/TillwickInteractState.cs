using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Handling;

/// <summary>The hero uses a bed, a bath or a sign, or talks to someone.</summary>
public sealed class TillwickInteractState(TillwickCharacterController controller) : TillwickState(controller)
{
    private IFarmingInteractable? m_Target;

    public Toolkit.Core.State? PreviousState { get; set; }

    public override bool AllowsDraggingInput => false;
    public override bool CanBeResumed => !IsActionDone;

    public override string GetActionName(FarmingWorldCell? cell)
    {
        var target = GetInteractableTargetInCell(cell);
        var source = target?.IsInteractEnabled() == true ? target : cell?.GetFirstCharacter() as IFarmingInteractable;
        return source?.GetInteractionString() ?? "";
    }

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        PreviousState = previousState;
        m_Target = GetInteractableTargetInCell(TargetCell) is { } target && target.IsInteractEnabled() ? target : null;
        if (m_Target is FarmingRoamingCharacter or FarmingWorldSign)
            FaceTarget();
        else
            FaceTargetDiagonally();

        Play(Controller.IsTired ? IDLE_TIRED : IDLE);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        Controller.ClearLastInteractable();
    }

    public override void OnUpdate()
    {
        if (m_Target is null || IsActionDone)
        {
            ReturnToIdle();
            return;
        }

        if (StateElapsedTime <= m_Target.ActionDelay)
            return;

        IsActionDone = true;
        m_Target.Interact(Controller);

        // A bed or a bath has taken the hero over by now.
        if (Controller.CurrentState != this)
            return;

        Controller.ClearActionQueue(removeMarkers: true);
        ReturnToIdle();
    }
}
