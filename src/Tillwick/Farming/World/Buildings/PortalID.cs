namespace Tillwick.Farming.World.Buildings;

/// <summary>The doors between the outdoors and the interiors.</summary>
public enum PortalID
{
    EXTERIOR_HOMESUPPLY,
    INTERIOR_HOMESUPPLY,
    EXTERIOR_TOWNGAZETTE,
    INTERIOR_TOWNGAZETTE,
}
