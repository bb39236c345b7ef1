namespace Tillwick.Farming.World.Tuning;

/// <summary>The stages of a crop's growth.</summary>
public enum CropState
{
    None,
    Seed,
    Sprout,
    Plant,
}
