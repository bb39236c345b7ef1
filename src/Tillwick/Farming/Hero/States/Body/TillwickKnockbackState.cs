/*
 * Pushes the hero along PushDirection with a speed that falls evenly to zero, and returns him to
 * idle once the animator has settled. The fixed update drives the movement and the landing, the
 * normal update decides when to leave. PushDirection has to be set before the state is entered.
 */
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Body;

/// <summary>The hero is thrown backwards, and skids to a stop.</summary>
public sealed class TillwickKnockbackState(TillwickCharacterController controller) : TillwickState(controller)
{
    private const float PUSH_INITIAL_VELOCITY = 8f;
    private const float PUSH_DURATION = 1f;

    /// <summary>Its length scales the throw.</summary>
    public Vector2 PushDirection { get; set; }

    public override bool CanBeResumed => false;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        // Negated, so he faces the side the blow came from and flies backwards.
        Controller.FaceDirection(-PushDirection, useDiagonals: true, useDirectionBias: false);
        Controller.CancelDrag();
        Controller.SetAirborne(true);
        Play(KNOCKBACK);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        // Repeated here for a throw that is cut short before OnFixedUpdate has landed him.
        Controller.SetAirborne(false);
        Controller.SetMoveVelocity(Vector2.Zero);
        base.OnExit(nextState);
    }

    public override void OnFixedUpdate()
    {
        var progress = StateFixedElapsedTime / PUSH_DURATION;
        // With a direction of length 1, the speed is 8 at the start, 6 after a quarter of a second
        // and 0 after one second.
        Controller.SetMoveVelocity(PushDirection * PUSH_INITIAL_VELOCITY * (1f - Scalar.Clamp01(progress)));
        if (progress > 1f)
            Controller.SetAirborne(false);
    }

    public override void OnUpdate()
    {
        if (StateElapsedTime > PUSH_DURATION && AnimationPlayer.IsCurrentStateIdle())
            ReturnToIdle();
    }
}
