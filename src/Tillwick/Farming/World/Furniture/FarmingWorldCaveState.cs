namespace Tillwick.Farming.World.Furniture;

/// <summary>The states of the time cave; it is busy while the hero is inside.</summary>
public enum FarmingWorldCaveState
{
    Opened,
    Closed,
    Busy,
}
