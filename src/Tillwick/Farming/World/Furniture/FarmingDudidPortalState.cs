namespace Tillwick.Farming.World.Furniture;

/// <summary>The states of a Dudid portal.</summary>
public enum FarmingDudidPortalState
{
    Opened,
    Closed,
    Busy,
}
