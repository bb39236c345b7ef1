/*
 * Listens for cutscenes stopping and adds a point when the one that stopped has the authored ID.
 */
using Tillwick.Farming.State.Playback;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>Counts the ends of one cutscene.</summary>
public sealed class WatchCutsceneMissionTask : MissionTask
{
    [Authored]
    private FarmingCutsceneID m_CutsceneID;

    protected override void Subscribe() => CutsceneManager.OnCutsceneStopped += OnCutsceneStopped;

    protected override void Unsubscribe() => CutsceneManager.OnCutsceneStopped -= OnCutsceneStopped;

    /// <summary>
    /// The event names the cutscene that stopped, so the ends of others leave the count alone.
    /// </summary>
    private void OnCutsceneStopped(FarmingCutsceneID id)
    {
        if (id == m_CutsceneID)
            AddPoints(1);
    }
}
