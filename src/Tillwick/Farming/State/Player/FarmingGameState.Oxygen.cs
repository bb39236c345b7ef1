/*
 * Holds the oxygen gauge and moves it once a frame. SetOxygenConsumption chooses the direction,
 * and DrainOrRefillOxygen, called from OnUpdate, then either takes single points through
 * ConsumeOxygen or fills the gauge whole through ResetOxygen. Both directions share one timer.
 * Changes go through the Oxygen setter, which tells the listeners, and a gauge emptied by
 * ConsumeOxygen ends in ForcePassOut.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.UI.Managers;

namespace Tillwick.Farming.State.Player;

// Oxygen: it runs out outdoors in a season that drains it and comes back at once indoors. It is not saved.
public sealed partial class FarmingGameState
{
    private const string OxygenParameter = "qvm_oxygen";

    private static readonly SoundId OxygenStartSound = new("sfx_qvm_oxygen_start");
    private static readonly SoundId OxygenStopSound = new("sfx_qvm_oxygen_stop");

    /// <summary>
    /// The speed at which the timer runs towards the refill, not the points regained: at 50, one
    /// full unit of the timer lasts 0.02 seconds, and then the gauge is full.
    /// </summary>
    [GameDesignParam]
    public static float oxygenRegeneration = 50f;

    [GameDesignParam]
    public static int maxOxygen = 45;

    [GameDesignParam]
    public static int lowOxygen = 13;

    [GameDesignParam]
    public static int criticalOxygen = 7;

    [GameDesignParam]
    public static bool UI_PREVENTS_O2_DRAIN = true;

    public event Action<int>? OnOxygenChanged;

    /// <summary>Raised with the previous value, before it rises.</summary>
    public event Action<int>? OnOxygenIncrement;

    /// <summary>Raised with the previous value, before it falls.</summary>
    public event Action<int>? OnOxygenDecrement;

    public int Oxygen
    {
        get;
        set
        {
            if (value != field)
                (value > field ? OnOxygenIncrement : OnOxygenDecrement)?.Invoke(field);
            field = value;
            // Raised even when the value is the same, unlike the two events above.
            OnOxygenChanged?.Invoke(value);
        }
    } = maxOxygen;

    public int MaxOxygen => maxOxygen;
    public int LowOxygen => lowOxygen;
    public int CriticalOxygen => criticalOxygen;
    /// <summary>
    /// The comparison is strict: with the default limits 12 is the highest value that counts here,
    /// and 6 the highest for IsOxygenLow.
    /// </summary>
    public bool IsPlayerDrowning => Oxygen < lowOxygen;
    public bool IsOxygenLow => Oxygen < criticalOxygen;
    public bool IsOxygenDepleted => Oxygen < 1;
    public bool IsOxygenConsumptionEnabled { get; private set; }
    public FarmingWorldTimer OxygenConsumptionTimer { get; } = new();

    public void ConsumeOxygen(int amount)
    {
        if (!GetGameplayFlagValue(GameplayFlags.EnableOxygenDrain) || FarmingFeverMode.IsInFeverMode)
            return;

        Oxygen -= amount;
        // The sound gets a percentage: 9 of 45 gives 20.
        Audio.SetParameter(OxygenParameter, 100f * Oxygen / maxOxygen, SceneObject);
        if (IsOxygenDepleted)
            ForcePassOut(hitByEnemy: false);
    }

    public void AddOxygen(int amount) => Oxygen = Math.Min(Oxygen + amount, maxOxygen);

    public void ResetOxygen() => Oxygen = maxOxygen;

    public void SetOxygenConsumption(bool value)
    {
        if (value == IsOxygenConsumptionEnabled)
            return;

        IsOxygenConsumptionEnabled = value;
        Audio.Post(value ? OxygenStartSound : OxygenStopSound, SceneObject);
    }

    private void DrainOrRefillOxygen()
    {
        if (!GetGameplayFlagValue(GameplayFlags.EnableOxygenDrain))
            return;

        if (IsOxygenConsumptionEnabled)
        {
            // An empty gauge stops the drain, or each further point would force the hero to pass
            // out again.
            var isHeld = IsOxygenDepleted || (UI_PREVENTS_O2_DRAIN && UIManagerBase.HasAnyScreen);
            if (!isHeld && IsPointDue(OxygenConsumptionTimer, Weather.EnvironmentalOxygenDrainRate))
                ConsumeOxygen(1);
        }
        else if (Oxygen < maxOxygen && IsPointDue(OxygenConsumptionTimer, oxygenRegeneration))
        {
            ResetOxygen();
        }
    }
}
