using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Zones;

/// <summary>Tells whether its object is indoors, by the triggers tagged as interiors that it touches.</summary>
public sealed class InteriorSensor : FarmingBehaviour
{
    private const string InteriorTag = "InteriorZone";

    private int m_InteriorSources;

    [Authored]
    public WiredEvent<bool> OnInteriorSensorChanged { get; private set; } = new();
    public bool IsInsideInterior { get; set; }

    public override string GetLogPrefix() => "[Interior Sensor]";

    /// <summary>Has the listeners apply the state again, since what being outdoors means changes with the season.</summary>
    public void SyncInteriorByStageChanges(FarmingSeason season) => OnInteriorSensorChanged.Invoke(IsInsideInterior);

    protected override void OnStart()
    {
        FarmingSeasonManager.OnSeasonChanged += SyncInteriorByStageChanges;
        SyncInteriorByStageChanges(Season.CurrentSeason);
    }

    protected override void OnDestroy() => FarmingSeasonManager.OnSeasonChanged -= SyncInteriorByStageChanges;

    protected override void OnTriggerEnter(Collider2D other) => Count(other, +1);

    protected override void OnTriggerExit(Collider2D other) => Count(other, -1);

    private void Count(Collider2D zone, int change)
    {
        if (zone.SceneObject.Tag != InteriorTag)
            return;

        m_InteriorSources += change;
        var isInside = m_InteriorSources > 0;
        if (isInside == IsInsideInterior)
            return;

        IsInsideInterior = isInside;
        OnInteriorSensorChanged.Invoke(isInside);
    }
}
