using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Guidance;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>The tutorial of a tool or skill, which shows a hint for as long as it runs.</summary>
public abstract class FarmingToolTutorialMission : FarmingTutoMissionBase
{
    [Authored]
    private TutorialHintMessage? m_DefaultHintMessage;

    /// <summary>A further hint that the mission shows at the moment.</summary>
    protected virtual TutorialHintMessage? ExtraHint => null;

    private IEnumerable<TutorialHintMessage> OwnHints =>
        new[] { m_DefaultHintMessage, ExtraHint }.OfType<TutorialHintMessage>();

    /// <summary>The hints that the lesson shows while it runs.</summary>
    public IReadOnlyList<TutorialHintMessage> LessonHints => [.. OwnHints];

    /// <summary>A lesson already learnt, as one that a loaded farm finds still listed, shows none of its hints again.</summary>
    public override void OnMissionActivated()
    {
        base.OnMissionActivated();
        if (IsComplete() || IsClaimed)
            return;

        foreach (var hint in OwnHints)
            Hints?.ShowHint(hint);
    }

    public override void OnMissionDeactivated()
    {
        base.OnMissionDeactivated();
        foreach (var hint in OwnHints)
            Hints?.RemoveHint(hint);
    }

    public override void OnMissionCompleted()
    {
        base.OnMissionCompleted();
        foreach (var hint in OwnHints)
        {
            if (WasSkipped)
                Hints?.RemoveHint(hint);
            else
                Hints?.CompleteHint(hint);
        }
    }

    protected bool IsDueFor(string itemName) => !IsClaimed && Inventory.HasPermanentItem(itemName);
}
