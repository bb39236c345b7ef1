using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Land;

/// <summary>The register of buildings: sells those that are not built, and puts them up when the day changes.</summary>
public sealed class FarmingWorldBuildingStateData : FarmingSingleton<FarmingWorldBuildingStateData>
{
    private static readonly Dictionary<string, FarmingWorldBuilding> s_Buildings = [];

    private static FarmingWorldBuildingMemento? s_Memento;

    public static event Action<string>? OnBuildingConstructed;

    /// <summary>Loaded once for the scene, by whoever comes first: a second load would drop what buildings have registered.</summary>
    public static FarmingWorldBuildingMemento Memento => s_Memento ??= FarmingWorldBuildingMemento.LoadFromStorage();

    public static void RegisterBuilding(FarmingWorldBuilding building)
    {
        s_Buildings[building.BuildingID] = building;
        Memento.buildingConstructedSavedState.TryAdd(building.BuildingID, building.IsConstructed());
        building.Initialize(Memento.buildingConstructedSavedState[building.BuildingID]);
    }

    public static FarmingWorldBuilding? GetBuilding(string id) => s_Buildings.GetValueOrDefault(id);

    /// <summary>True from the moment that it is paid for.</summary>
    public static bool IsBuildingConstructed(string id) =>
        Memento.buildingConstructedSavedState.GetValueOrDefault(id)
        || Memento.markedForConstructionSavedState.Contains(id);

    public static bool TryPurchaseBuilding(string id)
    {
        if (
            IsBuildingConstructed(id)
            || GetBuilding(id) is not { } building
            || !FarmingCurrencyManager.HasCurrency(building.BuildingBuyPrice)
        )
            return false;

        FarmingCurrencyManager.RemoveCurrency(building.BuildingBuyPrice);
        MarkForConstruction(building);
        return true;
    }

    public static void MarkForConstruction(FarmingWorldBuilding building) =>
        Memento.markedForConstructionSavedState.Add(building.BuildingID);

    public static void MarkAsConstructed(FarmingWorldBuilding building) =>
        Memento.buildingConstructedSavedState[building.BuildingID] = true;

    public static void CheckMarkedForConstruction()
    {
        foreach (var id in Memento.markedForConstructionSavedState)
        {
            // A building that is missing from the scene has been paid for all the same.
            Memento.buildingConstructedSavedState[id] = true;
            GetBuilding(id)?.Construct();
            OnBuildingConstructed?.Invoke(id);
        }

        Memento.markedForConstructionSavedState.Clear();
    }

    protected override void OnStart() => FarmingTimeOfDay.OnDayChanged += CheckMarkedForConstruction;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingTimeOfDay.OnDayChanged -= CheckMarkedForConstruction;
        s_Buildings.Clear();
        s_Memento = null;
    }
}
