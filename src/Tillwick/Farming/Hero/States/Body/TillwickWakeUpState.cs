using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Furniture;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Body;

/// <summary>The hero hops out of bed and has a yawn, which the player may cut short.</summary>
public sealed class TillwickWakeUpState(TillwickCharacterController controller) : TillwickState(controller)
{
    private const float WAKE_UP_DELAY = 0.7f;

    // The part of the animation that the hero spends in the air.
    private const float HopStart = 0.48f,
        HopEnd = 0.88f;

    private bool m_CanBeInterrupted;

    public FarmingWorldBed? TargetBed { get; set; }

    public override bool AllowsAnyInput => m_CanBeInterrupted;
    public override bool AllowsDraggingInput => m_CanBeInterrupted;
    public override bool AllowsExpressionBubble => false;
    public override bool CanBeResumed => false;

    /// <summary>Where the hero stands when he has got out of the bed on a cell.</summary>
    public static Vector2 GetBedside(FarmingWorldCell bedCell) =>
        bedCell.AttachedInteractable is FarmingWorldBed bed
            ? bed.Bedside
            : bedCell.WorldPosition + new Vector2(World.CellSize.X, 0f);

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        m_CanBeInterrupted = false;
        base.OnEnter(previousState);
        if (previousState is TillwickSleepState sleep)
            TargetBed = sleep.TargetBed;

        TargetCell = TargetBed.IsAlive ? World.GetCell(TargetBed.Position2D) : null;
        Controller.SetDirection(FacingDirection.Front);
        Controller.SetPhysicalColliderEnabled(false);
        Controller.ClearActionQueue(removeMarkers: true);
        StartStateRoutine(GetUp());
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        Controller.SetPhysicalColliderEnabled(true);

        // A faint switched the drain off; a hero who gets up where the water is starts to lose breath again.
        Controller.UpdateOxygenConsumption();
    }

    public override void OnUpdate()
    {
        var isPlayerReady = Input.AnyButtonDown || Input.IsCombinedMoving || Controller.HasEnqueuedActions;
        if (IsActionDone || (m_CanBeInterrupted && isPlayerReady))
            ReturnToIdle();
    }

    public override void OnLateUpdate() => ScreenCircleFocus.GetMainCircleFocus()?.UpdateTarget(Controller.Transform);

    private IEnumerator<Wait> GetUp()
    {
        yield return Wait.Seconds(WAKE_UP_DELAY);
        var bed = TargetCell?.WorldPosition ?? Controller.WorldPosition2D;
        var bedside = TargetCell is null ? bed : GetBedside(TargetCell);
        for (Play(SLEEP_END); IsPlaying(SLEEP_END); )
        {
            FollowHop(bed, bedside, HopStart, HopEnd);
            yield return Wait.NextFrame;
        }

        Controller.WorldPosition2D = bedside;
        m_CanBeInterrupted = Controller.AllowDragging = true;
        FarmingInputManager.SetWorldPointerInputEnabled(Controller, true);
        Play(IDLE_YAWN);
        yield return Wait.While(() => IsPlaying(IDLE_YAWN));
        IsActionDone = true;
    }
}
