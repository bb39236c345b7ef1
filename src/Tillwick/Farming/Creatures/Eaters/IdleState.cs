namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>An eater waits for the crop under it to be worth a bite.</summary>
public sealed class IdleState(FarmingCropEater owner) : CropEaterState(owner)
{
    public override void OnUpdate()
    {
        // Only a save can hold an idle eater without hit points: it was beaten just before the save.
        if (Owner.IsDying)
        {
            Owner.Die();
            return;
        }

        if (Owner.ClaimCropUnderfoot() is { } crop && Owner.EatingState.IsEdible(crop))
            Owner.AttackCurrentCell();
        Owner.UpdateBurrowConditions();
    }
}
