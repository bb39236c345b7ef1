/*
 * Plays the fall with a small rumble on entry and leaves the rest to the base class, which waits
 * out the minimum time, then sends the hero to idle or to a tapped cell.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Hero.States.Body;

/// <summary>The hero lands on his bottom; the animator gets him up again.</summary>
public sealed class TillwickFallOnGroundState(TillwickCharacterController controller)
    : TillwickOnTheGroundState(controller)
{
    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Play(FALL_ACTION);
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }
}
