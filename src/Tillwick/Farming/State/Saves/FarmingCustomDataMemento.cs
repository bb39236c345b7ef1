using MardoviUtils;

namespace Tillwick.Farming.State.Saves;

/// <summary>The saved state of scene objects, by key.</summary>
public sealed class FarmingCustomDataMemento : FarmingMementoLoader<FarmingCustomDataMemento>
{
    public const string SAVE_KEY = "QVM_CUSTOM_DATA";
    public const int SAVE_VERSION = 1;

    public SerializableDictionary<string, FarmingCustomData> ObjectData = [];
}
