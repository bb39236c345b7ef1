using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Items;

/// <summary>Owning it puts a helper creature on the farm.</summary>
public class HelperCharacterItem : PermanentItem
{
    [Authored]
    private FarmingWorldEntity m_HelperPrefab;

    [Authored]
    private ObjectTemplate? m_HelperActor;

    [Authored]
    private string m_SpawnWaypointName = "";

    public FarmingWorldEntity HelperPrefab => m_HelperPrefab;

    /// <summary>The figure on the helper's shop card.</summary>
    public ObjectTemplate? HelperActor => m_HelperActor;
    public Vector2 SpawnWaypoint => WorldRegions.GetWaypointPosition(m_SpawnWaypointName);
}
