namespace Tillwick.Experiences.Sheep;

public sealed partial class Sheep
{
    /// <summary>Ambling left; now and then, while in view, it breaks into a run, grazes or lies down for a nap.</summary>
    public sealed class WalkingState(Sheep sheep) : SheepState(sheep)
    {
        public float sheepRunWeight = 1f;
        public float sheepGrazingWeight = 3f;
        public float sheepSleepWeight = 2f;
        public float changeStateCheckCooldown = 0.1f;
        public float changeStateChance = 0.005f;
        public float checkStateTimer;

        public override SheepStateKind Kind => SheepStateKind.Walking;

        public override bool CanTransitionTo(SheepStateKind type) => type != SheepStateKind.Walking && sheep.IsInView();

        public override void EnterState()
        {
            sheep.velocity = new Vector3(-sheep.walkSpeed, 0f, 0f);
            sheep.Play(WalkHash);
        }

        public override void UpdateState()
        {
            sheep.Move();
            sheep.FenceRule();
            if (sheep.currentState != this)
                return;
            checkStateTimer += Time.Delta;
            if (checkStateTimer < changeStateCheckCooldown)
                return;
            checkStateTimer = 0f;
            if (Rng.Value < changeStateChance)
                PickNewBehaviour(Rng.Range(0f, sheepRunWeight + sheepGrazingWeight + sheepSleepWeight));
        }

        /// <summary>Runs, grazes or naps by where the draw falls among the weights; grazing only on the back lines.</summary>
        public void PickNewBehaviour(float r)
        {
            float whole = sheepRunWeight + sheepGrazingWeight + sheepSleepWeight;
            if (r < sheepRunWeight)
            {
                sheep.TrySwitchState(sheep.runningState);
            }
            else if (r < sheepRunWeight + sheepGrazingWeight)
            {
                if (sheep.Transform.LocalPosition.Y > sheep.floorLimit && CanTransitionTo(SheepStateKind.Grazing))
                    sheep.SwitchState(sheep.grazingState);
                else if (r < whole && CanTransitionTo(SheepStateKind.Sleeping))
                    sheep.SwitchState(sheep.sleepingState);
            }
            else if (r < whole && CanTransitionTo(SheepStateKind.Sleeping))
            {
                sheep.SwitchState(sheep.sleepingState);
            }
        }
    }

    /// <summary>Dashing left at more than twice its pace, until the fence or the edge of the field.</summary>
    public sealed class RunningState(Sheep sheep) : SheepState(sheep)
    {
        public override SheepStateKind Kind => SheepStateKind.Running;

        public override bool CanTransitionTo(SheepStateKind type) => type != SheepStateKind.Walking;

        public override void EnterState()
        {
            sheep.velocity = new Vector3(-sheep.walkSpeed * sheep.runMultiplier, 0f, 0f);
            sheep.Play(RunHash);
        }

        public override void UpdateState()
        {
            sheep.Move();
            sheep.FenceRule();
        }
    }

    /// <summary>Over the fence: the jump's clip lifts the art, and the sheep comes down through the air at its end.</summary>
    public sealed class JumpingState(Sheep sheep) : SheepState(sheep)
    {
        public override SheepStateKind Kind => SheepStateKind.Jumping;

        public override bool CanTransitionTo(SheepStateKind type) => InTheAir(type);

        public override void EnterState()
        {
            sheep.Play(JumpHash);
            sheep.velocity.X -= sheep.jumpSpeed;
            Sound(JumpSound);
        }

        public override void UpdateState()
        {
            sheep.Move();
            if (sheep.animator.CurrentState().NormalizedTime > 1f)
                sheep.SwitchState(sheep.fallingState);
        }
    }

    /// <summary>In the air after a jump or a throw, slowed by the air and pulled down, bouncing until it lands softly.</summary>
    public sealed class FallingState(Sheep sheep) : SheepState(sheep)
    {
        /// <summary>A landing slower than this ends the bouncing.</summary>
        public const float LandingSpeed = 3f;

        public override SheepStateKind Kind => SheepStateKind.Flying;

        public override bool CanTransitionTo(SheepStateKind type) => InTheAir(type);

        public override void EnterState() => sheep.Play(FlyHash);

        public override void UpdateState()
        {
            float dt = Time.Delta;
            var slowing = -sheep.velocity * sheep.dragFactor * dt;
            sheep.velocity =
                slowing.LengthSquared() < sheep.velocity.LengthSquared() ? sheep.velocity + slowing : Vector3.Zero;
            sheep.velocity.Y += sheep.gravityForce * dt;
            sheep.Move();

            var position = sheep.Transform.LocalPosition;
            if (position.Y < sheep.walkingLineY && sheep.velocity.Y < 0f)
            {
                if (MathF.Abs(sheep.velocity.Y) < LandingSpeed)
                {
                    Sound(LandSound);
                    sheep.Transform.LocalPosition = position with { Y = sheep.walkingLineY };
                    sheep.SwitchState(sheep.tapState);
                    return;
                }
                Sound(BounceSound);
                sheep.velocity.Y = -sheep.velocity.Y * sheep.bounceFactor;
            }
            if (position.X > sheep.fliyingRightLimit)
                sheep.Restart();
        }
    }

    /// <summary>A sheep in the air can be caught, but cannot stop to graze, nap, walk or be startled.</summary>
    private static bool InTheAir(SheepStateKind type) =>
        type is not (SheepStateKind.Tap or SheepStateKind.Grazing or SheepStateKind.Sleeping or SheepStateKind.Walking);
}
