/*
 * Drives a helper that waters crops in two ways. On its own, it lets m_Target pick a growing crop
 * on a dry cell away from the hero, and DoAction waters that crop's cell. While it is dragged,
 * OnEntityDrag drops the target and runs the same DoAction, which then waters the cell one step to
 * the left. The spray effect, the cell highlight and the sound flag belong to the drag, and
 * StopSpraying ends them together.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>The water dog, who waters dry crops by day, and any soil to its left while it is dragged.</summary>
public sealed class FarmingWaterDog : FarmingHelperBase
{
    private const string WateringSound = "sfx_qvm_watering";
    private const float DragSoundInterval = 0.5f;

    [GameDesignParam]
    public static float WATERDOG_MOVE_SPEED = 2f,
        WATERDOG_MOVE_ACCEL = 10f,
        WATERDOG_RETARGET_DELAY = 0.5f,
        WATERDOG_COOLDOWN_MIN = 1f,
        WATERDOG_COOLDOWN_MAX = 2f,
        WATERDOG_WATER_DELAY = 0.15f,
        WATERDOG_WATER_DURATION = 0f,
        WATERDOG_ROAM_DELAY_MIN = 4f,
        WATERDOG_ROAM_DELAY_MAX = 8f,
        WATERDOG_ROAM_DIST_MIN = 4f,
        WATERDOG_ROAM_DIST_MAX = 5f,
        WATERDOG_QVM_DISTANCE = 3f;

    [GameDesignParam]
    public static bool WATERDOG_ROAM_ENABLED = true;

    [Authored]
    private Transform waterSpawnPivot;

    private readonly CropTarget m_Target;
    private SceneObject? m_Spray;
    private float m_SinceDragSound;

    /// <summary>
    /// Runs before the first dog is made or a static field is read from outside, so the design
    /// parameters are processed before the properties below return them.
    /// </summary>
    static FarmingWaterDog() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingWaterDog));

    // The cell first: in rain every crop is wet, and the rest of the test is the dearer part.
    public FarmingWaterDog() =>
        m_Target = new CropTarget(
            crop => crop.Cell is { IsWet: false } && IsGrowing(crop),
            IsAwayFromHero,
            onDryCellsOnly: true
        );

    public bool PlayDraggingWaterSound { get; private set; }

    /// <summary>
    /// Rain alone does not send the dog away; it does so only in RadioactiveFall. Timewarp and
    /// Underwater keep it away in any weather, and so does any stage of the day other than Day.
    /// </summary>
    public override bool EnableRetreatBehaviour =>
        ForceRetreat
        || FarmingWeather.IsStormy
        || TimeOfDay.CurrentStageType != TimeOfDayStageType.Day
        || (FarmingWeather.IsRainy && Season.CurrentSeasonType == FarmingSeasonType.RadioactiveFall)
        || Season.CurrentSeasonType is FarmingSeasonType.Timewarp or FarmingSeasonType.Underwater
        || IsBossAbout;

    public override float MoveSpeed => WATERDOG_MOVE_SPEED;
    public override CharacterMovementType MovementType => CharacterMovementType.Accelerated;
    public override CharacterMovementAlignment MovementAlignment => CharacterMovementAlignment.ToCellCenter;
    public override float Acceleration => WATERDOG_MOVE_ACCEL;
    public override float MoveDelay => 0.2f;
    protected override float RetargetDelay => WATERDOG_RETARGET_DELAY;
    protected override float ActionDelay => WATERDOG_WATER_DELAY;
    protected override float ActionDuration => WATERDOG_WATER_DURATION;
    protected override float CooldownMin => WATERDOG_COOLDOWN_MIN;
    protected override float CooldownMax => WATERDOG_COOLDOWN_MAX;
    protected override bool EnableRoaming => WATERDOG_ROAM_ENABLED;
    protected override float RoamDelay => Rng.Range(WATERDOG_ROAM_DELAY_MIN, WATERDOG_ROAM_DELAY_MAX);
    protected override float RoamDistanceMin => WATERDOG_ROAM_DIST_MIN;
    protected override float RoamDistanceMax => WATERDOG_ROAM_DIST_MAX;
    protected override float ValidTargetingDistanceFromQvm => WATERDOG_QVM_DISTANCE;
    protected override bool DoActionWhenHoverCell => true;

    /// <summary>
    /// The cell worked during a drag, one cell width to the left. With cells 1 wide and the dog at
    /// x = 5, it is the cell at x = 4.
    /// </summary>
    private Vector2 MarkerPosition => Position2D - new Vector2(World.CellSize.X, 0f);

    public override void ChangeState(BaseCharacterState state)
    {
        base.ChangeState(state);
        // Any change of state silences the drag sound. OnEntityDrag sets the flag again on its
        // next call over soil that can be watered.
        PlayDraggingWaterSound = false;
        Animator?.SetBool("Idle", state == BaseCharacterState.Idle);
    }

    public override void TriggerActionAnimation()
    {
        // A dragged dog faces left because the cell it waters is on that side. Otherwise it turns
        // to its crop, and with no crop nothing is played.
        if (IsDragging)
        {
            SetFacingDirection(FacingDirection.Left);
            SetDragActionAnimation(true);
        }
        else if (m_Target.Crop is not null)
        {
            LookAtTarget();
            base.TriggerActionAnimation();
        }
    }

    protected override void ForgetTarget() => m_Target.Forget();

    protected override void AcquireTarget() => m_Target.Acquire(Position2D);

    protected override void AcquireTargetAlternative()
    {
        // The wider search waits until the tutorial is complete. During a drag it starts from the
        // marked cell, not from the dog itself.
        if (TutorialManager.IsTutorialComplete())
            m_Target.AcquireAnywhere(IsDragging ? MarkerPosition : Position2D);
    }

    protected override bool ValidateTarget() => m_Target.IsValid;

    /// <summary>
    /// Without a crop the dog's own position is returned, so callers get a usable point and need no
    /// null check.
    /// </summary>
    protected override Vector2 GetTargetPosition() => m_Target.Crop?.Position2D ?? Position2D;

    protected override Vector2[] ActionDirectionsFilter() => FourSides;

    protected override bool CellFilter(FarmingWorldCell cell) => cell.IsClear || cell.IsCrop;

    protected override void LookAtTarget() => Face(GetTargetPosition());

    protected override void DoAction()
    {
        if (!IsDragging && m_Target.Crop is { Cell: { } cell } crop)
        {
            FXEmitter?.SpawnEffect(FXEmitter.WateringEffect, crop.Position);
            cell.TryPerformAction(CellAction.Water);
            Audio.Post(WateringSound, SceneObject);
        }
        else if (World.GetCell(MarkerPosition) is { } marked)
        {
            // DoAction runs again and again during a drag, so one spray is kept and reused. A new
            // one is spawned only when OrNull yields nothing.
            m_Spray = m_Spray.OrNull ?? FXEmitter?.SpawnEffect(FXEmitter.WateringEffect, waterSpawnPivot);
            marked.TryPerformAction(CellAction.Water);
        }

        base.DoAction();
    }

    protected override void OnEntityDrag()
    {
        // Over a missing cell, or one that is not tilled, crop or tree, the spray stops but the
        // drag goes on with the plain dragged pose.
        if (World.GetCell(MarkerPosition) is not { } cell || !(cell.IsTilled || cell.IsCrop || cell.IsTree))
        {
            StopSpraying();
            SetDraggedAnimation(true);
            return;
        }

        HighlightCell(cell);
        // The target goes first, so that the dog does not return to a crop chosen before the drag.
        // TriggerActionAnimation follows DoAction and sets the drag pose, as IsDragging holds
        // here.
        ForgetTarget();
        DoAction();
        TriggerActionAnimation();
        PlayDraggingWaterSound = true;
    }

    protected override void OnEntityEndDrag()
    {
        StopSpraying();
        base.OnEntityEndDrag();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Time is counted even when nothing is sprayed. After a pause of 0.5 s or more the first
        // sound therefore plays at the next update, and later ones at least 0.5 s apart.
        m_SinceDragSound += Time.Delta;
        if (!PlayDraggingWaterSound || m_SinceDragSound < DragSoundInterval)
            return;

        Audio.Post(WateringSound, SceneObject);
        m_SinceDragSound = 0f;
    }

    /// <summary>
    /// Safe to call when nothing is sprayed, as OnEntityDrag does on each call over unsuitable
    /// ground. Clearing m_Spray makes the next watering spawn a fresh effect.
    /// </summary>
    private void StopSpraying()
    {
        HighlightCell(null);
        SetDragActionAnimation(false);
        PlayDraggingWaterSound = false;
        m_Spray?.Destroy();
        m_Spray = null;
    }
}
