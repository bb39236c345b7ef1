/*
 * Holds one saved number, the visit count; AddDay raises it in memory and does not write the save.
 */
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.State.Flows;

/// <summary>Dream land's save.</summary>
public sealed class DreamLandMemento : FarmingMementoLoader<DreamLandMemento>
{
    public const string SAVE_KEY = "QVM_DREAMLAND";
    public const int SAVE_VERSION = 1;

    public int visitCounter;

    public void AddDay() => visitCounter++;
}
