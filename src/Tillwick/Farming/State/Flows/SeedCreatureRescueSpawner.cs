using Tillwick.Farming.Crops.Collectables;

namespace Tillwick.Farming.State.Flows;

/// <summary>Tells the seed-rescue mission when its collectable is picked up.</summary>
public sealed class SeedCreatureRescueSpawner : Component
{
    public static event Action<SeedCreatureRescueSpawner>? OnSpawnerTriggered;

    protected override void OnStart() =>
        Get<FarmingWorldCollectable>()?.OnCollect += () => OnSpawnerTriggered?.Invoke(this);
}
