/*
 * Keeps the list of running combos and holds the tuning values that the rest of the combo code
 * reads through static properties. A combo enters by StartCombo, stays while AddScore on it keeps
 * renewing its time, and is ended by OnUpdate once it has been quiet for longer than the cooldown.
 * EndCombo pays the score and raises the events. Separately, triggers ask GetTriggerHitComboReward
 * after each hit which gem is due. OnWake must have run before that, as it builds the sorted
 * reward table.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Foundations;
using Pickup = Tillwick.Farming.Economy.Currencies.FarmingCurrencyCollectableType;

namespace Tillwick.Farming.Economy.Combos;

/// <summary>Runs the combos: ends and pays each one that has stopped scoring, and decides which gems they drop.</summary>
public sealed class FarmingComboManager : FarmingSingleton<FarmingComboManager>
{
    private readonly List<FarmingCombo> m_Combos = [];

    [Authored, GameDesignParam]
    private float COMBO_SCORE_BASE = 20f;

    /// <summary>
    /// Compounds with each score of a combo: at 1 three scores of 20 add up to 60, at 1.5 they add
    /// 20, 30 and 45.
    /// </summary>
    [Authored, GameDesignParam]
    private float COMBO_SCORE_MULTIPLIER = 1f;

    /// <summary>
    /// Seconds on the gameplay clock without a score. A trigger's initial delay has to stay below
    /// it, or the combo ends before the trigger hits its first cell.
    /// </summary>
    [Authored, GameDesignParam]
    private float COMBO_SCORE_COOLDOWN = 0.8f;

    [Authored, GameDesignParam]
    private float COMBOTRIGGER_INITIAL_DELAY = 0.4f;

    [Authored, GameDesignParam]
    private float COMBOTRIGGER_SUB_DELAY;

    [Authored, GameDesignParam]
    private float COMBOTRIGGER_COSMETICS_DELAY;

    [Authored, GameDesignParam]
    private int COMBO_HIT_THRESHOLD_GEMS = 10;

    [Authored, GameDesignParam]
    private int COMBO_HIT_THRESHOLD_RUBI = 30;

    [Authored, GameDesignParam]
    private int COMBO_HIT_THRESHOLD_PINEGEM = 60;

    [Authored, GameDesignParam]
    private int COMBO_HIT_THRESHOLD_TRIANGLEGEM = 100;

    [Authored, GameDesignParam]
    private int COMBO_HIT_THRESHOLD_ROCKRUBI = 150;

    [Authored, GameDesignParam]
    private int COMBO_HIT_THRESHOLD_PINEROCK = 200;

    [Authored, GameDesignParam]
    private int COMBO_HIT_THRESHOLD_ROCKGEM = 270;

    [Authored, GameDesignParam]
    private int COMBO_HIT_THRESHOLD_SAPPHIRE = 350;

    [Authored, GameDesignParam]
    private int COMBO_HIT_THRESHOLD_STAREMERALD = 500;

    /// <summary>
    /// Further hits needed for each repeat of the last gem, once all thresholds are paid.
    /// </summary>
    [Authored, GameDesignParam]
    private int COMBO_HIT_THRESHOLD_SUM_AFTER_MAX = 500;

    [Authored, GameDesignParam]
    private int COMBO_HIT_THRESHOLD_COMBO_MAX_CURRENCY = 10000;

    /// <summary>
    /// In ascending order of threshold, which the search for the next reward relies on.
    /// </summary>
    private ComboReward[] m_Rewards = [];

    public static event Action<FarmingCombo>? OnComboStarted;
    public static event Action<FarmingCombo>? OnComboUpdated;
    public static event Action<FarmingCombo>? OnComboEnded;
    public static event Action? OnAllCombosEnded;

    public static float ComboScoreBase => Current.COMBO_SCORE_BASE;
    public static float ComboScoreMultiplier => Current.COMBO_SCORE_MULTIPLIER;
    public static float ComboTriggerInitialDelay => Current.COMBOTRIGGER_INITIAL_DELAY;
    public static float ComboTriggerSubDelay => Current.COMBOTRIGGER_SUB_DELAY;
    public static float ComboTriggerCosmeticDelay => Current.COMBOTRIGGER_COSMETICS_DELAY;
    public static int ComboHitThresholdForComboMaxCurrency => Current.COMBO_HIT_THRESHOLD_COMBO_MAX_CURRENCY;

    /// <summary>
    /// Gives 0 without a manager, where the tuning values throw instead.
    /// </summary>
    public static int ComboCount => GetInstance()?.m_Combos.Count ?? 0;
    public static bool IsComboActive => ComboCount > 0;

    private static FarmingComboManager Current =>
        GetInstance() ?? throw new InvalidOperationException("The scene has no combo manager.");

    public static void AddScore(FarmingCombo combo, float score) => combo.AddScore(score);

    public static FarmingCombo StartCombo()
    {
        var combo = new FarmingCombo();
        StartCombo(combo);
        return combo;
    }

    public static bool StartCombo(FarmingCombo newCombo)
    {
        // Combos are compared by reference, so the same object cannot be listed, and later paid,
        // twice.
        if (Current.m_Combos.Contains(newCombo))
        {
            EngineLog.Warning("Attempted to Start a combo that was already ongoing.");
            return false;
        }

        Current.m_Combos.Add(newCombo);
        OnComboStarted?.Invoke(newCombo);
        return true;
    }

    public static void EndCombo(FarmingCombo combo)
    {
        // Pays the score with its fraction cut off, 45.9 as 45. Whether the combo is in the list
        // is not checked, so call this once per combo.
        FarmingCurrencyManager.AddCurrency(FarmingCurrencyUtility.Coin, (int)combo.Score);
        OnComboEnded.RaiseSafely(combo);
        // Removed after OnComboEnded, whose handlers therefore still see the combo in ComboCount,
        // and before the check that decides on OnAllCombosEnded.
        Current.m_Combos.Remove(combo);
        if (!IsComboActive)
            OnAllCombosEnded?.Invoke();
    }

    /// <summary>The next gem that the combo has earned, which then counts as paid; past the last one, that one repeats.</summary>
    public static ComboReward? GetTriggerHitComboReward(FarmingCombo combo)
    {
        var rewards = Current.m_Rewards;
        foreach (var reward in rewards)
        {
            // The count must exceed the threshold: with 10 and 30, the first gem comes at a count
            // of 11 and the second at 31. One call gives one reward, the lowest still owed.
            if (reward.Threshold < combo.TriggerHitCount && reward.Threshold > combo.LastRewardThreshold)
            {
                combo.LastRewardThreshold = reward.Threshold;
                return reward;
            }
        }

        var repeatThreshold = combo.LastRewardThreshold + Current.COMBO_HIT_THRESHOLD_SUM_AFTER_MAX;
        // Repeats begin only after the last threshold is paid. With 500 for both values, the last
        // gem comes at 501 and again at 1001 and 1501.
        if (combo.LastRewardThreshold < rewards[^1].Threshold || combo.TriggerHitCount <= repeatThreshold)
            return null;

        combo.LastRewardThreshold = repeatThreshold;
        return rewards[^1];
    }

    /// <summary>
    /// An event can be raised only from inside its own class, so FarmingCombo comes through here.
    /// </summary>
    internal static void RaiseComboUpdated(FarmingCombo combo) => OnComboUpdated?.Invoke(combo);

    protected override void OnWake()
    {
        base.OnWake();
        // Has to precede the table, which copies the thresholds; a later change to the fields
        // would not reach it.
        RemoteGameDesign.ProcessInstanceParams(this);
        ComboReward[] rewards =
        [
            new(COMBO_HIT_THRESHOLD_GEMS, Pickup.Gem),
            new(COMBO_HIT_THRESHOLD_RUBI, Pickup.Rubi),
            new(COMBO_HIT_THRESHOLD_PINEGEM, Pickup.PineGem),
            new(COMBO_HIT_THRESHOLD_TRIANGLEGEM, Pickup.TriGem),
            new(COMBO_HIT_THRESHOLD_ROCKRUBI, Pickup.RockRubi),
            new(COMBO_HIT_THRESHOLD_PINEROCK, Pickup.PineRock),
            new(COMBO_HIT_THRESHOLD_ROCKGEM, Pickup.RockGem),
            new(COMBO_HIT_THRESHOLD_SAPPHIRE, Pickup.Sapphire),
            new(COMBO_HIT_THRESHOLD_STAREMERALD, Pickup.StarEmerald),
        ];
        m_Rewards = [.. rewards.OrderBy(static reward => reward.Threshold)];
    }

    protected override void OnUpdate()
    {
        var now = TimeManager.GameplayClock.GetTotalElapsedTime();
        // Runs backwards because EndCombo removes the entry, which would make a forward loop skip
        // the next one.
        for (var i = m_Combos.Count - 1; i >= 0; i--)
        {
            if (now - m_Combos[i].LastUpdatedTime > COMBO_SCORE_COOLDOWN)
                EndCombo(m_Combos[i]);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Static events outlive the scene, and would otherwise keep calling handlers of objects
        // that are gone.
        OnComboStarted = OnComboUpdated = OnComboEnded = null;
        OnAllCombosEnded = null;
    }
}
