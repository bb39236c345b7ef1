/*
 * Claims the crop under the eater on entry, marks it as chewed or webbing, and plays the eating
 * animation until the crop is gone or another state takes over. A web becomes complete after
 * WebDelay; leaving before that removes it.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Spawnables;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>An eater chews its crop, or spins a web round it.</summary>
public sealed class EatingState(FarmingCropEater owner) : CropEaterState(owner)
{
    private const float SlowestChew = 0.5f;
    private const float FastestChew = 1.8f;

    private int m_ChewsDone;

    public bool IsSpinningWeb { get; private set; }

    private bool IsFlier => CropEaterData.CollisionType == CropEaterCollisionType.Air;

    public override bool StopsComboOnDamage() => true;

    /// <summary>
    /// Crops still in their initial state, or in none, are refused even when the filter accepts
    /// them.
    /// </summary>
    public bool IsEdible(FarmingWorldCrop crop) =>
        CropEaterData.FilterCrop(crop) && crop.State != crop.InitialState && crop.State != CropState.None;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        if (Owner.ClaimCropUnderfoot() is not { } crop || !IsEdible(crop))
        {
            Owner.Animator?.SetBool("IsOnCrop", false);
            // Returns straight after the change to idle, so that no eating flag, layer or ailment
            // is set by a state already left.
            Owner.ChangeState(Owner.IdleState);
            return;
        }

        Owner.Animator?.SetBool("IsEating", true);
        Owner.Animator?.SetBool("IsOnCrop", true);
        // A flier leaves the air layer while it eats and gets it back in OnExit; others stay on
        // the ground layer.
        Owner.SetColliderLayer(IsFlier ? FarmingLayers.ImpassableLayer : FarmingLayers.GroundLayer);
        IsSpinningWeb = CropEaterData.EatType == CropEaterEatType.Web;
        crop.ApplyAilment(IsSpinningWeb ? CropAilment.Webbing : CropAilment.Chewed);
    }

    public override void OnUpdate()
    {
        if (Owner.TargetCrop is null)
            Owner.ChangeState(Owner.IdleState);
        else if (StateElapsedTime >= CropEaterData.WebDelay)
            EndWebbing(CropAilment.Webbed);

        VaryPace();
        Owner.UpdateBurrowConditions();
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        Owner.Animator?.SetFloat("speed", 1f);
        Owner.Animator?.SetBool("IsEating", false);
        // Clears only a web still being spun; a finished one is Webbed by now and stays.
        EndWebbing(CropAilment.None);
        Owner.SetColliderLayer(IsFlier ? FarmingLayers.AirLayer : FarmingLayers.GroundLayer);
    }

    private void EndWebbing(CropAilment outcome)
    {
        if (IsSpinningWeb && Owner.TargetCrop is { Ailment: CropAilment.Webbing } crop)
            crop.ApplyAilment(outcome);
        IsSpinningWeb = false;
    }

    private void VaryPace()
    {
        if (Owner.Animator is not { } animator)
            return;

        // The whole part of the normalized time counts finished loops. Going from 2.9 to 3.1
        // raises it from 2 to 3, and a new random speed is picked for the next chew.
        var chews = (int)animator.CurrentState().NormalizedTime;
        if (chews > m_ChewsDone)
            animator.SetFloat("speed", Rng.Range(SlowestChew, FastestChew));
        // Stored even when lower, so that counting starts afresh after the animation restarts.
        m_ChewsDone = chews;
    }
}
