using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Furniture;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Handling;

/// <summary>The hero uses a bed, a bath or a sign, or talks to someone.</summary>
public sealed class TillwickInteractState(TillwickCharacterController controller) : TillwickState(controller)
{
    // A step back to the talking spot is given up when something keeps the hero from it for this long.
    private const float LongestStep = 0.6f;

    private IFarmingInteractable? m_Target;
    private Vector2? m_StepTo;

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

        // Come up close, as under direct control, the hero first steps back to where the two are seen side by side.
        m_StepTo =
            m_Target is FarmingRoamingCharacter character
            && TalkingSpot.Beside(character, -Controller.FacingDirection.ToVector2Int(), Controller) is { } spot
            && Vector2.Distance(spot, Controller.WorldPosition2D) > CHAR_WALK_SPEED * Time.PhysicsStep
                ? spot
                : null;
        Play(m_StepTo is not null ? StepAnimation : StandAnimation);
    }

    // He steps back facing whoever he is to talk to, his feet going as on any walk.
    private TillwickAnimationType StepAnimation => Controller.IsTired ? WALK_TIRED : WALK;

    private TillwickAnimationType StandAnimation => Controller.IsTired ? IDLE_TIRED : IDLE;

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        if (m_StepTo is not null)
            Controller.SetMoveVelocity(Vector2.Zero);
        m_StepTo = null;
        Controller.ClearLastInteractable();
    }

    public override void OnFixedUpdate()
    {
        if (m_StepTo is not { } spot)
            return;

        var toSpot = spot - Controller.WorldPosition2D;
        var stride = CHAR_WALK_SPEED * Time.PhysicsStep;
        if (toSpot.Length() > stride && StateElapsedTime < LongestStep)
        {
            Controller.SetMoveVelocity(toSpot.Normalized * CHAR_WALK_SPEED);
            return;
        }

        Controller.SetMoveVelocity(Vector2.Zero);
        m_StepTo = null;
        Play(StandAnimation);
    }

    public override void OnUpdate()
    {
        if (m_Target is null || IsActionDone)
        {
            ReturnToIdle();
            return;
        }

        if (m_StepTo is not null || StateElapsedTime <= m_Target.ActionDelay)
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
