using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.Missions.Tutorials;

namespace Tillwick.Farming.Missions.Intro;

/// <summary>
/// The step in which the hero waters the sprouts. A drink that leaves no sprout thirsty ends it, however few it
/// counted: sprouts that drank before the lesson leave fewer than it asks for, and its hint would otherwise stand
/// over a field with nothing to water until the idle player's skip.
/// </summary>
public sealed class FarmingTutoWaterSprouts : FarmingTutoMissionBase
{
    public override void OnMissionActivated()
    {
        base.OnMissionActivated();
        TillwickCharacterController.OnCharacterDoAction += OnAction;
    }

    public override void UnregisterTasks()
    {
        base.UnregisterTasks();
        TillwickCharacterController.OnCharacterDoAction -= OnAction;
    }

    private void OnAction(CharacterActionData action)
    {
        if (
            action.ActionType == CharacterActionType.Water
            && IsActive
            && !IsComplete()
            && !TutorialPointerUtility.AnyCrop(static crop => crop.NeedsWatering())
        )
            ForceComplete();
    }
}
