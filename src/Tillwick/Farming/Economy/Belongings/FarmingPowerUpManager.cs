/*
 * Applies a power-up to the game and announces it. OnPowerUpConsume first runs ChangeWorld for
 * effects that act at once on stamina, oxygen, time, weather or season, then GrantAbility for
 * abilities that stay on as flags in the shared FarmingPowerUpState. That state lives in
 * PowerUpMemento, is loaded when the manager wakes and is switched off by ResetPowerUpState.
 * Taking an item and consuming it are separate steps with separate events, and OnPowerUpObtained
 * applies no effect. The static events are emptied when the manager is destroyed.
 */
using MardoviUtils;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Belongings;

/// <summary>Gives each power-up its effect when the hero takes it, and ends those effects with the day.</summary>
public sealed class FarmingPowerUpManager : FarmingSingleton<FarmingPowerUpManager>
{
    [GameDesignParam]
    public static int PWR_STAMINA_BOOST_AMOUNT = 15;

    [GameDesignParam]
    public static int PWR_OXYGEN_BOOST_AMOUNT = 25;

    /// <summary>
    /// Multiplies the base speed, so 5 becomes 6.5 at 1.3. GrantAbility copies it into the state,
    /// so a later change here does not touch a boost that is already running.
    /// </summary>
    [GameDesignParam]
    public static float PWR_SPEED_BOOST_MUL = 1.3f;

    /// <summary>
    /// Static field initializers run before this body, so the defaults above are in place when the
    /// parameters are processed.
    /// </summary>
    static FarmingPowerUpManager() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingPowerUpManager));

    /// <summary>The hero has finished taking a power-up.</summary>
    public static event Action<InventoryItem>? OnPowerUpAcquired;

    /// <summary>A power-up has taken effect.</summary>
    public static event Action<PowerUpItem>? OnPowerUpConsumed;
    /// <summary>
    /// Raised after the state has been reset, so a handler that reads PowerUpState finds the
    /// abilities already off.
    /// </summary>
    public static event Action? OnPowerUpsRestarted;

    /// <summary>
    /// Fetched from the memento on each read, so what is changed through it is the same state that
    /// the memento holds.
    /// </summary>
    public static FarmingPowerUpState PowerUpState => PowerUpMemento.GetMemento().PowerUpState;

    /// <summary>
    /// Ends the lasting abilities only. What ChangeWorld did, such as added stamina or a skipped
    /// stage, is not undone.
    /// </summary>
    public static void ResetPowerUpState()
    {
        EngineLog.Info("[Powerup] Powerups Reset.");
        PowerUpState.Reset();
        OnPowerUpsRestarted?.Invoke();
    }

    public override string GetLogPrefix() => "[PowerUp]";

    /// <summary>
    /// The effect comes before the event, so handlers of OnPowerUpConsumed already see the new
    /// flags. A season change may still be under way by then, because it runs as a routine.
    /// </summary>
    public void OnPowerUpConsume(PowerUpItem powerUpItem)
    {
        ChangeWorld(powerUpItem.PowerUpType);
        GrantAbility(powerUpItem.PowerUpType, PowerUpState);
        // A type that Describe does not know gives null and is not logged, but the event is still
        // raised.
        if (Describe(powerUpItem) is { } description)
            Log($"{description}!");
        OnPowerUpConsumed?.Invoke(powerUpItem);
    }

    /// <summary>
    /// Reports the item to analytics and to listeners. Its effect waits for OnPowerUpConsume.
    /// </summary>
    public void OnPowerUpObtained(PowerUpItem consumableItem)
    {
        FarmingAnalytics.SendEvent($"QVM_acquired_pwr_{consumableItem.Name}");
        OnPowerUpAcquired?.Invoke(consumableItem);
    }

    protected override void OnWake()
    {
        base.OnWake();
        PowerUpMemento.LoadFromStorage();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Static events outlive the instance and would keep their subscribers reachable. After
        // this, listeners have to subscribe again to hear from a later manager.
        OnPowerUpAcquired = null;
        OnPowerUpConsumed = null;
        OnPowerUpsRestarted = null;
    }

    /// <summary>
    /// Carries out the effects that leave no flag in the power-up state. A type with neither a case
    /// here nor a destination season changes nothing.
    /// </summary>
    private static void ChangeWorld(PowerUpType type)
    {
        switch (type)
        {
            case PowerUpType.StaminaBoost:
                GameState.AddStamina(PWR_STAMINA_BOOST_AMOUNT);
                break;
            case PowerUpType.OxygenBoost:
                GameState.AddOxygen(PWR_OXYGEN_BOOST_AMOUNT);
                break;
            // Works only from the Day stage. In any other stage the guard fails, no case matches,
            // and the time stays as it is.
            case PowerUpType.TimeSkipNight when TimeOfDay.CurrentStageType == TimeOfDayStageType.Day:
                TimeOfDay.SkipToStage(TimeOfDayStageType.Night);
                break;
            // Works from every stage but DeadNight itself, so it never skips to the stage that is
            // already running.
            case PowerUpType.TimeSkipDeadNight when TimeOfDay.CurrentStageType != TimeOfDayStageType.DeadNight:
                TimeOfDay.SkipToStage(TimeOfDayStageType.DeadNight);
                break;
            case PowerUpType.InstantRain:
                Weather.ForceWeather(WeatherCondition.Rain);
                break;
            // Unlike InstantRain, this does not force the weather now. It only sets the storm's
            // cooldown to zero.
            case PowerUpType.TomorrowStorm:
                Weather.SetWeatherCooldown(WeatherCondition.Storm, 0);
                break;
        }

        // The routine is started on Season, not on this manager, so the change of season does not
        // hang on this object.
        if (Destination(type) is { } season)
            Season.StartRoutine(Season.AdvanceToSeason(season));
    }

    /// <summary>
    /// Null means that the type does not travel to a season, and ChangeWorld then starts no
    /// routine.
    /// </summary>
    private static FarmingSeasonType? Destination(PowerUpType type) =>
        type switch
        {
            PowerUpType.GoToSpring => FarmingSeasonType.Spring,
            PowerUpType.GoToVolcanic => FarmingSeasonType.Volcanic,
            PowerUpType.GoToRadioactive => FarmingSeasonType.RadioactiveFall,
            PowerUpType.GoToZerorori => FarmingSeasonType.Zerorori,
            PowerUpType.GoToUnderwater => FarmingSeasonType.Underwater,
            PowerUpType.GoToTimeWarp => FarmingSeasonType.Timewarp,
            _ => null,
        };

    /// <summary>
    /// Only ever switches abilities on; switching them off is left to FarmingPowerUpState.Reset.
    /// </summary>
    private static void GrantAbility(PowerUpType type, FarmingPowerUpState state)
    {
        // Assigned, not multiplied, so a second speed boost leaves the multiplier at 1.3 and does
        // not raise it to 1.69.
        if (type == PowerUpType.MoveSpeedBoost)
            (state.isSpeedBoostEnabled, state.speedBoostMultiplier) = (true, PWR_SPEED_BOOST_MUL);

        // The |= keeps what earlier power-ups granted: with CropKick on, taking MegaHammer
        // computes true | false here, which stays true. A plain assignment would turn off every
        // ability but the newest.
        state.isCropKickEnabled |= type == PowerUpType.CropKick;
        state.isLaserHarvestEnabled |= type == PowerUpType.LaserHarvest;
        state.isSickleBoomerangEnabled |= type == PowerUpType.SickleBoomerang;
        state.isSuperWaterEnabled |= type == PowerUpType.SuperWater;
        state.isMegaHammerEnabled |= type == PowerUpType.MegaHammer;
        state.isSuperPlowEnabled |= type == PowerUpType.SuperPlow;
        state.isLinePlowEnabled |= type == PowerUpType.LinePlow;
        state.isSuperAxeEnabled |= type == PowerUpType.SuperAxe;
        state.isCrossHarvestEnabled |= type == PowerUpType.CrossHarvest;
        state.isGhoulPooferEnabled |= type == PowerUpType.GhoulPoofer;
        state.isBugMaskEnabled |= type == PowerUpType.BugMask;
    }

    /// <summary>
    /// These names go to the log only. The two auras put the item's own name in front, as one type
    /// can cover several items.
    /// </summary>
    private static string? Describe(PowerUpItem item) =>
        item.PowerUpType switch
        {
            PowerUpType.StaminaBoost => "Stamina Boost",
            PowerUpType.OxygenBoost => "Oxygen Boost",
            PowerUpType.TimeSkipNight => "TimeSkip Night",
            PowerUpType.TimeSkipDeadNight => "TimeSkip Deadnight",
            PowerUpType.MoveSpeedBoost => "Speed Boost",
            PowerUpType.SuperWater => "Super Water",
            PowerUpType.CropKick => "Crop Kick",
            PowerUpType.MegaHammer => "Mega Hammer",
            PowerUpType.LaserHarvest => "Laser Collect",
            PowerUpType.SuperPlow => "Super Plow",
            PowerUpType.LinePlow => "Line Plow",
            PowerUpType.SickleBoomerang => "Sickle Boomerang",
            PowerUpType.SuperAxe => "Super Axe",
            PowerUpType.CrossHarvest => "Cross Harvest",
            PowerUpType.PlayerAura => $"{item.Name}Player Aura",
            PowerUpType.GhoulAura => $"{item.Name}Ghoul Aura",
            PowerUpType.InstantRain => "Instant Rain",
            PowerUpType.TomorrowStorm => "Tomorrow Storm",
            PowerUpType.GoToSpring => "Skip To Spring",
            PowerUpType.GoToVolcanic => "Skip To Volcanic",
            PowerUpType.GoToTimeWarp => "Skip To Timewarp",
            PowerUpType.GoToZerorori => "Skip To Zerorori",
            PowerUpType.GoToUnderwater => "Skip To Underwater",
            PowerUpType.GoToRadioactive => "Skip To Radioactive",
            PowerUpType.GhoulPoofer => "Ghoul Poofer",
            PowerUpType.BugMask => "Bug Mask",
            _ => null,
        };
}
