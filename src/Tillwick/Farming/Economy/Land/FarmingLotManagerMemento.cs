using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Economy.Land;

/// <summary>The saved names of the lots that the player owns, in the order they were bought.</summary>
public sealed class FarmingLotManagerMemento : FarmingMementoLoader<FarmingLotManagerMemento>
{
    public const string SAVE_KEY = "QVM_LOTS";
    public const int SAVE_VERSION = 1;

    public List<string> AcquiredLots = [];
}
