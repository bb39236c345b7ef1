/*
 * Three states in which the sheep stays put: each zeroes the velocity on entry, and none calls
 * Move. Grazing and sleeping set no end of their own, so they last until something outside them,
 * such as the bell, calls SwitchState, whose ExitState call stops their particles. The tap state
 * times itself and hands over to walking, which sets the speed again.
 */
namespace Tillwick.Experiences.Sheep;

public sealed partial class Sheep
{
    /// <summary>Nibbling the grass, looking up every few mouthfuls.</summary>
    public sealed class GrazingState(Sheep sheep) : SheepState(sheep)
    {
        public int randomEat;

        public override SheepStateKind Kind => SheepStateKind.Grazing;

        public override void EnterState()
        {
            // The upper bound is left out, so this draws 3 to 9; with 4, the head lifts once the
            // clip's normalized time passes 4, after four plays.
            randomEat = Rng.Range(3, 10);
            sheep.velocity = Vector3.Zero;
            sheep.Play(EatHash);
            sheep.grassParticleSystem?.Play();
        }

        public override void UpdateState()
        {
            if (sheep.animator.CurrentState().NormalizedTime <= randomEat)
                return;
            randomEat = Rng.Range(3, 10);
            sheep.animator.SetTrigger(EatAttentionHash);
        }

        public override void ExitState() => sheep.grassParticleSystem?.Stop();
    }

    /// <summary>A nap in the grass, with little z's rising.</summary>
    public sealed class SleepingState(Sheep sheep) : SheepState(sheep)
    {
        public override SheepStateKind Kind => SheepStateKind.Sleeping;

        public override void EnterState()
        {
            sheep.velocity = Vector3.Zero;
            sheep.zSpawner?.Play();
            sheep.Play(SleepHash);
        }

        public override void ExitState() => sheep.zSpawner?.Stop();
    }

    /// <summary>A startled hop after a tap, a landing or the bell, and then on its way again.</summary>
    public sealed class TapState(Sheep sheep) : SheepState(sheep)
    {
        public const float Seconds = 0.3f;

        public float tapTime;

        public override SheepStateKind Kind => SheepStateKind.Tap;

        public override void EnterState()
        {
            sheep.velocity = Vector3.Zero;
            sheep.Play(FallHash);
            // Stamped on each entry, so a bell rung during the hop re-enters this state and starts
            // the 0.3 seconds over.
            tapTime = Time.Now;
        }

        public override void UpdateState()
        {
            if (Time.Now - tapTime > Seconds)
                sheep.SwitchState(sheep.walkingState);
        }
    }
}
