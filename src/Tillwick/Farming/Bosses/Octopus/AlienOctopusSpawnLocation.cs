namespace Tillwick.Farming.Bosses.Octopus;

/// <summary>A place where the octopus may come up: one point for its head and two for its tentacles.</summary>
public sealed class AlienOctopusSpawnLocation : Component
{
    public const int ClusterCount = 2;

    [Authored]
    private Transform headLocation;

    [Authored]
    private Transform[] clusterLocation;

    public Vector2 GetHeadPosition() => headLocation.Position2D;

    public Vector2 GetTentacleClusterPosition(int index) => clusterLocation[index].Position2D;

    protected override void OnCheck(ContentCheck check)
    {
        if (clusterLocation.Length != ClusterCount)
            check.Error($"an octopus has {ClusterCount} clusters of tentacles");
    }
}
