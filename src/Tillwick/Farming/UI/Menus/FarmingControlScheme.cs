namespace Tillwick.Farming.UI.Menus;

/// <summary>How the hero is steered.</summary>
public enum FarmingControlScheme
{
    None,
    DirectControl,
    DirectHybrid,
    Dynamic,
    PointerOnly,
}
