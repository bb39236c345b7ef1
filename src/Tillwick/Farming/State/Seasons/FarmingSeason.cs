/*
 * Holds a season's authored tuning in private fields and gives it out through read-only
 * properties. FarmingSeasonManager calls ProcessGDParams on the cycle's seasons before it loads
 * the save, and FarmingSeasonMemento then reads the type, the flags and the length to decide where
 * the next day falls. Drain rates and crop eater numbers are worked out anew at each call, from
 * the current weather or a random draw, so a caller that needs a steady value has to keep the
 * result.
 */
using MardoviUtils;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Seasons;

/// <summary>One season: its length, weather, drains, the moves it allows and its crop eaters.</summary>
public sealed class FarmingSeason : FarmingDataAsset
{
    [Authored]
    private FarmingSeasonGraphicData graphicData;

    [Authored]
    private string L10NKey;

    /// <summary>
    /// Checked only when the next season is picked: a save that already stands in an inactive
    /// season stays there until its days run out.
    /// </summary>
    [Authored, GameDesignParam]
    private bool active = true;

    /// <summary>
    /// Seeds the save's unlock flag through TryAdd, so a change here does not reach a slot that
    /// already has a flag for this season.
    /// </summary>
    [Authored, GameDesignParam]
    private bool unlockedByDefault = true;

    /// <summary>
    /// The key by which FarmingSeasonCycle finds this season. The first match wins, so two seasons
    /// of one type in a cycle would hide the later one.
    /// </summary>
    [Authored, GameDesignParam]
    private FarmingSeasonType seasonType;

    /// <summary>
    /// Compared with a day index that counts from 0: with 30, index 28 moves on to 29, and the day
    /// after index 29 begins a season.
    /// </summary>
    [Authored, GameDesignParam]
    private int days = 30;

    [Authored, GameDesignParam]
    private bool rainEnabled = true;

    [Authored, GameDesignParam]
    private int rainMinDays = 2;

    [Authored, GameDesignParam]
    private int rainMaxDays = 5;

    [Authored, GameDesignParam]
    private bool stormEnabled;

    [Authored, GameDesignParam]
    private int stormMinDays = 2;

    [Authored, GameDesignParam]
    private int stormMaxDays = 5;

    [Authored, GameDesignParam]
    private float normalEnergyDrain;

    [Authored, GameDesignParam]
    private float rainEnergyDrain;

    [Authored, GameDesignParam]
    private float stormEnergyDrain;

    [Authored, GameDesignParam]
    private float normalOxygenDrain;

    [Authored, GameDesignParam]
    private float rainOxygenDrain;

    [Authored, GameDesignParam]
    private float stormOxygenDrain;

    [Authored, GameDesignParam]
    private bool allowRun = true;

    [Authored, GameDesignParam]
    private bool allowFly = true;

    [Authored, GameDesignParam]
    private bool allowSwim = true;

    [Authored, GameDesignParam]
    private int seasonStartSkipDays;

    [Authored, GameDesignParam]
    private float seasonStartEnergyMultiplier = 1f;

    /// <summary>
    /// A fraction, not a percentage: 0.1 is a tenth.
    /// </summary>
    [Authored, GameDesignParam]
    private float seasonalTax = 0.1f;

    [Authored, GameDesignParam]
    private bool cropEaterSpawnEnabled = true;

    [Authored, GameDesignParam]
    private int cropEaterMaxCount = 3;

    [Authored, GameDesignParam]
    private int cropEaterSpawnMinCropCount = 3;

    [Authored, GameDesignParam]
    private bool cropEaterSpawnCountGrownCropsOnly;

    [Authored, GameDesignParam]
    private bool cropEaterSpawnCountTrees;

    [Authored, GameDesignParam]
    private int cropEaterSpawnDaysMin = 3;

    [Authored, GameDesignParam]
    private int cropEaterSpawnDaysMax = 5;

    [Authored, GameDesignParam]
    private int cropEaterClearDaysMin = 8;

    [Authored, GameDesignParam]
    private int cropEaterClearDaysMax = 8;

    [Authored, GameDesignParam]
    private int cropEaterSpawnCountMin = 1;

    [Authored, GameDesignParam]
    private int cropEaterSpawnCountMax = 1;

    public FarmingSeasonGraphicData GraphicData => graphicData;
    public string NameKey => L10NKey;
    public bool Active => active;
    public bool UnlockedByDefault => unlockedByDefault;
    public FarmingSeasonType SeasonType => seasonType;
    public int Days => days;

    public bool RainEnabled => rainEnabled;
    public int RainMinDays => rainMinDays;
    public int RainMaxDays => rainMaxDays;
    public bool StormEnabled => stormEnabled;
    public int StormMinDays => stormMinDays;
    public int StormMaxDays => stormMaxDays;

    public bool AllowRun => allowRun;
    public bool AllowFly => allowFly;
    public bool AllowSwim => allowSwim;

    /// <summary>Extra days that crops and clutter catch up when the season starts.</summary>
    public int SeasonStartSkipDays => seasonStartSkipDays;
    public float SeasonStartEnergyMultiplier => seasonStartEnergyMultiplier;

    /// <summary>The share of the coins that is taken when the season changes.</summary>
    public float SeasonalTax => seasonalTax;

    public bool CropEaterSpawnEnabled => cropEaterSpawnEnabled;
    public int CropEaterMaxCount => cropEaterMaxCount;
    public int CropEaterSpawnMinCropCount => cropEaterSpawnMinCropCount;
    public bool CropEaterSpawnCountGrownCropsOnly => cropEaterSpawnCountGrownCropsOnly;
    public bool CropEaterSpawnCountTrees => cropEaterSpawnCountTrees;

    public float GetEnergyDrainRate() => ByWeather(normalEnergyDrain, rainEnergyDrain, stormEnergyDrain);

    public float GetOxygenDrainRate() => ByWeather(normalOxygenDrain, rainOxygenDrain, stormOxygenDrain);

    /// <summary>
    /// Passes the upper limit plus one, so that an exclusive bound still lets the authored maximum
    /// come up: 3 and 5 become Range(3, 6).
    /// </summary>
    public int GetCropEaterSpawnCooldown() => Rng.Range(cropEaterSpawnDaysMin, cropEaterSpawnDaysMax + 1);

    /// <summary>
    /// Equal limits give a fixed wait: 8 and 8 become Range(8, 9).
    /// </summary>
    public int GetCropEaterClearSpawnCooldown() => Rng.Range(cropEaterClearDaysMin, cropEaterClearDaysMax + 1);

    public int GetRandomCropEaterSpawnCount() => Rng.Range(cropEaterSpawnCountMin, cropEaterSpawnCountMax + 1);

    /// <summary>
    /// Has to run before FarmingSeasonMemento.CompleteFrom, which copies UnlockedByDefault into the
    /// save's flags.
    /// </summary>
    public void ProcessGDParams() => RemoteGameDesign.ProcessInstanceParams(this);

    /// <summary>
    /// Picks by the weather at the moment of the call. Conditions other than storm and rain get the
    /// normal rate, and the season's own rainEnabled and stormEnabled are not consulted.
    /// </summary>
    private static float ByWeather(float normal, float rain, float storm) =>
        Weather.CurrentWeatherCondition switch
        {
            WeatherCondition.Storm => storm,
            WeatherCondition.Rain => rain,
            _ => normal,
        };
}
