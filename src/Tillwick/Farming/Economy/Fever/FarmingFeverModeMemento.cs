using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Economy.Fever;

/// <summary>What is saved of fever mode: how many points the next fever needs.</summary>
public sealed class FarmingFeverModeMemento : FarmingMementoLoader<FarmingFeverModeMemento>
{
    public const string SAVE_KEY = "QVM_FEVER_MODE";
    public const int SAVE_VERSION = 1;

    public int CurrentMax;
    public int TriggerCountTotal;

    protected override void OnCreated()
    {
        (CurrentMax, TriggerCountTotal) = (FarmingFeverMode.BaseMaxScore, 1);
        base.OnCreated();
    }
}
