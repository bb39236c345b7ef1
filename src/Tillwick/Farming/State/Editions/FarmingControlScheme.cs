namespace Tillwick.Farming.State.Editions;

/// <summary>How the hero is steered: directly, by pointing, or by a mix of the two.</summary>
public enum FarmingControlScheme
{
    None,
    DirectControl,
    DirectHybrid,
    Dynamic,
    PointerOnly,
}
