using MardoviUtils;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Economy.Currencies;

/// <summary>The saved amounts, by currency name, in the order in which each was first held.</summary>
public sealed class CurrencyMemento : FarmingMementoLoader<CurrencyMemento>
{
    public const string SAVE_KEY = "QVM_CURRENCY";
    public const int SAVE_VERSION = 1;

    public SerializableDictionary<string, int> SavedCurrency = [];
}
