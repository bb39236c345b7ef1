/*
 * Plays the seed shop's introduction once, as the authored day of the authored season and year
 * begins. OnStart listens for new days only if the introduction is enabled. UpdateCutsceneTrigger
 * then checks the date and the state of the first visit, and starts a routine that waits for a
 * free moment.
 */
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Flows;

/// <summary>Introduces the seed shop on a set morning, unless the player has found it already.</summary>
public sealed class SeedShopCutsceneTrigger : FarmingBehaviour
{
    private const float PlayDelay = 0.2f;

    [Authored]
    private ShopScreenFTUESettings m_FTUESettings;

    [Authored]
    private int m_TriggerDate = 3;

    [Authored]
    private FarmingSeasonType m_TriggerSeason;

    [Authored]
    private int m_TriggerYear;

    private bool m_HasTriggered;

    public void UpdateCutsceneTrigger()
    {
        var isToday =
            Season.CompareDate(m_TriggerDate)
            && Season.CompareYear(m_TriggerYear)
            && Season.CompareSeasonType(m_TriggerSeason);
        if (!IsRunning || !isToday || m_HasTriggered || ShopFTUEManager.GetIsFTUEComplete(m_FTUESettings))
            return;

        // Set before the routine starts, so that a second call on the same day cannot start
        // another while the first still waits.
        m_HasTriggered = true;
        StartRoutine(PlayAfterTheNight());
    }

    protected override void OnStart()
    {
        if (m_FTUESettings.Enabled)
            FarmingTimeOfDay.OnDayBegin += UpdateCutsceneTrigger;
    }

    protected override void OnDestroy() => FarmingTimeOfDay.OnDayBegin -= UpdateCutsceneTrigger;

    private static IEnumerator<Wait> PlayAfterTheNight()
    {
        // Play would cut short a cutscene that is running, so this one waits for it to end.
        while (CutsceneManager.IsPlayingCutscene || CutsceneManager.IsLoadingCutscene)
            yield return Wait.NextFrame;
        yield return Wait.Seconds(PlayDelay);
        CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_SEED_SHOP_INTRO);
    }
}
