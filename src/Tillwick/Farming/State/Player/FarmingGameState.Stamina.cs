/*
 * Keeps the hero's stamina, whose value lives in the save record and is written here through the
 * Stamina setter. Actions, hits and direct settings each have a method that first asks whether the
 * drain is switched on, and DrainStamina, called every frame, adds the toll of weather and idling
 * by way of ConsumeStamina. ForcePassOut marks the hero as fainted and ResetStamina takes the mark
 * away. IsPointDue also paces the oxygen gauge.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.State.Player;

// Stamina: work and bad weather use it up, and below the limit the hero faints.
public sealed partial class FarmingGameState
{
    public const string UPG_STAMINA_ID = "upg_stamina_1";
    private const string Umbrella = "tool_umbrella_1";

    [GameDesignParam]
    public static int maxStamina = 30;

    [GameDesignParam]
    public static int sleepLimitStamina = -4;

    [GameDesignParam]
    public static float idleStaminaConsumptionTime;

    [GameDesignParam]
    public static int idleStaminaConsumptionAmount;

    [GameDesignParam]
    public static bool UI_PREVENTS_STAMINA_DRAIN = true;

    /// <summary>
    /// Set when the season changes and used up by the next ResetStamina. It is kept on this object
    /// and not in the save.
    /// </summary>
    private bool m_HasSeasonChanged;

    public event Action<int>? OnStaminaChanged;
    public event Action<int>? OnStaminaDepleted;

    /// <summary>Not clamped. In fever mode it cannot be lowered.</summary>
    public int Stamina
    {
        get => Memento.Stamina;
        set
        {
            if (value < Stamina && FarmingFeverMode.IsInFeverMode)
                return;

            Memento.Stamina = value;
            OnStaminaChanged?.Invoke(value);
        }
    }

    public bool IsStaminaDepleted => Stamina <= sleepLimitStamina;
    public bool IsStaminaFull => Stamina >= GetMaxStamina();
    /// <summary>
    /// The flag makes the hero tired whatever the stamina is, even in fever mode.
    /// </summary>
    public bool IsStaminaLow =>
        (Stamina <= 0 && !FarmingFeverMode.IsInFeverMode) || GetGameplayFlagValue(GameplayFlags.EnableForceTired);

    public bool IsForcedPassOut { get; set; }
    public bool ForcedPassOutByEnemy { get; set; }
    public bool IsIdleStaminaConsumptionEnabled { get; private set; }
    public bool IsEnvironmentalStaminaConsumptionEnabled { get; private set; }
    public FarmingWorldTimer IdleStaminaConsumptionTimer { get; } = new();
    public FarmingWorldTimer EnvStaminaConsumptionTimer { get; } = new();

    private bool IsStaminaDrainOn => GetGameplayFlagValue(GameplayFlags.EnableStaminaDrain);

    /// <summary>
    /// An owned stamina upgrade decides the maximum by its level; without one maxStamina holds.
    /// </summary>
    public static int GetMaxStamina() =>
        (Inventory.GetPermanentItem(UPG_STAMINA_ID) as StaminaUpgradeItem)?.GetCapacityForCurrentLevel() ?? maxStamina;

    public static int GetMinStamina() => sleepLimitStamina;

    public static void ResetResourceGauges()
    {
        GameState.ResetOxygen();
        GameState.ResetStamina();
    }

    /// <summary>Takes the cost of an action.</summary>
    public void ConsumeStamina(int amount)
    {
        if (!IsStaminaDrainOn)
            return;

        Stamina -= amount;
        // Strictly below the limit: with -4, an action that ends on -4 raises nothing and one that
        // ends on -5 does. A hit in DamageStamina already fells the hero at -4.
        if (Stamina < sleepLimitStamina)
            OnStaminaDepleted?.Invoke(Stamina);
    }

    /// <summary>Takes the toll of an enemy's hit.</summary>
    public void DamageStamina(int amount)
    {
        if (!IsStaminaDrainOn)
            return;

        Stamina -= amount;
        if (IsStaminaDepleted)
            ForcePassOut(hitByEnemy: true);
    }

    public void SetStamina(int value)
    {
        // With the drain switched off a lower value is ignored, but a higher one still gets
        // through.
        if (value < Stamina && !IsStaminaDrainOn)
            return;

        Stamina = value;
        if (IsStaminaDepleted)
            ForcePassOut(hitByEnemy: false);
    }

    public void AddStamina(int amount) => Stamina = Math.Min(Stamina + amount, GetMaxStamina());

    public void ForcePassOut(bool hitByEnemy)
    {
        // Both marks are set before the stamina, so listeners to OnStaminaChanged already find
        // them when the setter calls.
        ForcedPassOutByEnemy = hitByEnemy;
        IsForcedPassOut = true;
        Stamina = sleepLimitStamina;
        OnStaminaDepleted?.Invoke(Stamina);
    }

    /// <summary>Fills stamina up; the first time in a season, to that season's share of it.</summary>
    public void ResetStamina()
    {
        IsForcedPassOut = ForcedPassOutByEnemy = false;
        var share = m_HasSeasonChanged ? Season.CurrentSeason.SeasonStartEnergyMultiplier : 1f;
        m_HasSeasonChanged = false;
        // Halves go to the even number: a maximum of 30 and a share of 0.75 make 22.5, which
        // becomes 22.
        Stamina = (int)MathF.Round(GetMaxStamina() * share, MidpointRounding.ToEven);
    }

    /// <summary>Announces the stamina again, for when its maximum may have changed.</summary>
    public void UpdateStamina() => OnStaminaChanged?.Invoke(Stamina);

    public void SetIdleStaminaConsumptionEnabled(bool value) => IsIdleStaminaConsumptionEnabled = value;

    public void SetEnvironmentalStaminaConsumptionEnabled(bool value)
    {
        // The umbrella helps in this one season only. The answer is worked out at the call and
        // kept, so a new season or umbrella counts from the next call on.
        var isSheltered =
            Season.CurrentSeasonType == FarmingSeasonType.RadioactiveFall && Inventory.HasPermanentItem(Umbrella);
        IsEnvironmentalStaminaConsumptionEnabled = value && !isSheltered;
    }

    /// <summary>Counts a timer down at a rate, and is true each time a whole point is due.</summary>
    private static bool IsPointDue(FarmingWorldTimer timer, float pointsPerSecond)
    {
        // A rate of zero or less leaves the timer untouched. Otherwise time is scaled by the rate:
        // at 0.5 points a second, one unit lasts two seconds.
        if (pointsPerSecond <= 0f || !timer.UpdateTimer(Time.Delta * pointsPerSecond))
            return false;

        // Adds to what is left instead of setting it, so that any overshoot in the timer counts
        // towards the next point.
        timer.TimeLeft += 1f;
        return true;
    }

    private void DrainStamina()
    {
        if (!IsStaminaDrainOn || (UI_PREVENTS_STAMINA_DRAIN && UIManagerBase.HasAnyScreen))
            return;

        // Weather stops at the limit: it can take stamina from -3 to -4 but no further, so by
        // itself it never raises OnStaminaDepleted.
        var isExposed = IsEnvironmentalStaminaConsumptionEnabled && !IsStaminaDepleted;
        if (isExposed && IsPointDue(EnvStaminaConsumptionTimer, Weather.EnvironmentalStaminaDrainRate))
            ConsumeStamina(1);

        // An amount of zero, the default, switches the idle toll off. Unlike weather it does not
        // stop at the limit.
        var idlingTires = IsIdleStaminaConsumptionEnabled && idleStaminaConsumptionAmount > 0;
        if (idlingTires && IdleStaminaConsumptionTimer.UpdateTimer(Time.Delta))
        {
            IdleStaminaConsumptionTimer.SetTime(idleStaminaConsumptionTime);
            ConsumeStamina(idleStaminaConsumptionAmount);
        }
    }

    private void OnSeasonChanged(FarmingSeason season) => m_HasSeasonChanged = true;
}
