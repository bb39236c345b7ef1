/*
 * Runs the cycle of gathering, fever and cooldown, told apart by IsInFeverMode and the cooldown
 * time. SpawnFeverPoints only announces points; a listener has to pass them to CommitFeverScore,
 * and the commit that reaches GetFeverMax begins the fever. OnUpdate advances at most one of
 * fever, cooldown and decay per frame. The goal of the next fever is kept in the memento, while
 * points and timers live only in this instance.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Fever;

/// <summary>Gathers fever points until they start a fever, times it, and then cools down.</summary>
public sealed partial class FarmingFeverMode : FarmingSingleton<FarmingFeverMode>
{
    public static event Action? OnFeverModeBegin;
    public static event Action? OnFeverModeEnd;
    public static event Action? OnFeverCooldownEnd;

    /// <summary>Points were earned at an object. They count only once the gauge has committed them.</summary>
    public event Action<int, SceneObject, FarmingCombo?>? OnFeverPointsAdded;
    public event Action<int>? OnFeverPointsChanged;
    public event Action<float>? OnFeverCooldownTimeChanged;
    public event Action<float>? OnFeverDecayTimeChanged;
    public event Action<float>? OnFeverModeTimeChanged;

    public static bool IsInFeverMode { get; private set; }
    public static bool BlockedByBossfight { get; set; }
    public static FarmingFeverModeMemento Memento => FarmingFeverModeMemento.GetMemento();

    public FeverModeAura? ModeAura { get; set; }
    public int CurrentFeverPoints { get; private set; }
    public float CurrentFeverTime { get; private set; }
    public float CurrentFeverDecayTime { get; private set; }
    public float CurrentFeverCooldownTime { get; private set; }
    public bool BlockedByCutscene { get; private set; }
    public bool IsOnCooldown => CurrentFeverCooldownTime > 0f;

    private bool TakesPoints => IsAllowed() && !IsInFeverMode && !IsOnCooldown;

    /// <summary>Called by the game state as it wakes, which is before this does.</summary>
    public static void InitializeExternally()
    {
        if (GetInstance() is not { } fever)
            return;

        RemoteGameDesign.ProcessInstanceParams(fever);
        FarmingFeverModeMemento.LoadFromStorage();
    }

    /// <summary>
    /// Besides refusing points, a false result cuts a running fever short at its next update, and
    /// the cooldown that follows one update later.
    /// </summary>
    public static bool IsAllowed() =>
        !BlockedByBossfight && GameState.GetGameplayFlagValue(GameplayFlags.EnableFeverMode);

    public static void ResetFeverMode() => GetInstance()?.StartAfresh();

    public static void SpawnComboFeverPoints(SceneObject source, FarmingCombo? combo) =>
        SpawnFeverPoints(Current.FEVER_COMBO_REWARD, source, combo);

    public static void SpawnFeverPoints(int points, SceneObject source, FarmingCombo? combo)
    {
        if (GetInstance() is { TakesPoints: true } fever)
            fever.OnFeverPointsAdded?.Invoke(points, source, combo);
    }

    public static void SkipCooldown()
    {
        Current.EndCooldown();
        Current.OnFeverCooldownTimeChanged?.Invoke(0f);
    }

    public void CommitFeverScore(int score)
    {
        // Asked again although SpawnFeverPoints has asked already, because a fever or a block may
        // have begun between the announcement and the commit. Points that arrive then are lost.
        if (!TakesPoints)
            return;

        CurrentFeverPoints += score;
        CurrentFeverDecayTime = FEVER_DECAY_DELAY;
        OnFeverPointsChanged?.Invoke(CurrentFeverPoints);
        if (CurrentFeverPoints < GetFeverMax())
            return;

        // The points are kept, so the first commit after the cutscene begins the fever. The end of
        // the cutscene alone does not.
        if (BlockedByCutscene)
            EngineLog.Info("Fever Mode Threshold was reached but activation was blocked by cutscene.", this);
        else
            BeginFeverMode();
    }

    protected override void OnStart()
    {
        FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;
        CutsceneManager.OnCutscenePlayed += OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped += OnCutsceneStopped;
    }

    protected override void OnUpdate()
    {
        if (IsInFeverMode)
            RunFever();
        else if (IsOnCooldown)
            RunCooldown();
        else if (FEVER_DECAY_DELAY > 0f && CurrentFeverPoints > 0)
            RunDecay();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
        CutsceneManager.OnCutscenePlayed -= OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped -= OnCutsceneStopped;

        // Neither may follow the player out of the farm and into another slot.
        IsInFeverMode = BlockedByBossfight = false;
    }

    private void OnCutscenePlayed(FarmingCutsceneID id) => BlockedByCutscene = true;

    private void OnCutsceneStopped(FarmingCutsceneID id) => BlockedByCutscene = false;

    private void OnSeasonChanged(FarmingSeason season)
    {
        // Points already gathered stay, and are compared with the lowered goal only at the next
        // commit.
        if (FEVER_MAX_RESET_ON_SEASON_CHANGE)
            Memento.CurrentMax = FEVER_MAX_BASE;
    }

    /// <summary>
    /// Points beyond the goal are not carried over: 7 points against a goal of 5 leave 0. The state
    /// is set before the event, so listeners already see the fever running.
    /// </summary>
    private void BeginFeverMode()
    {
        (CurrentFeverPoints, CurrentFeverTime, IsInFeverMode) = (0, FEVER_DURATION, true);
        OnFeverModeBegin?.Invoke();
    }

    private void RunFever()
    {
        CurrentFeverTime -= Time.Delta;
        // Raised before the end is checked, so the last time reported can lie slightly below 0.
        OnFeverModeTimeChanged?.Invoke(CurrentFeverTime);
        if (CurrentFeverTime <= 0f || !IsAllowed())
            EndFeverMode();
    }

    private void EndFeverMode()
    {
        (CurrentFeverTime, CurrentFeverCooldownTime, IsInFeverMode) = (0f, FEVER_MODE_COOLDOWN, false);
        if (TutorialManager.IsTutorialComplete())
        {
            // Raised before OnFeverModeEnd, so a listener that asks for GetFeverMax gets the goal
            // of the next fever.
            Memento.CurrentMax = Math.Min(Memento.CurrentMax + FEVER_MAX_INCR, FEVER_MAX_CAP);
            Memento.TriggerCountTotal++;
        }

        OnFeverModeEnd?.Invoke();
    }

    private void RunCooldown()
    {
        CurrentFeverCooldownTime -= Time.Delta;
        // EndCooldown sets the time to exactly 0 before it is reported below, so listeners get no
        // negative rest. They hear of the end first and of the 0 after it.
        if (!IsOnCooldown || !IsAllowed())
            EndCooldown();
        OnFeverCooldownTimeChanged?.Invoke(CurrentFeverCooldownTime);
    }

    private void EndCooldown()
    {
        CurrentFeverCooldownTime = 0f;
        OnFeverCooldownEnd?.Invoke();
    }

    /// <summary>
    /// Each commit restarts the delay, and points do not trickle away but go all at once. With a
    /// delay of 10 seconds, points committed at seconds 0 and 8 all last until second 18.
    /// </summary>
    private void RunDecay()
    {
        CurrentFeverDecayTime -= Time.Delta;
        if (CurrentFeverDecayTime <= 0f)
        {
            (CurrentFeverDecayTime, CurrentFeverPoints) = (0f, 0);
            OnFeverPointsChanged?.Invoke(0);
        }

        OnFeverDecayTimeChanged?.Invoke(CurrentFeverDecayTime);
    }

    private void StartAfresh()
    {
        // Ending a fever starts a cooldown, so this has to come before the cooldown check; the
        // other way round, a reset during a fever would leave the full cooldown running. A fever
        // cut short here still raises the goal and the count once the tutorial is complete.
        if (IsInFeverMode)
            EndFeverMode();
        if (IsOnCooldown)
            EndCooldown();

        (CurrentFeverDecayTime, CurrentFeverPoints) = (0f, 0);
        // Reported even if nothing was running, so that displays return to 0 in any case.
        OnFeverCooldownTimeChanged?.Invoke(0f);
        OnFeverDecayTimeChanged?.Invoke(0f);
        OnFeverPointsChanged?.Invoke(0);
    }
}
