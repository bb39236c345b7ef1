namespace Tillwick.Farming.Creatures.Hits;

/// <summary>How a piece of clutter is cleared.</summary>
public enum ClutterClearingMethod
{
    HAMMER,
    SCYTHE,
    AXE,
    COMBO,
    NONE,
    PICKAXE,
}
