/*
 * Keeps a beaten eater open to further hits until no combo has threatened it for
 * OverkillWindowDuration, then passes it to WaitingForDestructionState.
 */
using Tillwick.Farming.Presentation.Animating;
using Tillwick.Farming.State.Clocks;

namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>A beaten eater stays a little, for as long as further hits keep paying.</summary>
public sealed class OverkillState(FarmingCropEater owner) : CropEaterState(owner)
{
    private float m_Unthreatened;

    public override bool BlocksGrowthOnFevertime() => false;

    public override bool CanTransitionTo(Toolkit.Core.State? state) => state is WaitingForDestructionState or HitState;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        m_Unthreatened = 0f;
        Owner.PlayBaseAnimation("Overkill");
        Owner.ReleaseTargetCrop();
    }

    public override void OnUpdate()
    {
        // A single threatened frame starts the count afresh: with a window of 1 second, 0.8
        // seconds already counted are lost.
        m_Unthreatened = Owner.ComboThreatCount > 0 ? 0f : m_Unthreatened + TimeManager.GameplayClock.DeltaTime;
        if (m_Unthreatened > Owner.OverkillWindowDuration)
            Owner.ChangeState(Owner.WaitingForDestructionState);
    }
}
