using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Missions.Popups;

/// <summary>The slot's record of the pop-ups that have been shown.</summary>
public sealed class FarmingTutorialPopupManagerDataMemento
    : FarmingMementoLoader<FarmingTutorialPopupManagerDataMemento>
{
    public const string SAVE_KEY = "QVM_TUTORIAL_POPUPS_MEMENTO";
    public const int SAVE_VERSION = 0;

    public HashSet<TutoPopupType> popUpsShown = [];
}
