using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Zones;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.World.Foundations;

/// <summary>Base of the farm's data assets, with the logging and the manager shortcuts of <see cref="FarmingBehaviour"/>.</summary>
public abstract class FarmingDataAsset : DataAsset
{
    public static FarmingUIManager UIManager => FarmingBehaviour.UIManager;
    public static FarmingWorld World => FarmingBehaviour.World;
    public static FarmingWorldRegionManager WorldRegions => FarmingBehaviour.WorldRegions;
    public static FarmingWeather Weather => FarmingBehaviour.Weather;
    public static FarmingSeasonManager Season => FarmingBehaviour.Season;
    public static FarmingWind Wind => FarmingBehaviour.Wind;
    public static FarmingTimeOfDay TimeOfDay => FarmingBehaviour.TimeOfDay;
    public static FarmingGameState GameState => FarmingBehaviour.GameState;
    public static FarmingPowerUpManager PowerUpManager => FarmingBehaviour.PowerUpManager;
    public static FarmingInventory Inventory => FarmingBehaviour.Inventory;
    public static FarmingBossFightManager BossFightManager => FarmingBehaviour.BossFightManager;
    public static GameplayCameraControls CameraControls => FarmingBehaviour.CameraControls;

    /// <summary>Follows a name key to make the key of its encyclopedia text.</summary>
    public const string L10NWikiSuffix = "_WIKIDETAIL";

    public virtual string GetLogPrefix() => Name;

    public virtual void Log(string message) => EngineLog.Info($"{GetLogPrefix()} {message}", this);

    public virtual void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));

    /// <summary>The text of a key with a suffix; the asset's name stands in for a blank key.</summary>
    protected string LocalizeKeyOrName(string key, string suffix = "") =>
        LocalizationUtility.Localized((string.IsNullOrWhiteSpace(key) ? Name : key) + suffix);
}
