/*
 * Defines the saved count, with its key and version, that the seed manager loads when it starts.
 */
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Crops.Seeds;

/// <summary>The seed manager's save.</summary>
public sealed class FarmingSeedCreatureManagerMemento : FarmingMementoLoader<FarmingSeedCreatureManagerMemento>
{
    public const string SAVE_KEY = "QVM_SEED_MANAGER";
    public const int SAVE_VERSION = 1;

    public int ManuallyPlantedSeedCount;
}
