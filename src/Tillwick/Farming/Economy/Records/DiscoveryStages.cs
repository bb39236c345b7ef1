namespace Tillwick.Farming.Economy.Records;

/// <summary>How well the player knows an entry of the encyclopedia.</summary>
public enum DiscoveryStages
{
    UNDISCOVERED,

    /// <summary>Met on the farm, but not yet looked up.</summary>
    RECENT,
    DISCOVERED,
}
