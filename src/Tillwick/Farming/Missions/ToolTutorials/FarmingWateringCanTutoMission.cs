using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.State.Skies;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>
/// Teaches the watering can, on a dry day with a thirsty crop. While the hoe is out a click would dig the sprout up
/// instead, so the hint asks for the hoe to be put away first.
/// </summary>
public sealed class FarmingWateringCanTutoMission : FarmingHoeMindfulTutoMission
{
    [Authored]
    private WaterActionTask task = new();

    [Authored]
    private TutorialHintMessage? m_WaterHint;

    [Authored]
    private TutorialHintMessage? m_HoeAwayHint;

    protected override TutorialHintMessage? HintWithHoeOut => m_HoeAwayHint ?? m_WaterHint;

    protected override TutorialHintMessage? HintWithHoeAway => m_WaterHint;

    public override void InstantiateTaskList()
    {
        base.InstantiateTaskList();
        AddTask(task);
    }

    public override bool HasMetRequirementsForActivation() =>
        IsDueFor("tool_watercan_1")
        && FarmingWeather.IsClear
        && TutorialPointerUtility.AnyCrop(static crop => crop.NeedsWatering())
        && TutorialManager.IsTutorialComplete();

    public sealed class WaterActionTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => TillwickCharacterController.OnCharacterDoAction += OnAction;

        protected override void Unsubscribe() => TillwickCharacterController.OnCharacterDoAction -= OnAction;

        private void OnAction(CharacterActionData action) =>
            CountWhileActive(action.ActionType == CharacterActionType.Water);
    }
}
