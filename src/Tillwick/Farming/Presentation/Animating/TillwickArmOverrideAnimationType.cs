namespace Tillwick.Farming.Presentation.Animating;

/// <summary>What the hero's arms are doing apart from the rest of him.</summary>
public enum TillwickArmOverrideAnimationType
{
    None,
    HoeDefault,
    PickupDefault,
    PickupSwimming,
    PickupFlying,
    PickupInspecting,
}
