namespace Tillwick.Farming.Creatures.Townsfolk;

/// <summary>Dudid by day: he pops up where he is put, and stays there.</summary>
public sealed class FarmingWorldRoamingDudid : FarmingRoamingCharacter
{
    protected override bool EnableAnimatorTriggerEvent => true;

    protected override bool EnableRoaming => false;

    protected override void OnStart()
    {
        base.OnStart();
        ArtStreamer?.OnContentInstanced.Add(TriggerSpawnAnimation);
    }
}
