/*
 * Keeps the year of the last purchase, which the cave compares with the current year to stay
 * closed.
 */
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.World.Furniture;

/// <summary>The time cave's save.</summary>
public sealed class FarmingWorldCaveMemento : FarmingMementoLoader<FarmingWorldCaveMemento>
{
    public const string SAVE_KEY = "QVM_TIME_CAVE";
    public const int SAVE_VERSION = 1;

    public int LastYearUsed;
}
