/*
 * Switches IsOverWater on the hero's animation player: on when the base region reports a character
 * controller entering, off when it reports one leaving. It keeps no state itself.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Zones;

/// <summary>Tells the hero's animation when there is water underfoot.</summary>
public sealed class FarmingWorldCharacterWaterRegion : FarmingWorldComponentDetectionRegion<TillwickCharacterController>
{
    protected override void OnComponentEnter(TillwickCharacterController hero) =>
        hero.AnimationPlayer.IsOverWater = true;

    protected override void OnComponentExit(TillwickCharacterController hero) =>
        hero.AnimationPlayer.IsOverWater = false;
}
