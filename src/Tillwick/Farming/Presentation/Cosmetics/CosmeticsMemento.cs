using MardoviUtils;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>The cosmetics chosen in a save slot.</summary>
public sealed class CosmeticsMemento : FarmingMementoLoader<CosmeticsMemento>
{
    public const string SAVE_KEY = "QVM_COSMETICS";
    public const int SAVE_VERSION = 1;

    /// <summary>From a furniture's full id to the name of its cosmetic.</summary>
    public SerializableDictionary<string, string> SavedCosmetics = [];
}
