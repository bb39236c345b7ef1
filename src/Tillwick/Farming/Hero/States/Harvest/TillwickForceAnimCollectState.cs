/*
 * Plays the pickup animation facing left, whichever way the hero was turned, and returns to idle
 * when it is over; the state itself collects nothing, spends no stamina and notifies nobody.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Harvest;

/// <summary>The hero pockets a crop that fever has harvested for him.</summary>
public sealed class TillwickForceAnimCollectState(TillwickCharacterController controller) : TillwickState(controller)
{
    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        AnimationPlayer.PlayAnimation(PICKUP, FacingDirection.Left);
    }

    public override void OnUpdate()
    {
        if (IsAnimationOver)
            ReturnToIdle();
    }
}
