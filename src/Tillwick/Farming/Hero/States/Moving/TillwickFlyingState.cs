/*
 * Flies the hero under the player's control until Fly is released over a free landing zone. Each
 * update first checks for passing out, then charges stamina, starts the landing if it is due,
 * steers, turns and picks the animation. BeginExit only starts the landing: he stays in this
 * state, still steerable, until its animation is over, and pressing Fly again does not call it
 * off. m_IsMovingFast and m_NeedsAnimationUpdate link Turn, which sets them, to UpdateAnimation,
 * which acts on them.
 */
using MardoviUtils;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Hero.States.Moving;

/// <summary>The hero flies on his cape for as long as Fly is held; slowly and badly when tired or untaught.</summary>
public sealed class TillwickFlyingState(TillwickCharacterController controller) : TillwickAirborneState(controller)
{
    private const float SmallestTurnDegrees = 60f;

    /// <summary>
    /// Four empty slots, shared by every call instead of allocated anew, so callers must not write
    /// to them.
    /// </summary>
    private readonly ControlHintData?[] m_NoHints = new ControlHintData?[4];
    private bool m_IsMovingFast;
    private bool m_NeedsAnimationUpdate;

    public override bool AllowsHoe => false;
    public override bool CanBeResumed => Input.FlyButton;

    public bool ShouldActAsTired => Controller.IsTired || !Inventory.HasPermanentItem(FlySkill);
    public bool IsStrugglingToFly { get; private set; }

    private TillwickAnimationType TravelAnimation =>
        (m_IsMovingFast, ShouldActAsTired) switch
        {
            (true, true) => Controller.HasPickup ? FLY_TIRED_PICKUP : FLY_TIRED,
            (true, false) => Controller.HasPickup ? FLY_MOVE_PICKUP : FLY_MOVE,
            (false, true) => FLY_IDLE_TIRED,
            (false, false) => FLY_IDLE,
        };

    public bool IsMovingFast() => m_IsMovingFast;

    /// <summary>
    /// Below the run threshold the target speed is zero, and OnUpdate accelerates towards that, so
    /// he loses speed at the rate of CHAR_FLY_ACCEL rather than at once.
    /// </summary>
    public float GetMoveSpeed() =>
        Input.CombinedMagnitude < CHAR_DIRECT_RUN_THRESHOLD
            ? 0f
            : PowerUpState.ProcessSpeedBoost(ShouldActAsTired ? CHAR_FLY_SLOW_SPEED : CHAR_FLY_FAST_SPEED);

    public void BeginExit()
    {
        IsExiting = true;
        // OnExit calls this again through the base class, which covers a flight that ends without
        // BeginExit, as when he passes out.
        ComeDown();
        Play(Controller.IsTired ? FLY_END_TIRED : FLY_END);
    }

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_FLY";

    public override InputAction GetBoundInput() => Input.GetFlyInput();

    public override ControlHintData?[] GetControlHints(IFarmingControlHintProvider hintProvider) => m_NoHints;

    public override bool CanBeTransitionedTo() => Controller.AllowFly;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Controller.IsAffectedByWind = true;
        CountUseOf(FlySkill);
        Controller.NotifyCharacterAction(CharacterActionType.Fly);
        Controller.SetDirection(FacingDirection.Front);
        m_IsMovingFast = false;
        // Asks for a travelling animation once the take-off has played, even if he neither turns
        // nor speeds up.
        m_NeedsAnimationUpdate = true;
        Play(ShouldActAsTired ? FLY_START_TIRED : FLY_START);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);

        // Both, since the hero may have tired, or perked up, in mid-air.
        PlaySound("sfx_qvm_fly_fail_stop");
        PlaySound("sfx_qvm_fly_off");
        IsStrugglingToFly = false;
        if (nextState is not TillwickWalkingState)
            Controller.SetMoveVelocity(Vector2.Zero);
    }

    public override void OnUpdate()
    {
        if (TryPassOut())
            return;

        DrainStamina(CHAR_FLY_STAMINA_AMOUNT, CHAR_FLY_STAMINA_INTERVAL);
        if (!IsExiting && !Input.FlyButton && Controller.IsLandingZoneFree())
            BeginExit();

        Controller.AccelerateTowardsVelocity(Input.CombinedDirection * GetMoveSpeed(), CHAR_FLY_ACCEL, Time.Delta);
        Turn();
        // The flag stays raised through the first 0.167 seconds, so a turn made during take-off
        // shows as soon as they are over.
        if (m_NeedsAnimationUpdate && !IsExiting && StateElapsedTime >= TakeOffSeconds)
            UpdateAnimation();
        if (IsExiting && IsAnimationOver)
            WalkOnOrIdle();
    }

    private void Turn()
    {
        var (wasFacing, wasFast) = (Controller.FacingDirection, m_IsMovingFast);
        m_IsMovingFast = Input.CombinedMagnitude > CHAR_DIRECT_RUN_THRESHOLD;
        // In mouse mode, input at or below the run threshold turns him to the front; with other
        // devices it may still turn him its own way.
        if (m_IsMovingFast || !FarmingInputManager.IsMouseMode)
            TurnIfSharp(Input.CombinedDirection);
        else if (wasFacing != FacingDirection.Front)
            Controller.SetDirection(FacingDirection.Front);

        m_NeedsAnimationUpdate |= wasFacing != Controller.FacingDirection || wasFast != m_IsMovingFast;
    }

    private void TurnIfSharp(Vector2 direction)
    {
        // Zero input counts as angle 0 and keeps the facing. An angle of 45 keeps it too, while 90
        // exceeds the 60 allowed and turns him, so small wobbles do not flip the sprite.
        var angle = direction == Vector2.Zero ? 0f : Controller.FacingDirection.ToVector2().AngleTo(direction);
        if (Log.Level >= LogLevel.DEBUG)
            Log.d("Direction {0} - Angle {1} - Input {2}", Controller.FacingDirection, angle, direction);
        if (angle <= SmallestTurnDegrees)
            return;

        Controller.SetDirection(FacingDirectionExtensions.GetFacingDirection(direction));
        if (Log.Level >= LogLevel.DEBUG)
            Log.d("Direction Changed to {0}", Controller.FacingDirection);
    }

    private void UpdateAnimation()
    {
        m_NeedsAnimationUpdate = false;
        Play(TravelAnimation);
        if (!ShouldActAsTired)
        {
            PlaySound(m_IsMovingFast ? "sfx_qvm_fly_moving" : "sfx_qvm_fly_stationary");
        }
        else if (!IsStrugglingToFly)
        {
            // Stays set until OnExit, so the sound and the rumble come once a flight, even if he
            // recovers and tires again.
            IsStrugglingToFly = true;
            PlaySound("sfx_qvm_fly_fail_start");
            FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
        }
    }
}
