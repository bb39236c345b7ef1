/*
 * Keeps a swimming helper near the hero and has it blow a bubble whenever its cooldown allows. The
 * hero's position serves as the target, and the flag m_IsFollowing stands in for a target object:
 * AcquireTarget raises it, ValidateTarget reads it and DoAction lowers it, so each bubble ends one
 * pursuit and the next search begins another. OnStart subscribes Teleport to the hero's teleports
 * and OnDestroy takes it off again.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>The bubble helper, who swims after the hero under water and blows bubbles of oxygen.</summary>
public sealed class FarmingBubbleBoi : FarmingUnderwaterHelper
{
    private const string BubbleID = "coll_o2_bubble";

    [GameDesignParam]
    public static float BUBBLEBOI_SWIM_SPEED = 2f,
        BUBBLEBOI_SWIM_ACCEL = 8f,
        BUBBLEBOI_FOLLOW_DIST = 6f,
        BUBBLEBOI_COOLDOWN_MIN = 6f,
        BUBBLEBOI_COOLDOWN_MAX = 10f,
        BUBBLEBOI_ACTION_DELAY = 0.2f,
        BUBBLEBOI_ACTION_DURATION = 0.5f,
        BUBBLEBOI_GEM_DROP_COOLDOWN = 26f;

    [GameDesignParam]
    public static bool BUBBLEBOI_ENABLE_GEM_DROP = true;

    [Authored]
    private Transform bubbleSpawnPivot;

    private bool m_IsFollowing;

    static FarmingBubbleBoi() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingBubbleBoi));

    public override bool EnableRetreatBehaviour => !IsUnderwater;
    public override float MoveSpeed => BUBBLEBOI_SWIM_SPEED;
    public override CharacterMovementType MovementType => CharacterMovementType.Accelerated;
    public override float Acceleration => BUBBLEBOI_SWIM_ACCEL;
    public override float StopDistance => BUBBLEBOI_FOLLOW_DIST;
    protected override float ActionDelay => BUBBLEBOI_ACTION_DELAY;
    protected override float ActionDuration => BUBBLEBOI_ACTION_DURATION;
    protected override float CooldownMin => BUBBLEBOI_COOLDOWN_MIN;
    protected override float CooldownMax => BUBBLEBOI_COOLDOWN_MAX;
    /// <summary>
    /// Lets it swim after the hero while the cooldown still runs; the cooldown then holds back the
    /// bubble alone.
    /// </summary>
    protected override bool TargetingWaitForCooldown => false;
    /// <summary>
    /// With a stop distance of 6 the walk ends well short of the hero, and centring would snap the
    /// helper onto the target position.
    /// </summary>
    protected override bool ForceCenterCell => false;
    protected override bool EnableGemDrop => BUBBLEBOI_ENABLE_GEM_DROP;
    protected override float GemDropCooldown => BUBBLEBOI_GEM_DROP_COOLDOWN;

    /// <summary>Arrives with the hero, unless it is at home asleep.</summary>
    public void Teleport(Vector3 position)
    {
        if (!EnableRetreatBehaviour)
            SetPosition(position.XY);
    }

    protected override void AcquireTarget() => m_IsFollowing = true;

    protected override bool ValidateTarget() => m_IsFollowing;

    protected override Vector2 GetTargetPosition() => HeroPosition;

    protected override void LookAtTarget() { }

    /// <summary>
    /// Lowering the flag makes ValidateTarget fail from here on, which limits a pursuit to one
    /// bubble.
    /// </summary>
    protected override void DoAction()
    {
        Log("BUBBLES!");
        m_IsFollowing = false;
        var isMirrored = FacingDirection is FacingDirection.Left or FacingDirection.Back;
        // Facing left or back, the spawn point is reflected across the helper by taking off twice
        // the pivot's local X. With the helper at x = 10 and a local X of 0.5, the pivot at 10.5
        // moves to 9.5.
        var mouth =
            bubbleSpawnPivot.Position - Vector3.UnitX * (isMirrored ? 2f * bubbleSpawnPivot.LocalPosition.X : 0f);
        if (World.SpawnDetachedEntity(BubbleID, mouth.WithZ(0f)) is { } bubble && isMirrored)
            bubble.Transform.LocalScale *= new Vector3(-1f, 1f, 1f);
        base.DoAction();
    }

    protected override void OnStart()
    {
        base.OnStart();
        PlayerCharacterController.OnTeleport.Add(Teleport);
    }

    protected override void OnDestroy()
    {
        TillwickCharacterController.Instance.OrNull?.OnTeleport.Remove(Teleport);
        base.OnDestroy();
    }
}
