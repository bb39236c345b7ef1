/*
 * Adds a point when the missions screen closes, so a look counts only once it has ended.
 */
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Managers;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>Counts the player's own looks at the to-do list.</summary>
public sealed class OpenLaundryListMissionTask : MissionTask
{
    protected override void Subscribe() => FarmingUIManager.OnMissionsScreenClosed += OnListClosed;

    protected override void Unsubscribe() => FarmingUIManager.OnMissionsScreenClosed -= OnListClosed;

    private void OnListClosed()
    {
        // A close while a cutscene plays is not taken as the player's own look.
        if (!CutsceneManager.IsPlayingCutscene)
            AddPoints(1);
    }
}
