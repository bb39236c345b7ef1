namespace Tillwick.Farming.Presentation.Effects;

/// <summary>The animator states that an effect can be asked to play.</summary>
public enum CosmeticAnimation
{
    None = 0,
    Footstep = 100,
    Land,
    ItemCollect,
    FootstepTired,
    FlyDust,
    PlowTarget = 200,
    WaterTarget,
    ResetTarget,
    PlantTarget,
    ScytheTarget,
    AxeTarget,
    HammerTarget,
    ComboTarget,
    MegaHammerTarget,
    PullOutDestroyEffect,
    SeedHover = 300,
    SeedHoverExit,
    BubblesEffect,
    MagicDustEffect,
}
