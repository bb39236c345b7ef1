/*
 * Harvests the target crop on entry, then the diagonals around it when the hero lands. OnUpdate
 * glides him to the target while the animation goes from up to down, until Slam sets IsActionDone;
 * after that it only waits for the animator to become idle. Every harvest of one leap goes into
 * the combo opened in OnEnter, so that must exist before any crop is collected.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Tuning;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Harvest;

/// <summary>The hero leaps with a crop and slams down, harvesting along the four diagonals.</summary>
public sealed class TillwickCrossHarvestState(TillwickCharacterController controller) : TillwickState(controller)
{
    [GameDesignParam("Hero", "Harvest")]
    public static int CROSS_HARVEST_RANGE = 5;

    [GameDesignParam("Hero", "Harvest")]
    public static bool CROSS_HARVEST_TARGET_FRUIT = true,
        CROSS_HARVEST_TARGET_VEGGIE = false;

    [GameDesignParam("Hero", "Harvest")]
    public static float CROSS_MOVE_UP_TIME = 0.9f;

    private const float ApproachSpeed = 10f;

    private static readonly Vector2Int[] Diagonals = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];

    private FarmingCombo m_Combo = null!;

    static TillwickCrossHarvestState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickCrossHarvestState));

    /// <summary>
    /// The two settings filter only fruit and vegetables; other crop types pass. They are checked
    /// for the target alone, so Slam also takes crops of a type that could not start the leap.
    /// </summary>
    public static bool ValidateCell(FarmingWorldCell? cell) =>
        GetHarvestableCrop(cell) is { IsPlantWithered: false } crop
        && crop.CropData.CropType switch
        {
            CropType.Vegetable => CROSS_HARVEST_TARGET_VEGGIE,
            CropType.Fruit => CROSS_HARVEST_TARGET_FRUIT,
            _ => true,
        };

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_CROSSHARVEST";

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        SpawnEffect(FXEmitter.LandEffect, Controller.WorldPosition2D);
        m_Combo = FarmingComboManager.StartCombo();
        Play(CROSS_HARVEST_UP);
        // Without a harvestable crop the leap still goes ahead, only with no sprite held up and
        // nothing collected yet.
        if (GetHarvestableCrop(TargetCell) is not { } crop)
            return;

        AnimationPlayer.SetPickupSprite(crop.RewardItem);
        crop.CollectWithCombo(m_Combo);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        AnimationPlayer.ResetPickUpSprite();
    }

    public override void OnUpdate()
    {
        if (IsActionDone)
        {
            if (AnimationPlayer.IsCurrentStateIdle())
                ReturnToIdle();
            return;
        }

        // The step is scaled by frame time, so the speed does not depend on the frame rate: a
        // frame of 0.02 s moves him at most 0.2 units.
        Controller.WorldPosition2D = Controller.WorldPosition2D.MovedTowards(
            TargetPosition,
            ApproachSpeed * Time.Delta
        );
        // Tested before the switch to the downward animation, so the action delay has to be longer
        // than CROSS_MOVE_UP_TIME for that animation to be seen. IsPlaying keeps the switch from
        // restarting it on each update.
        if (StateElapsedTime >= Controller.crossHarvestActionDelay)
            Slam();
        else if (StateElapsedTime >= CROSS_MOVE_UP_TIME && IsPlaying(CROSS_HARVEST_UP))
            Play(CROSS_HARVEST_DOWN);
    }

    private static FarmingWorldCrop? GetHarvestableCrop(FarmingWorldCell? cell) =>
        cell?.AttachedCrop is { IsSafeCollect: false, IsCollectEnabled: true } crop ? crop : null;

    private void Slam()
    {
        IsActionDone = true;
        Play(CROSS_HARVEST_HIT);
        var centre = World.WorldToCellCoord(TargetPosition);
        // A range of 5 gives distances 0 to 4, so the farthest cells are four steps out on each
        // diagonal. Distance 0 is the centre for all four directions.
        for (var distance = 0; distance < CROSS_HARVEST_RANGE; distance++)
        {
            foreach (var diagonal in Diagonals)
            {
                var coordinate = centre + diagonal * distance;
                GetHarvestableCrop(World.GetCell(coordinate))?.CollectWithCombo(m_Combo);
                // The effect appears at each coordinate, whether or not a crop was found there.
                SpawnEffect(FXEmitter.PlowEffect, World.CellWorldCenter(coordinate));
            }
        }
    }
}
