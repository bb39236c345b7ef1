/*
 * Helpers are spawned from the player's tool slots and remembered by item in m_Helpers, so
 * SpawnHelpersIfRequired can be called repeatedly and adds only those that are missing. It logs
 * exceptions instead of passing them to the caller.
 */
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Crops.Population;

/// <summary>Keeps one helper creature on the farm for each helper item that the player owns.</summary>
public sealed class FarmingHelperCharacterManager : FarmingSingleton<FarmingHelperCharacterManager>
{
    private readonly Dictionary<HelperCharacterItem, FarmingWorldEntity> m_Helpers = [];

    public static void SpawnHelpersIfRequired()
    {
        try
        {
            GetInstance()?.SpawnMissingHelpers();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    public void ForEachHelper(Action<FarmingWorldEntity>? action)
    {
        foreach (var helper in m_Helpers.Values)
            action?.Invoke(helper);
    }

    public void RemoveAllHelpers()
    {
        foreach (var helper in m_Helpers.Values)
            helper.OrNull?.Destroy();
        // SpawnMissingHelpers goes by the keys alone, so entries left here would stop destroyed
        // helpers from coming back.
        m_Helpers.Clear();
    }

    protected override void OnStart() => SpawnHelpersIfRequired();

    private void SpawnMissingHelpers()
    {
        foreach (var slot in Inventory.toolSlots)
        {
            // Two slots with the same item yield one helper, because the first has already added
            // the key.
            if (slot.Item is HelperCharacterItem item && !slot.IsEmpty && !m_Helpers.ContainsKey(item))
                m_Helpers[item] = World.SpawnDetachedEntity(item.HelperPrefab, null, item.SpawnWaypoint.XY0);
        }
    }
}
