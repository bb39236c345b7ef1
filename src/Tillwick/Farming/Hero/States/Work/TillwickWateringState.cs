/*
 * Waters when the action is due, then waits for the animation to end before returning to idle.
 * OnEnter faces the target and picks the animation; OnUpdate calls SuperWater or Water and reports
 * the action. Water deals with the target cell alone and charges for it, while SuperWater goes
 * through the square of cells centred on the target.
 */
using MardoviUtils;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Hero.States.Work;

/// <summary>The hero waters a cell, or with a power-up the three by three around it.</summary>
public sealed class TillwickWateringState(TillwickCharacterController controller) : TillwickWorkState(controller)
{
    [GameDesignParam("Hero", "Watering")]
    public static float WATERING_STATE_TIRED_FACTOR = 0.5f;

    private const string WateringCan = "tool_watercan_1";

    /// <summary>
    /// Cell offsets from the centre: starting at -1 with a size of 3 gives -1, 0 and 1 on both
    /// axes.
    /// </summary>
    private static readonly RectInt SuperWaterArea = new(-1, -1, 3, 3);

    static TillwickWateringState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickWateringState));

    public override string[] RequiredItems { get; } = [WateringCan];

    protected override float TiredFactor => WATERING_STATE_TIRED_FACTOR;

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_WATER";

    public override bool CanBeTransitionedTo() => HasRequiredItems() && base.CanBeTransitionedTo();

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);

        // Water pours no slower for a tired gardener; it only takes longer to soak in.
        AnimationPlayer.SetAnimatorSpeed(1f);
        FaceTarget();
        Play(PowerUpState.isSuperWaterEnabled ? SUPER_WATER : WATER);
    }

    public override void OnUpdate()
    {
        if (IsActionDue(Controller.wateringActionDelay))
        {
            IsActionDone = true;
            if (PowerUpState.isSuperWaterEnabled)
                SuperWater();
            else
                Water();

            // Sent whether or not a cell took the water; without a target cell the entity is null.
            Controller.NotifyCharacterAction(CharacterActionType.Water, TargetCell?.GetAttachedEntity());
        }
        else if (IsActionDone && IsAnimationOver)
        {
            ReturnToIdle();
        }
    }

    private void Water()
    {
        // Comparing with true treats a missing cell like a refused action: neither costs stamina
        // or counts as a use of the can.
        if (TargetCell?.TryPerformAction(CellAction.Water) != true)
            return;

        GameState.ConsumeStamina(1);
        CountUseOf(WateringCan);
        SpawnEffect(FXEmitter.WaterEffect, TargetPosition);
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }

    private void SuperWater()
    {
        var centre = World.WorldToCellCoord(TargetPosition);
        foreach (var offset in SuperWaterArea)
        {
            // Skips coordinates that have no cell as well as cells that cannot be watered, so no
            // effect appears over them.
            if (World.GetCell(centre + offset) is not { CanBeWatered: true } cell)
                continue;

            cell.TryPerformAction(CellAction.Water);
            SpawnEffect(FXEmitter.WaterEffect, cell.WorldPosition);
        }
    }
}
