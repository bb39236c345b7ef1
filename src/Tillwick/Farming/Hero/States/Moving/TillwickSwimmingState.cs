/*
 * Moves the hero through water by adding a rising and sinking height to ordinary steering. Each
 * update lets a power-up or passing out take over first, then runs Swim, which steers, changes the
 * height and lets the boost of the last stroke fade. Without direct input he is parented to the
 * camera on entry, and Swim waits until LeaveCamera has given him back to his former parent.
 * Landing or BeginExit sets IsExiting, after which he takes no more strokes and leaves once the
 * end animation is over.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Moving;

/// <summary>The hero swims over the sea floor: each press of Fly is a stroke, and between strokes he sinks.</summary>
public sealed class TillwickSwimmingState(TillwickCharacterController controller) : TillwickAirborneState(controller)
{
    private const float StillSpeed = 0.01f;

    private float m_BoostTimer;
    private float m_VerticalVelocity;
    private Transform? m_HomeParent;
    private bool m_RidesCamera;

    /// <summary>
    /// Falls in a straight line from 1 just after a stroke to 0; with half the duration left it is
    /// 0.5, and speed and acceleration are halfway to their boosted values.
    /// </summary>
    private float Boost => Scalar.Clamp01(m_BoostTimer / CHAR_SWIM_BOOST_DURATION);

    public float GetMoveSpeed()
    {
        if (!Input.IsCombinedMoving)
            return 0f;

        var isSlow = Controller.IsTired || Input.CombinedMagnitude < CHAR_DIRECT_RUN_THRESHOLD;
        return PowerUpState.ProcessSpeedBoost(isSlow ? CHAR_SWIM_SLOW_SPEED : CHAR_SWIM_FAST_SPEED);
    }

    public void BeginExit()
    {
        IsExiting = true;
        ComeDown();
        Play(SWIM_END);
        LeaveCamera();
    }

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_SWIM";

    public override InputAction GetBoundInput() => Input.GetFlyInput();

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        Controller.NotifyCharacterAction(CharacterActionType.Swim);
        base.OnEnter(previousState);
        Controller.IsAffectedByWind = true;
        CountUseOf(SwimSkill);
        Play(Input.IsCombinedMoving ? SWIM_MOVE : SWIM_START);
        m_VerticalVelocity = CHAR_SWIM_VERT_BOOST;
        // Swim tests for ground before it moves him, so some height is gained here already, for
        // the longer of the frame and the physics step.
        Controller.GroundDistance += CHAR_SWIM_VERT_BOOST * Math.Max(Time.Delta, Time.PhysicsStep);
        if (Controller.IsUsingDirectInput)
            return;

        m_RidesCamera = true;
        // The old parent must be read before the camera replaces it, as LeaveCamera has no other
        // record of it.
        m_HomeParent = Controller.Transform.Parent;
        Controller.Transform.SetParent(CameraControls.Transform);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        LeaveCamera();

        // A swimmer who stops for a power-up hangs where he is, and swims on afterwards.
        if (nextState is TillwickConsumeState && !IsExiting)
        {
            Controller.SetAirborne(true);
            return;
        }

        // Height and speed are reset on a normal exit only; the power-up case above returns early
        // and keeps both.
        Controller.GroundDistance = 0f;
        Controller.SetMoveVelocity(Vector2.Zero);
    }

    public override void OnUpdate()
    {
        if (TryUsePowerUp() || TryPassOut())
            return;

        if (Controller.IsUsingDirectInput)
            LeaveCamera();
        if (!m_RidesCamera)
            Swim();
        if (!World.Bounds.Contains(Controller.WorldPosition2D) && Controller.CurrentCell is null)
            Controller.WorldPosition2D = World.Bounds.Clamp(Controller.WorldPosition2D);
        if (IsExiting && IsAnimationOver)
            WalkOnOrIdle();
    }

    private void Swim()
    {
        // The IsExiting test keeps BeginExit from running again, and restarting SWIM_END, while he
        // is on the ground.
        if (!IsExiting && Controller.IsGrounded && Controller.IsLandingZoneFree())
        {
            BeginExit();
            return;
        }

        var wasFacing = Controller.FacingDirection;
        Controller.FaceDirection(Input.CombinedDirection, useDiagonals: true, useDirectionBias: false);
        var speed = GetMoveSpeed() * float.Lerp(1f, CHAR_SWIM_BOOST_SPEED_MUL, Boost);
        Controller.AccelerateTowardsVelocity(
            Input.CombinedDirection * speed,
            float.Lerp(CHAR_SWIM_ACCEL, CHAR_SWIM_BOOST_ACCEL, Boost),
            Time.Delta
        );

        Controller.GroundDistance += m_VerticalVelocity * Time.Delta;
        m_VerticalVelocity -= CHAR_SWIM_GRAVITY * Time.Delta;
        m_BoostTimer = Scalar.MoveTowards(m_BoostTimer, 0f, Time.Delta);
        if (IsExiting)
            return;

        if (Input.FlyButtonDown)
            Stroke();

        // Besides a stroke or a turn, moving off during SWIM_START calls for a new animation, but
        // none replaces the entry animation before TakeOffSeconds have passed.
        var needsAnimation =
            Input.FlyButtonDown
            || wasFacing != Controller.FacingDirection
            || (Input.IsCombinedMoving && IsPlaying(SWIM_START));
        if (needsAnimation && StateElapsedTime >= TakeOffSeconds)
            Play(Controller.BaseVelocity.Length() < StillSpeed ? SWIM_IDLE : SWIM_MOVE);
    }

    private void Stroke()
    {
        m_BoostTimer = CHAR_SWIM_BOOST_DURATION;
        // Strokes do not add up: a rising hero gets just the full boost, one sinking at a quarter
        // of it rises at three quarters, and one sinking faster than the boost is only brought to
        // 0.
        m_VerticalVelocity = Math.Clamp(m_VerticalVelocity + CHAR_SWIM_VERT_BOOST, 0f, CHAR_SWIM_VERT_BOOST);
        GameState.ConsumeStamina(CHAR_SWIM_STAMINA_AMOUNT);
        PlaySound("sfx_qvm_step");
    }

    /// <summary>
    /// The flag makes repeated calls harmless, so OnUpdate can call this on each frame of direct
    /// input.
    /// </summary>
    private void LeaveCamera()
    {
        if (m_RidesCamera)
            Controller.Transform.SetParent(m_HomeParent);
        m_RidesCamera = false;
    }
}
