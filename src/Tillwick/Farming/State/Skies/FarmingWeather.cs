/*
 * Each new day lowers the rain and storm countdowns that the season allows, then picks the
 * weather: a scripted choice first, otherwise a countdown that has run out, storm before rain.
 * Begin stores the result and rolls a new countdown for the weather that has come, after which
 * listeners are told. The instance works on m_Memento, so InitializeMemento has to run before its
 * weather or countdowns are used, while the static flags read the cached memento. When a stormy
 * day ends, some crops are cleared and broken ones placed in their cells.
 */
using MardoviUtils;
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.State.Skies;

/// <summary>Gives each day its weather from two countdowns, and breaks crops after a storm.</summary>
[ExecutionOrder(-900)]
public sealed class FarmingWeather : FarmingSingleton<FarmingWeather>
{
    private const string WateringCan = "tool_watercan_1";

    /// <summary>A storm breaks one crop in this many less one.</summary>
    [GameDesignParam]
    public static int STORM_CROP_RUIN_CHANCE = 6;

    [Authored, EntityRef]
    private string m_BrokenCropEntity;

    private FarmingWeatherMemento m_Memento = null!;
    /// <summary>
    /// Whether the hero held the can at the last check, by which ScriptedWeather notices a new one.
    /// </summary>
    private bool m_HadWaterCan;

    public static event Action? OnInitializationComplete;
    public static event Action<WeatherCondition>? OnWeatherForcedChange;

    /// <summary>Raised for a forced change, and each day even when the weather stays.</summary>
    public static event Action<WeatherCondition>? OnWeatherChanged;
    public static event Action<bool>? OnWeatherVisualEffectsToggled;

    /// <summary>
    /// With no cached memento the condition is null, so each of these flags is false, IsClear
    /// included.
    /// </summary>
    public static bool IsClear => Condition == WeatherCondition.Clear;
    public static bool IsRainy => Condition == WeatherCondition.Rain;
    public static bool IsStormy => Condition == WeatherCondition.Storm;
    public static bool IsRainyOrStormy => IsRainy || IsStormy;
    public static bool IsWetWeather => IsRainyOrStormy;

    public static bool EnableWeatherVisualEffects
    {
        get;
        set
        {
            field = value;
            OnWeatherVisualEffectsToggled?.Invoke(value);
        }
    } = true;

    /// <summary>Setting it raises no event; see <see cref="ForceWeather"/>.</summary>
    public WeatherCondition CurrentWeatherCondition
    {
        get => m_Memento.currentWeatherCondition;
        set => m_Memento.currentWeatherCondition = value;
    }
    public int RainCooldownRemainingDays
    {
        get => m_Memento.rainCooldownRemainingDays;
        set => m_Memento.rainCooldownRemainingDays = value;
    }
    public int StormCooldownRemainingDays
    {
        get => m_Memento.stormCooldownRemainingDays;
        set => m_Memento.stormCooldownRemainingDays = value;
    }

    /// <summary>Points lost each second outdoors.</summary>
    public float EnvironmentalOxygenDrainRate => Season.CurrentSeason.GetOxygenDrainRate();
    public float EnvironmentalStaminaDrainRate => Season.CurrentSeason.GetEnergyDrainRate();

    private static WeatherCondition? Condition => FarmingWeatherMemento.CachedMemento?.currentWeatherCondition;

    /// <summary>Rolls the new day's weather. The season has already moved on.</summary>
    public static void OnDayChanged() => Weather.BeginNewDay();

    public override string GetLogPrefix() => "[Weather]";

    public void InitializeMemento() => m_Memento = FarmingWeatherMemento.LoadFromStorage();

    public bool GetHasWaterCan() => Inventory.HasPermanentItem(WateringCan);

    public void ForceWeather(WeatherCondition condition)
    {
        // Forcing the weather that already holds raises no event and leaves its countdown alone.
        if (condition == CurrentWeatherCondition)
            return;

        // The condition is stored before the events go out, because a listener such as WeatherVFX
        // reads the static flags and not the argument.
        Begin(condition);
        OnWeatherForcedChange.RaiseSafely(condition);
        OnWeatherChanged.RaiseSafely(condition);
        FarmingWorld.ForceUpdateWetnessOnly();
    }

    public void ResetRainCooldown()
    {
        // A season without rain keeps the old count, and BeginNewDay does not lower it either, so
        // it goes on from there when rain is possible again.
        if (Season.CurrentSeason is { RainEnabled: true } season)
            RainCooldownRemainingDays = Rng.Range(season.RainMinDays, season.RainMaxDays);
    }

    public void ResetStormCooldown()
    {
        if (Season.CurrentSeason is { StormEnabled: true } season)
            StormCooldownRemainingDays = Rng.Range(season.StormMinDays, season.StormMaxDays);
    }

    public void SetWeatherCooldown(WeatherCondition condition, int days)
    {
        if (condition == WeatherCondition.Storm)
            StormCooldownRemainingDays = days;
        else if (condition == WeatherCondition.Rain)
            RainCooldownRemainingDays = days;
    }

    /// <summary>Whether a list such as "rain,storm" names today's weather, or part of its name, or is empty.</summary>
    public bool CheckWeatherFilter(string? filter) =>
        string.IsNullOrEmpty(filter)
        || filter
            .Split(',')
            .Any(item =>
                item.Equals("ALL", StringComparison.OrdinalIgnoreCase)
                || CurrentWeatherCondition.ToString().Contains(item, StringComparison.OrdinalIgnoreCase)
            );

    protected override void OnWake()
    {
        base.OnWake();
        RemoteGameDesign.ProcessStaticParams(typeof(FarmingWeather));
    }

    protected override void OnStart()
    {
        // This must run before BeginNewDay replaces the weather, since IsStormy has to speak of
        // the day that is ending.
        FarmingTimeOfDay.OnDayEnded += BreakCropsAfterStorm;
        // A can already held at the start does not count as new, so it brings no dry day.
        m_HadWaterCan = GetHasWaterCan();
        OnInitializationComplete.RaiseSafely();
    }

    protected override void OnDestroy()
    {
        FarmingTimeOfDay.OnDayEnded -= BreakCropsAfterStorm;
        // Static events outlive this object, so their subscribers are dropped here and have to
        // subscribe again for a later instance.
        OnInitializationComplete = null;
        OnWeatherForcedChange = OnWeatherChanged = null;
        OnWeatherVisualEffectsToggled = null;
        // The toggle event is already empty at this point, so this reset reaches no listener.
        EnableWeatherVisualEffects = true;
        base.OnDestroy();
    }

    private void BeginNewDay()
    {
        Log("Advance Rain and Storm coldowns.");
        var season = Season.CurrentSeason;
        // Counts go down before the choice is made. A rain count rolled as 3 today reads 2, 1 and
        // 0 on the following days, so rain is due on the third.
        if (season.StormEnabled)
            StormCooldownRemainingDays--;
        if (season.RainEnabled)
            RainCooldownRemainingDays--;

        Log("Process special forced weather conditions.");
        // A scripted clear day does not use up a countdown that is due: rain held back at 0 stands
        // at -1 the next day and is still due.
        var condition = ScriptedWeather() ?? DueWeather(season);
        Log($"{condition} Day Began.");
        Begin(condition);
        OnWeatherChanged.RaiseSafely(condition);
    }

    /// <summary>
    /// Rain waters the first seeds of a player without a can; a new can, or a boss, gets a dry day. The can that the
    /// intro lends is taken again before the first day, so what counts is whether the hero holds one now.
    /// </summary>
    private WeatherCondition? ScriptedWeather()
    {
        var hasCan = GetHasWaterCan();
        var hasNewCan = !m_HadWaterCan && hasCan;
        // Updated on every call, before any return, so that a can is new on one day only.
        m_HadWaterCan = hasCan;
        if (hasNewCan || FarmingBossFightManager.ForceClearWeather)
            return WeatherCondition.Clear;
        return TimeOfDay.GlobalDaysElapsed == 1 && !hasCan ? WeatherCondition.Rain : null;
    }

    private WeatherCondition DueWeather(FarmingSeason season)
    {
        // If both are due the storm wins, and only its count is rolled again. The rain stays due
        // and comes the next day, unless a storm is due again or the weather is scripted.
        if (season.StormEnabled && StormCooldownRemainingDays <= 0)
            return WeatherCondition.Storm;
        return season.RainEnabled && RainCooldownRemainingDays <= 0 ? WeatherCondition.Rain : WeatherCondition.Clear;
    }

    private void Begin(WeatherCondition condition)
    {
        CurrentWeatherCondition = condition;
        if (condition == WeatherCondition.Storm)
            ResetStormCooldown();
        else if (condition == WeatherCondition.Rain)
            ResetRainCooldown();
    }

    private void BreakCropsAfterStorm()
    {
        if (!IsStormy)
            return;

        Log("Storm Day ended, randomly cluttering crops.");
        // The struck cells are gathered first and changed afterwards, so that the crops are not
        // altered while ForEachCrop walks through them.
        var struck = new List<FarmingWorldCell>();
        FarmingCropManager
            .GetInstance()
            ?.ForEachCrop(crop =>
            {
                // A setting of 6 gives a range of 5, so one crop in five is struck. The floor of 1
                // keeps the range from being empty or negative when the setting is 1 or less.
                if (
                    Rng.Range(0, Math.Max(STORM_CROP_RUIN_CHANCE - 1, 1)) == 0
                    && World.GetCell(crop.Position) is { } cell
                )
                    struck.Add(cell);
            });

        var brokenCrop = FarmingWorldEntity.FindTemplate(m_BrokenCropEntity);
        foreach (var cell in struck)
        {
            cell.TryPerformAction(CellAction.Clear);
            cell.TryPerformAction(CellActionData.Place(brokenCrop));
        }
    }
}
