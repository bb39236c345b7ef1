/*
 * Tracks the floor zones whose triggers the hero is inside and derives the surface from them on
 * request. Enter and exit events keep the list; queries only read it.
 */
namespace Tillwick.Farming.World.Zones;

/// <summary>Knows which kind of ground the hero stands on.</summary>
public sealed class FarmingFloorDetector : Component
{
    private readonly List<FarmingFloorSettings> m_CurrentZones = [];

    public Vector3 GetFootPosition() => Transform.Position;

    public bool IsZonePresent(FarmingFloorType type) => m_CurrentZones.Exists(zone => zone.Type == type);

    public FarmingFloorType GetCurrentSurface()
    {
        // Starting at -1 lets a zone of priority 0 beat the grass default. The strict comparison
        // leaves ties to the zone entered first.
        var (surface, priority) = (FarmingFloorType.Grass, -1);
        foreach (var zone in m_CurrentZones)
        {
            if (zone.Priority > priority)
                (surface, priority) = (zone.Type, zone.Priority);
        }
        return surface;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Get<FarmingFloorSettings>() is { } zone)
            m_CurrentZones.Add(zone);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.Get<FarmingFloorSettings>() is { } zone && !m_CurrentZones.Remove(zone))
            EngineLog.Info("Attempted to exit a floor zone that was never entered or did not exist", this);
    }
}
