using MardoviUtils;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Economy.Records;

/// <summary>The saved totals of all that the slot's player has collected, by item and by pickup name.</summary>
public sealed class DoruzovOzadezaravGameplayDataMemento : FarmingMementoLoader<DoruzovOzadezaravGameplayDataMemento>
{
    public const string SAVE_KEY = "QVM_DATATRACKER";
    public const int SAVE_VERSION = 1;

    public SerializableDictionary<string, int> collectedItems = [];
    public SerializableDictionary<string, int> collectedCurrencies = [];
}
