namespace Tillwick.Farming.Hud.Counters;

/// <summary>Which ends of a flight are world positions; the others are canvas points.</summary>
[Flags]
public enum ItemToUICoordinateSpace
{
    AllScreen = 0,
    StartWorld = 1,
    EndWorld = 2,
    AllWorld = StartWorld | EndWorld,
}
