using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Playback;

namespace Tillwick.Farming.Missions.Intro;

/// <summary>A step of the intro that plays a cutscene.</summary>
public sealed class FarmingTutoWatchCutscene : FarmingTutoMissionBase
{
    [Authored]
    private FarmingCutsceneID m_CutsceneID;

    public override void OnMissionActivated()
    {
        CutsceneManager.PlayCutscene(m_CutsceneID);
        base.OnMissionActivated();
    }
}
