/*
 * Drives the boss fight's overlay from the fight's events and from public calls. The start and end
 * of the fight phase switch the countdown and the hit point bar through ShowFight, and OnUpdate
 * rewrites the countdown and times the bonus text while the countdown is shown. The fight, the
 * tentacle count and the bar's target are supplied from outside through BossFight,
 * UpdateTentacleCounter and BindHitPointBar. OnWake stores the overlay in s_Current, from which
 * IsPlaqueShown answers.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Bosses.Octopus;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Meters;

/// <summary>The boss fight's overlay: phase, countdown, time bonus, tentacles left and the head's hit points.</summary>
public sealed class FarmingBossFightUI : FarmingBehaviour
{
    private const float BonusSeconds = 3f;

    [Authored]
    private Label m_DaysTimer;

    [Authored]
    private Label m_Phase;

    [Authored]
    private Label m_Timer;

    [Authored]
    private Label m_TimeBonusDisplay;

    [Authored]
    private Label m_TentacleCounter;

    [Authored]
    private Slider m_HitPointBar;

    /// <summary>The head's picture before its gauge, where the tentacles' counter stands while they are up.</summary>
    [Authored]
    private SceneObject? m_HeadIcon;

    private FarmingWorldDamageable? hitPointBarTarget;
    private float m_BonusTimeLeft;
    /// <summary>
    /// The whole seconds last written. The countdown is never below zero, so -1 makes the first
    /// update write its text.
    /// </summary>
    private int m_ShownSeconds = -1;

    private static FarmingBossFightUI? s_Current;

    public AlienOctopusBossFight? BossFight { get; set; }

    /// <summary>Whether a boss's plaque is on the screen, with its countdown, tentacles or hit points.</summary>
    public static bool IsPlaqueShown =>
        s_Current is { IsAlive: true, SceneObject.IsActive: true } ui
        && (
            ui.m_Timer.SceneObject.IsActive
            || ui.m_TentacleCounter.SceneObject.IsActive
            || ui.m_HitPointBar.SceneObject.IsActive
        );

    private bool IsTimerShown => m_Timer.IsRunning;

    /// <summary>
    /// Hides the countdown and the bar even on a fight day; they appear when BeginFightPhase runs.
    /// </summary>
    public void OnBossFightDayChanged(bool isBossFightDay)
    {
        m_DaysTimer.Text = isBossFightDay
            ? "Boss Fight Day"
            : $"{BossFightManager.BossFightDaysLeft} days left till Boss Fight.";
        m_Phase.SceneObject.SetActive(isBossFightDay);
        ShowFight(false);
    }

    public void UpdateTentacleCounter()
    {
        // Without a BossFight the comparison is false, so the counter is hidden and the head's
        // icon shown.
        var counting = BossFight?.CurrentPhase == AlienOctopusPhase.Tentacles;
        m_TentacleCounter.SceneObject.SetActive(counting);
        m_HeadIcon?.SetActive(!counting);
        m_TentacleCounter.Text = $"{BossFight?.GetAliveTentacleCount()} / {BossFight?.GetTotalTentacleCount()}";
    }

    public void BindHitPointBar(FarmingWorldDamageable targetEntity)
    {
        // The old target is let go first, so binding the same one twice doesn't leave two
        // subscriptions, and damage to a former target no longer reaches the bar.
        hitPointBarTarget?.OnDamageReceived -= UpdateHitPointBar;
        hitPointBarTarget = targetEntity;
        targetEntity.OnDamageReceived += UpdateHitPointBar;
        // Fills the bar at once, since the event comes only with the next damage.
        UpdateHitPointBar();
    }

    public void UpdateHitPointBar()
    {
        if (!hitPointBarTarget.IsAlive)
            return;

        m_HitPointBar.MaxValue = hitPointBarTarget.MaxBaseHitPoints;
        m_HitPointBar.Value = hitPointBarTarget.CurrentHitpoints;
    }

    protected override void OnWake()
    {
        s_Current = this;
        FarmingBossFightEvent.OnBeginActivationPhase += UpdatePhaseText;
        FarmingBossFightEvent.OnEndActivationPhase += UpdatePhaseText;
        FarmingBossFightEvent.OnBeginFightPhase += BeginFightPhase;
        FarmingBossFightEvent.OnEndFightPhase += EndFightPhase;
        GameState.OnTimeBoostCollected += OnTimeBonusCollected;
    }

    protected override void OnStart()
    {
        m_TimeBonusDisplay.Enabled = false;
        // The overlay starts as on a fight day, until a caller says otherwise.
        OnBossFightDayChanged(true);
    }

    protected override void OnDestroy()
    {
        // Another overlay may have woken since and taken the place, which must then stay.
        if (s_Current == this)
            s_Current = null;
        FarmingBossFightEvent.OnBeginActivationPhase -= UpdatePhaseText;
        FarmingBossFightEvent.OnEndActivationPhase -= UpdatePhaseText;
        FarmingBossFightEvent.OnBeginFightPhase -= BeginFightPhase;
        FarmingBossFightEvent.OnEndFightPhase -= EndFightPhase;
        GameState.OrNull?.OnTimeBoostCollected -= OnTimeBonusCollected;
        hitPointBarTarget?.OnDamageReceived -= UpdateHitPointBar;
    }

    protected override void OnUpdate()
    {
        if (!IsTimerShown)
            return;

        // The fraction is cut off, so 59.9 seconds read 0:59 and the last part of a second reads
        // 0:00.
        var seconds = Math.Max(0, (int)SecondsLeft());
        if (seconds != m_ShownSeconds)
            m_Timer.Text = CountdownText.Of(m_ShownSeconds = seconds);
        // Unscaled time keeps the bonus up for three real seconds, whatever the game's speed. It
        // stands still while the countdown is hidden, because of the return above.
        m_BonusTimeLeft -= Time.UnscaledDelta;
        m_TimeBonusDisplay.Enabled = m_BonusTimeLeft > 0f;
    }

    /// <summary>
    /// In the fight phase the boss may put its own timer in place of the manager's; phases other
    /// than fight and activation count as zero.
    /// </summary>
    private float SecondsLeft() =>
        BossFightManager.CurrentPhase switch
        {
            BossFightPhase.Fight => BossFight is { UseOverrideTimerDisplay: true }
                ? BossFight.OverrideTimer
                : BossFightManager.FightTimeLeft,
            BossFightPhase.Activation => BossFightManager.ActivationTimeLeft,
            _ => 0f,
        };

    private void OnTimeBonusCollected(float seconds)
    {
        if (!IsTimerShown)
            return;

        // A second bonus restarts the three seconds and replaces the text; the amounts aren't
        // summed. OnUpdate is what makes the label visible.
        m_BonusTimeLeft = BonusSeconds;
        m_TimeBonusDisplay.Text = $"+{MathF.Round(seconds)}s!";
    }

    private void UpdatePhaseText() => m_Phase.Text = $"Phase: {BossFightManager.CurrentPhase}";

    private void BeginFightPhase() => ShowFight(true);

    private void EndFightPhase() => ShowFight(false);

    private void ShowFight(bool isOn)
    {
        UpdatePhaseText();
        m_Timer.SceneObject.SetActive(isOn);
        m_HitPointBar.SceneObject.SetActive(isOn);
    }
}
