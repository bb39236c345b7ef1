namespace Tillwick.Farming.Hero.Controls;

/// <summary>Which bindings the player has chosen to use; the numbers are stored in the settings.</summary>
public enum FarmingControlScheme
{
    None,
    DirectControl,
    DirectHybrid,
    Dynamic,
    PointerOnly,
}
