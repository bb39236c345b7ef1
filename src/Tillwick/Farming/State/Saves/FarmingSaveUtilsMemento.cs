namespace Tillwick.Farming.State.Saves;

/// <summary>Remembers whether the slot was saved in the middle of a night.</summary>
public sealed class FarmingSaveUtilsMemento : FarmingMementoLoader<FarmingSaveUtilsMemento>
{
    public const string SAVE_KEY = "QVM_SAVEUTILS";
    public const int SAVE_VERSION = 1;

    /// <summary>True while the night shop is open.</summary>
    public bool sleepFlowState;

    public override bool IsDirty() => true;
}
