/*
 * Plays one of two random flinches on entry, then waits until the owner is back in its default
 * action and moves it to the overkill state if it is dying, or to idle if not.
 */
using Tillwick.Farming.Creatures.Eaters;

namespace Tillwick.Farming.Presentation.Animating;

/// <summary>A crop eater flinching from a hit.</summary>
public sealed class HitState(FarmingCropEater owner) : CropEaterState(owner)
{
    private static readonly int[] s_PlainHits = [Animator.Hash("Hit_01"), Animator.Hash("Hit_02")];
    private static readonly int[] s_EatingHits = [Animator.Hash("Hit Eating_01"), Animator.Hash("Hit Eating_02")];

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Owner.SetScared(false);
        // A crop past its initial state counts as being eaten; no cell or no crop gives a plain
        // hit.
        var isEating = CurrentCell?.AttachedCrop is { } crop && crop.State != crop.CropData.InitialCropState;
        PlayActionAnimation(Rng.Pick(isEating ? s_EatingHits : s_PlainHits));
    }

    public override void OnUpdate()
    {
        if (Owner.IsPlayingDefaultAction)
            Owner.ChangeState(Owner.IsDying ? Owner.OverkillState : Owner.IdleState);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        // Entry cleared the scared look, so it is restored here if combo threats remain.
        Owner.SetScared(Owner.ComboThreatCount > 0);
    }
}
