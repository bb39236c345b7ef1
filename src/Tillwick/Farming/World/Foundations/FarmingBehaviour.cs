using System.Runtime.CompilerServices;
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Zones;

namespace Tillwick.Farming.World.Foundations;

/// <summary>Base of the farm's components: an update switch, prefixed logging and shortcuts to the managers.</summary>
/// <remarks>
/// The shortcuts are typed as present because they are, for as long as the farm scene runs. Code that may also run
/// outside it, or while it is torn down, tests them with <c>IsAlive</c>.
/// </remarks>
public abstract class FarmingBehaviour : Component
{
    public static TutorialManager TutorialManager => TutorialManager.GetInstance()!;
    public static FarmingInputManager InputManager => FarmingInputManager.GetInstance()!;
    public static FarmingUIManager UIManager => FarmingUIManager.GetInstance()!;
    public static FarmingWorld World => FarmingWorld.GetInstance()!;
    public static FarmingWorldRegionManager WorldRegions => FarmingWorldRegionManager.GetInstance()!;
    public static FarmingWeather Weather => FarmingWeather.GetInstance()!;
    public static FarmingSeasonManager Season => FarmingSeasonManager.GetInstance()!;
    public static FarmingWind Wind => FarmingWind.GetInstance()!;
    public static FarmingTimeOfDay TimeOfDay => FarmingTimeOfDay.GetInstance()!;
    public static FarmingGameState GameState => FarmingGameState.GetInstance()!;
    public static FarmingPowerUpManager PowerUpManager => FarmingPowerUpManager.GetInstance()!;
    public static FarmingInventory Inventory => FarmingGameState.GetInventory();
    public static FarmingBossFightManager BossFightManager => FarmingBossFightManager.GetInstance()!;
    public static GameplayCameraControls CameraControls => GameplayCameraControls.GetInstance()!;
    public static FarmingDreamLandManager DreamLand => FarmingDreamLandManager.GetInstance()!;
    public static CutsceneManager CutsceneManager => CutsceneManager.GetInstance()!;

    /// <summary>Whether the component's every-frame work should run.</summary>
    public virtual bool AllowUpdate { get; set; } = true;

    public virtual string GetLogPrefix() => SceneObject.Name;

    public void Log(string message) => Log($"{message}");

    /// <summary>Logs the prefix and the message as one line, made straight into the string that the log keeps.</summary>
    public void Log([InterpolatedStringHandlerArgument("")] ref FarmingLogLine line)
    {
        EngineLog.Info(line.Text, this);
        line.Clear();
    }

    public virtual void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));
}
