/*
 * Takes a boss day through Idle, Activation, Intro, Fight and End. Nightfall opens the activation,
 * and the boss's reports bring on the intro and the fight. A defeat, an expired fight timer or the
 * end of the day leads to EndFight, where the first outcome to arrive is the one recorded.
 * OnUpdate drives both countdowns and leaves them alone while there is no boss or the gameplay
 * clock is paused.
 */
using MardoviUtils;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Days;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Bosses.Fights;

// A boss day from nightfall to its end, and the countdowns on the way.
public sealed partial class FarmingBossFightManager
{
    /// <summary>
    /// Matters only with BOSSFIGHT_AUTO_ACTIVATE: the wait from nightfall until the boss is
    /// activated without the player.
    /// </summary>
    [GameDesignParam]
    public float BOSSFIGHT_ACTIVATION_TIME = 30f;

    [GameDesignParam]
    public bool BOSSFIGHT_AUTO_ACTIVATE = false,
        BOSSFIGHT_BEGIN_REFILL_STAMINA = true,
        BOSSFIGHT_DEFEAT_REFILL_STAMINA = true,
        BOSSFIGHT_BEGIN_REFILL_OXYGEN = true,
        BOSSFIGHT_DEFEAT_REFILL_OXYGEN = true;

    private readonly FarmingWorldTimer m_ActivationTimer = new();
    private readonly FarmingWorldTimer m_FightTimer = new();

    public BossFightPhase CurrentPhase { get; private set; }

    public float ActivationTimeLeft => m_ActivationTimer.TimeLeft;

    public float FightTimeLeft => m_FightTimer.TimeLeft;

    public float OverrideTimer => CurrentBossFight?.OverrideTimer ?? 0f;

    public bool UseOverrideTimerDisplay => CurrentBossFight?.UseOverrideTimerDisplay ?? false;

    public void ResetFightTimer() => m_FightTimer.SetTime(CurrentBossFight?.FightTime ?? 0f);

    protected override void OnUpdate()
    {
        // A screen that holds the gameplay, such as the to-do list, holds the octopus and so its countdowns too.
        if (CurrentBossFight is not { } boss || TimeManager.GameplayClock.IsPaused)
            return;

        // UpdateTimer stands last because calling it moves the countdown: time passes only in the
        // Fight phase and while the boss is not paused.
        if (CurrentPhase == BossFightPhase.Fight && !boss.IsPaused && m_FightTimer.UpdateTimer(Time.Delta))
            OnCurrentBossTimerExpired();
        else if (
            CurrentPhase == BossFightPhase.Activation
            && BOSSFIGHT_AUTO_ACTIVATE
            && m_ActivationTimer.UpdateTimer(Time.Delta)
        )
            boss.OnActivatorInteract();
    }

    private static void Refill(bool stamina, bool oxygen)
    {
        if (stamina)
            GameState.ResetStamina();
        if (oxygen)
            GameState.ResetOxygen();
    }

    private void OnTimeBoostCollected(float seconds)
    {
        // Adds to what is left, with no upper limit here: 40 left and a boost of 15 give 55. In
        // other phases the timer stays as it is.
        if (CurrentPhase == BossFightPhase.Fight)
            m_FightTimer.SetTime(FightTimeLeft + seconds);
    }

    private void OnDayStageBegin(FarmingTimeOfDayStage stage)
    {
        // The Idle test lets only the first night stage of a boss day open the activation; a fight
        // already begun or ended is not started over.
        if (
            !m_AreFightsEnabled
            || !IsBossFightDay
            || CurrentPhase != BossFightPhase.Idle
            || stage.StageType != TimeOfDayStageType.Night
        )
            return;

        if (BOSSFIGHT_AUTO_ACTIVATE)
            m_ActivationTimer.SetTime(BOSSFIGHT_ACTIVATION_TIME);
        Log("Boss Activation Begun.");
        CurrentPhase = BossFightPhase.Activation;
        FarmingBossFightEvent.NotifyActivationBegin();
    }

    private void OnBossActivated()
    {
        Log("Boss Fight Activated.");
        // Set before the announcements, so that listeners who read CurrentPhase find the intro.
        CurrentPhase = BossFightPhase.Intro;
        Refill(BOSSFIGHT_BEGIN_REFILL_STAMINA, BOSSFIGHT_BEGIN_REFILL_OXYGEN);
        FarmingBossFightEvent.NotifyActivationEnd();
        FarmingBossFightEvent.NotifyBeginIntro();
        // Holds back fever mode and sleep until EndFight, RemoveBoss or OnDestroy lets them go.
        SetFarmBlocked(true);
    }

    private void OnBossIntroCompleted()
    {
        CurrentPhase = BossFightPhase.Fight;
        FarmingBossFightEvent.NotifyEndIntro();
        FarmingBossFightEvent.NotifyBeginFight();
        // Nothing on the field says how a tentacle is hurt.
        FarmingCornerNotice.Tell(HowToFight.Localized(), NoticeSeconds);
    }

    private const string HowToFight = "QVM_BOSS_HOW_TO_FIGHT";
    private const string FightLost = "QVM_BOSS_LOST";
    private const float NoticeSeconds = 10f;

    private void OnBossDefeated()
    {
        Log("Boss Defeated.");
        Refill(BOSSFIGHT_DEFEAT_REFILL_STAMINA, BOSSFIGHT_DEFEAT_REFILL_OXYGEN);
        EndFight(playerWin: true);
    }

    private void OnCurrentBossTimerExpired()
    {
        Log("Boss Timer Expired.");
        // Recorded before the faint, so that a day's end brought on by it finds the phase at End
        // and adds no second entry.
        EndFight(playerWin: false);
        GameState.ForcePassOut(hitByEnemy: true);
        // Said once the night is over, since the faint cuts to the bill at once.
        FarmingCornerNotice.Tell(FightLost.Localized(), NoticeSeconds, afterTheNight: true);
    }

    private void OnDayEnded()
    {
        if (!m_AreFightsEnabled || !IsBossFightDay)
            return;

        Log("Boss Fight Day Ended.");
        // After a win or a timeout this returns at its phase check. Otherwise the day counts as
        // lost, even if the boss was never activated.
        EndFight(playerWin: false);
        // Must come before RemoveBoss, since the octopus ruins the farm in this call unless it was
        // defeated.
        CurrentBossFight?.OnDayEnded();
        RemoveBoss();
    }

    private void EndFight(bool playerWin)
    {
        EngineLog.Info($"[BOSSFIGHT] Ending Fight - playerWin : {playerWin}");
        if (CurrentPhase == BossFightPhase.End)
        {
            EngineLog.Info("[BOSSFIGHT] Fight had already ended, nothing left to do.");
            return;
        }

        // Set before the history entry and the notifications, so that a listener which leads back
        // here is turned away at the check above.
        CurrentPhase = BossFightPhase.End;
        Memento.AddFightHistoryEntry(
            new BossHistoryEntry
            {
                Date = FarmingDate.Current,
                Boss = BossType.Octopus,
                Result = playerWin ? BossfightResult.PlayerWin : BossfightResult.PlayerLose,
            }
        );
        FarmingBossFightEvent.NotifyEndFight();
        if (playerWin)
            FarmingBossFightEvent.NotifyPlayerWinFight();
        else
            FarmingBossFightEvent.NotifyPlayerLoseFight();
        SetFarmBlocked(false);
        EngineLog.Info($"[BOSSFIGHT] Fight End log added - result : {playerWin}");
    }
}
