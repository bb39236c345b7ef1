/*
 * Holds the numbers and switches that shape how the hero moves, tires, aims, drags and acts. The
 * static fields carry defaults, and the class's static constructor passes the type to
 * RemoteGameDesign once those defaults are set, so code should read the fields afresh and not
 * assume the values written here. The authored instance fields are delays and durations belonging
 * to one hero object. Two small methods at the end turn some of the tunables into answers for
 * callers.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Seeds;

namespace Tillwick.Farming.Hero.Character;

// Tunables, and the timings that content matches to the clips. Speeds are units a second and times are seconds.
public sealed partial class TillwickCharacterController
{
    /// <summary>
    /// An attribute on a joined declaration applies to each field in it, so a field added to this
    /// list joins the same group. OnStart copies CHAR_COLLIDER_RADIUS into the physical collider,
    /// and a value changed after that does not reach the collider by that route.
    /// </summary>
    [GameDesignParam("Hero", "Walking")]
    public static float CHAR_RUN_SPEED = 3.5f,
        CHAR_WALK_SPEED = 1.5f,
        CHAR_TIRED_WALK_SPEED = 1.8f,
        CHAR_OBSTRUCTED_WALK_MULTIPLIER = 0.6f,
        CHAR_DIRECT_RUN_THRESHOLD = 0.5f,
        CHAR_COLLIDER_RADIUS = 0.24f;

    [GameDesignParam("Hero", "Flying")]
    public static float CHAR_FLY_SLOW_SPEED = 3f,
        CHAR_FLY_FAST_SPEED = 10f,
        CHAR_FLY_ACCEL = 50f,
        CHAR_FLY_LANDING_RADIUS = 0.1f,
        CHAR_MAX_GROUND_DISTANCE = 1f;

    [GameDesignParam("Hero", "Flying")]
    public static bool CHAR_USE_LANDING_RADIUS = false;

    [GameDesignParam("Hero", "Swimming")]
    public static float CHAR_SWIM_VERT_BOOST = 2f,
        CHAR_SWIM_GRAVITY = 3.5f,
        CHAR_SWIM_SLOW_SPEED = 2f,
        CHAR_SWIM_FAST_SPEED = 5f,
        CHAR_SWIM_ACCEL = 5f,
        CHAR_SWIM_BOOST_SPEED_MUL = 2f,
        CHAR_SWIM_BOOST_ACCEL = 40f,
        CHAR_SWIM_BOOST_DURATION = 0.15f;

    [GameDesignParam("Hero", "Seed control")]
    public static float CHAR_GRID_NAVIGATION_SPEED = 10f,
        CHAR_GRID_NAVIGATION_ACCEL_DELAY = 0.35f,
        CHAR_SEEDCTRL_SLOW_SPEED = 8f,
        CHAR_SEEDCTRL_FAST_SPEED = 8f,
        CHAR_SEEDCTRL_ACCEL = 20f,
        CHAR_SEEDCTRL_ACCEL_DELAY = 0.17f,
        CHAR_SEEDCTRL_ANALOG_SNAP_DURATION = 0.1f,
        CHAR_SEEDCTRL_DPAD_SNAP_DURATION = 0.2f,
        CHAR_SEEDCTRL_PUSH_FORCE = 3.7f;

    [GameDesignParam("Hero", "Seed control")]
    public static bool CHAR_SEEDCTRL_ENABLED = false,
        CHAR_SEEDCTRL_USE_ANALOG_SNAP = true;

    /// <summary>
    /// The planting amounts are floats, but GetStaminaCostForPlantingAction cuts them to whole
    /// points, so only a change that crosses a whole number alters what planting costs.
    /// </summary>
    [GameDesignParam("Hero", "Stamina")]
    public static float CHAR_PLANT_SEED_BY_DIRECT_INPUT_STAMINA_AMOUNT = 1f,
        CHAR_PLANT_SEED_BY_SEEDCONTROL_STAMINA_AMOUNT = 0f,
        CHAR_PLANT_SEED_BY_POINTER_STAMINA_AMOUNT = 1f,
        CHAR_PLANT_SEED_BY_AUTOPLANT_STAMINA_AMOUNT = 0f,
        CHAR_HOE_STAMINA_AMOUNT = 1f,
        CHAR_FLY_STAMINA_INTERVAL = 0f,
        CHAR_DRAG_STAMINA_INTERVAL = 0f;

    [GameDesignParam("Hero", "Stamina")]
    public static int CHAR_SWIM_STAMINA_AMOUNT = 1,
        CHAR_FLY_STAMINA_AMOUNT = 0,
        CHAR_DRAG_STAMINA_AMOUNT = 0,
        CHAR_SIT_DOWN_STAMINA_RECOVERY_TIMES = 2,
        CHAR_SIT_DOWN_STAMINA_RECOVERY_AMOUNT = 4;

    [GameDesignParam("Hero", "Stamina")]
    public static bool CHAR_POWERUP_PICKUP_CONSUME_STAMINA = false;

    [GameDesignParam("Hero", "Whistle")]
    public static float CHAR_WHISTLE_RADIUS_MIN = 1f,
        CHAR_WHISTLE_RADIUS_MAX = 10f,
        CHAR_WHISTLE_RADIUS_DURATION = 2f,
        CHAR_WHISTLE_COOLDOWN = 0f;

    [GameDesignParam("Hero", "Targeting")]
    public static Vector2 FACING_DIRECTION_BIAS = new(1f, 2f);

    [GameDesignParam("Hero", "Targeting")]
    public static bool CHAR_TARGET_ALLOW_DIAGONALS = true,
        CHAR_TARGET_ALIGN_ON_RELEASE = false,
        CHAR_TARGET_USE_DISTANCE = true;

    /// <summary>
    /// The two mouse distances are counted in cells, as GetCellUnderCursor compares them with the
    /// distance between cell coordinates. MOUSE_INSPECT_PROXIMITY_DISTANCE is also the starting
    /// score in DefaultTargetValidationByDistance, which loses 10 a cell: lowering it from 100 to
    /// 50 would make scored cells turn negative, and so be rejected, from about five cells away in
    /// place of ten.
    /// </summary>
    [GameDesignParam("Hero", "Targeting")]
    public static float CHAR_TARGET_DISTANCE = 0.75f,
        MOUSE_PROXIMITY_DISTANCE = 1.65f,
        MOUSE_INSPECT_PROXIMITY_DISTANCE = 100f;

    /// <summary>
    /// TRG_PICKUP_SEED_PRIORITY is the answer of the default entity validator, so it must stay at
    /// zero or above, or seed creatures would be rejected as targets.
    /// </summary>
    [GameDesignParam("Hero", "Targeting")]
    public static int MAX_ACTION_QUEUE_AMOUNT = 30,
        TRG_PICKUP_SEED_PRIORITY = 15;

    [GameDesignParam("Hero", "Dragging")]
    public static float CHAR_DRAG_SCALE = 1.2f;

    [GameDesignParam("Hero", "Dragging")]
    public static bool CHAR_USE_DRAGHIT_ANIMATION = true,
        CHAR_DRAG_CH_USE_COLLIDER = false,
        CHAR_DRAG_BG_USE_COLLIDER = false,
        CHAR_DRAG_BG_USE_SAFEZONE = true,
        CHAR_DRAG_BG_SAFEZONE_DISABLES_COLLIDER = true;

    [GameDesignParam("Hero", "Alignment")]
    public static bool CHAR_ALIGN_SEED_PLANT = false,
        CHAR_ALIGN_SEED_DROP = false,
        CHAR_ALIGN_HELPER_DROP = false;

    /// <summary>
    /// GetAlignedOffset keeps the hero at least the minimum distance from the cell's centre along
    /// one axis and at most the sideways limit off it on the other. The sideways limit must not be
    /// negative, since Math.Clamp throws when its lower bound exceeds the upper one.
    /// </summary>
    [GameDesignParam("Hero", "Alignment")]
    public static float CHAR_ALIGN_MIN_DISTANCE = 0.8f,
        CHAR_ALIGN_MAX_SIDEWAYS = 0.3f,
        CHAR_ALIGN_DURATION = 0.2f;

    [GameDesignParam("Hero")]
    public static float CHAR_MIN_THOUGHT_BUBBLE_DELAY = 15f,
        CHAR_MAX_THOUGHT_BUBBLE_DELAY = 30f;

    [GameDesignParam("Hero")]
    public static int CHAR_CLEAR_CROP_SOIL_RESET_CHANCE = 2;

    /// <summary>
    /// FindParts applies this to the colour swap as the hero wakes, so it has to be set before then
    /// to show.
    /// </summary>
    [GameDesignParam("Hero")]
    public static bool CHAR_USE_ALTERNATE_COLORS = false;

    /// <summary>
    /// Fields without an initializer start at 0, which means no delay until a value is authored for
    /// them.
    /// </summary>
    [Authored]
    public float plowingActionDelay,
        plowingClearActionDelay,
        wateringActionDelay,
        axeActionDelay,
        hammerActionDelay,
        scytheActionDelay,
        pickaxeActionDelay,
        clearWithHandsDelay,
        nudgeActionDelay,
        dewebActionDelay = 0.2f,
        dewebHoldDuration = 0.7f;

    [Authored]
    public float collectActionDelay,
        collectHeavyActionDelay,
        cropKickActionDelay,
        crossHarvestActionDelay,
        pickUpHoldDuration = 0.7f,
        pickupActionDelay = 0.2f,
        dropActionDelay = 0.2f;

    [Authored]
    public float eatActionDelay,
        powerupActionDelay,
        autoEatDelay = 2f,
        staminaDepletedStateMinTime = 1.5f,
        passOutFallDelay = 2f,
        passOutActionDelay = 2f;

    [Authored]
    public float denyActionDelay = 0.3f,
        denyActionStateMinDuration = 0.4f,
        denyActionCooldownPointerInput,
        denyActionCooldownDirectInput;

    [Authored]
    public bool enableDenyState = true,
        denyActionUseThoughtBubble = true;

    public static int GetMaxQueuedActions() => MAX_ACTION_QUEUE_AMOUNT;

    /// <summary>
    /// The cast drops the fraction, so an amount of 1.9 costs 1 and 0.5 costs nothing. A planting
    /// mode that is not listed is free.
    /// </summary>
    public static int GetStaminaCostForPlantingAction(PlantingMode plantingMode) =>
        (int)(
            plantingMode switch
            {
                PlantingMode.DirectInput => CHAR_PLANT_SEED_BY_DIRECT_INPUT_STAMINA_AMOUNT,
                PlantingMode.SeedControl => CHAR_PLANT_SEED_BY_SEEDCONTROL_STAMINA_AMOUNT,
                PlantingMode.TouchInput => CHAR_PLANT_SEED_BY_POINTER_STAMINA_AMOUNT,
                PlantingMode.AutoPlant => CHAR_PLANT_SEED_BY_AUTOPLANT_STAMINA_AMOUNT,
                _ => 0f,
            }
        );
}
