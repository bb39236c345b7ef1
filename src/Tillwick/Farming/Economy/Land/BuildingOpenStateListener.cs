/*
 * On start, ties two authored events to the opening and closing of one building's shop, so that
 * scenery wired to them follows the shop.
 */
using Tillwick.Farming.World.Buildings;

namespace Tillwick.Farming.Economy.Land;

/// <summary>Lets scenery follow whether a building's shop is open.</summary>
public sealed class BuildingOpenStateListener : Component
{
    [Authored]
    private FarmingWorldBuilding building;

    [Authored]
    private WiredEvent OpenEvent = new();

    [Authored]
    private WiredEvent CloseEvent = new();

    protected override void OnStart()
    {
        building.OnShopOpened.Add(OpenEvent.Invoke);
        building.OnShopClosed.Add(CloseEvent.Invoke);
    }
}
