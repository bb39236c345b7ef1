using MardoviUtils;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Economy.Land;

/// <summary>What is saved of the buildings, by id: which stand, and which are paid for and go up overnight.</summary>
public sealed class FarmingWorldBuildingMemento : FarmingMementoLoader<FarmingWorldBuildingMemento>
{
    public const string SAVE_KEY = "QVM_BUILDINGS_STATE";
    public const int SAVE_VERSION = 1;

    public SerializableDictionary<string, bool> buildingConstructedSavedState = [];
    public List<string> markedForConstructionSavedState = [];
}
