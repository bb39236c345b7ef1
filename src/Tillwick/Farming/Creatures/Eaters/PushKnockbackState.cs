/*
 * Charges the hero stamina and pushes them away on entry, then goes over to eating once
 * KnockbackAttackDelay has passed.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>An eater roars the hero off its crop.</summary>
public sealed class PushKnockbackState(FarmingCropEater owner) : CropEaterState(owner)
{
    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        var hero = TillwickCharacterController.Instance!;
        FarmingBehaviour.GameState.ConsumeStamina(CropEaterData.KnockbackStaminaPenalty);
        // Points from eater to hero: a hero at (4, 2) and an eater at (3, 2) give (1, 0).
        hero.ApplyKnockback(hero.CurrentCellCoord - Owner.CellCoordinate);
        Owner.ReleaseTargetCrop();
        PlayActionAnimation("Roar");
    }

    public override void OnUpdate()
    {
        if (StateElapsedTime >= CropEaterData.KnockbackAttackDelay)
            Owner.AttackCurrentCell();
    }
}
