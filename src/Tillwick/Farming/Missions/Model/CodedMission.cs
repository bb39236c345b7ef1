using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Model;

/// <summary>A mission whose class brings its own task, and which runs once, after the intro and perhaps in one season only.</summary>
public abstract class CodedMission<TTask>(FarmingSeasonType? season) : DoruzovOzadezaravMissionBase
    where TTask : MissionTaskBehaviour, new()
{
    [Authored]
    private TTask task = new();

    public override void InstantiateTaskList()
    {
        base.InstantiateTaskList();
        AddTask(task);
    }

    public override bool HasMetRequirementsForActivation() =>
        !IsClaimed && (season is null || Season.CurrentSeasonType == season) && TutorialManager.IsTutorialComplete();
}
