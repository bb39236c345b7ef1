using Tillwick.Farming.Cheats;

namespace Tillwick.Farming.World.Grid;

/// <summary>Shows the grid drawn over the farm only while the debug interface is on.</summary>
public sealed class FarmingWorldlReferenceGrid : Component
{
    protected override void OnWake() => FarmingDebugManager.onDebugUIEnabledChanged += Refresh;

    protected override void OnStart() => Refresh();

    protected override void OnDestroy() => FarmingDebugManager.onDebugUIEnabledChanged -= Refresh;

    private void Refresh() => SceneObject.SetActive(FarmingDebugManager.IsDebugUIEnabled);
}
