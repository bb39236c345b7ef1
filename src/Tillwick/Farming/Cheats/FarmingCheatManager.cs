/*
 * Holds the table of cheats and the actions for time, weather, missions, screens, dialogues and
 * cosmetics. FarmingCheatPanel reads PanelItems both to draw buttons and to check keys, and
 * invokes the row's action either way. The actions reach the game through World, GameState and
 * Hero, which are fetched anew at each use, so no reference to them is kept here. What does last
 * between presses is static: the time scale step, the cosmetics index and the scene objects that
 * were toggled.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Controls;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.Cheats;

/// <summary>The tester's toolbox: a table of actions that drive the farm directly.</summary>
public static partial class FarmingCheatManager
{
    /// <summary>
    /// Order carries meaning: a row without an action is a label, and the rows after it belong to
    /// its section until the next label. The panel tells sections apart by label text alone, so two
    /// equal labels would open together. When a row lists several keys, any of them triggers it,
    /// but the button shows just the first. A key given to two rows would run both, and no key is
    /// repeated here.
    /// </summary>
    public static readonly PanelItem[] PanelItems =
    [
        new("General"),
        new("Add Currencies", AddCurrency, Key.Digit1),
        new("Remove Currencies", RemoveCurrency, Key.Q),
        new("Restore Stamina", RestoreStamina, Key.A),
        new("Make Player Tired", ForcePlayerTired, Key.Z),
        new("Test New Currencies", SpawnNewCurrencies),
        new("Test Mails", SendAllMails),
        new("Daytime and Seasons"),
        new("Skip Day", SkipDay, Key.Digit2),
        new("Skip Season", SkipSeason, Key.W),
        new("Skip to Night", ForceNight, Key.S),
        new("Skip to DeadNight", ForceDeadNight, Key.X),
        new("Tools"),
        new("Buy All Helpers", BuyAllHelpers, Key.Digit3),
        new("Remove All Helpers", RemoveAllHelpers, Key.E),
        new("Buy Tools +1 lvl", BuyTools, Key.D),
        new("Buy Tools MAX lvl", BuyToolsMaxLvl, Key.C),
        new("Tutorial"),
        new("Skip Current Mission", SkipTutorialMission, Key.Digit4),
        new("UI"),
        new("Spawn Dudid Store", ShowDudidStore, Key.Digit5),
        new("Show Mission Board", ShowMissionBoard, Key.T),
        new("Cosmetics"),
        new("Test Cosmetics Settings", TestCosmeticsSettings, Key.Digit6),
        new("Timescale"),
        new("Increase TimeScale", IncreaseDeltaTime, Key.RightArrow, Key.NumpadPlus),
        new("Decrease TimeScale", DecreaseDeltaTime, Key.LeftArrow, Key.Minus),
        new("Restore TimeScale", RestoreDeltaTime, Key.NumpadMultiply),
        new("C. Objectives"),
        new("Test Overkill", TestComboObjectiveOverkill),
        new("Fever Mode"),
        new("Test Fever Points", TestFeverPoints),
        new("Start Fever Mode", StartFeverMode),
        new("Flower Pots"),
        new("Add Flower Pot", AddFlowerPot),
        new("Respawn Power Ups", RespawnFlowerPotPowerUps),
        new("World"),
        new("Clean Clutter", ClearClutterCollectables),
        new("Grow Crops", ForceGrowCrops),
        new("Weather"),
        new("Force Clear", ForceClearWeather),
        new("Force Rain", ForceRainWeather),
        new("Force Storm", ForceStormWeather),
        new("PowerUps"),
        new("Cross Harvest", GiveCrossHarvest),
        new("Crop Kick", GiveCropKick),
        new("Laser Harvest", GiveLaserHarvest),
        new("Super Plow", GiveSuperPlow),
        new("Crop Eaters"),
        new("Spawn Crop Eater", SpawnCropEater),
        new("Force Crop Eater Update", ForceCropEaterUpdate),
        new("Remove Crop Eaters", RemoveCropEaters),
        new("Web All Crops", WebAllCrops),
        new("Test Crop Eaters", TestCropEaters),
        new("Test Crop Web", TestCropWeb),
        new("Boss Fight"),
        new("Force Boss Fight Day", ForceBossFightDay),
        new("Test Ruin Soil", TestRuinSoil),
        new("Activate Boss Fight", ActivateBossFight),
        new("Damage All Bosses", DamageAllBosses),
        new("Octopus Boss"),
        new("Damage All Tentacles", DamageAllTentacles),
        new("Auto Kill", KillOctoBoss),
        new("Debug"),
        new("Test Dialogue", TestDialogue),
        new("Test Dialogue Optionless", TestDialogueOptionless),
        new("Test Controller Disconnect", TestControllerDisconnect),
        new("Rendering"),
        new("Toggle Overlay Camera", () => ToggleSceneObject("OverlayCamera")),
        new("Toggle Camera Camera Overrides", () => ToggleSceneObject("GlobalCameraOverrides")),
        new("Toggle Seethrough Camera", () => ToggleSceneObject("SeethroughCamera")),
    ];

    /// <summary>
    /// Rising steps, with normal speed at index 0. RestoreDeltaTime relies on that place, and as
    /// nothing lies below it, time can be sped up but not slowed under 1.
    /// </summary>
    private static readonly float[] TimeScales = [1f, 1.25f, 1.5f, 2f, 3f];
    /// <summary>
    /// Objects by the name they were toggled under; a null value means the last search found
    /// nothing.
    /// </summary>
    private static readonly Dictionary<string, SceneObject?> s_Toggled = [];
    private static int s_TimeScaleIndex;
    /// <summary>
    /// Counts presses and is never wrapped itself; the remainder is taken where it is used.
    /// </summary>
    private static int s_CosmeticsIndex;

    private static FarmingWorld World => FarmingBehaviour.World;

    private static FarmingGameState GameState => FarmingBehaviour.GameState;

    /// <summary>
    /// Not checked for null, so cheats that use it, such as StartFeverMode and TestRuinSoil, need a
    /// character to exist.
    /// </summary>
    private static TillwickCharacterController Hero => TillwickCharacterController.Instance!;

    /// <summary>
    /// Sets a flag for FarmingTimeOfDay instead of changing the day itself.
    /// </summary>
    public static void SkipDay() => FarmingTimeOfDay.ForceSkipDay = true;

    /// <summary>
    /// Sets both flags, as the season skip goes together with a day skip. Assignment runs from
    /// right to left, so the season flag is already up when the day flag is set.
    /// </summary>
    public static void SkipSeason() => FarmingTimeOfDay.ForceSkipDay = FarmingSeasonManager.ForceSkipSeason = true;

    public static void ForceNight() => FarmingBehaviour.TimeOfDay.SkipToStage(TimeOfDayStageType.Night);

    public static void ForceDeadNight() => FarmingBehaviour.TimeOfDay.SkipToStage(TimeOfDayStageType.DeadNight);

    public static void ForceClearWeather() => FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Clear);

    public static void ForceRainWeather() => FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Rain);

    public static void ForceStormWeather() => FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Storm);

    public static void IncreaseDeltaTime() => SetTimeScaleStep(s_TimeScaleIndex + 1);

    public static void DecreaseDeltaTime() => SetTimeScaleStep(s_TimeScaleIndex - 1);

    public static void RestoreDeltaTime() => SetTimeScaleStep(0);

    public static void SkipTutorialMission() => FarmingBehaviour.TutorialManager.ForceCompleteCurrentMission();

    /// <summary>Opens the night shop stocked as going to bed stocks it; the sleep flow empties it when it closes.</summary>
    public static void ShowDudidStore() => SleepFlow.OpenDudidShop();

    public static void ShowMissionBoard() => UIManagerBase.CreateScreen<FarmingMissionListScreen>();

    public static void TestDialogue() =>
        ShowTestDialogue("Test Message With Options... whoa that's a long message.", "Option A", "Option B");

    public static void TestDialogueOptionless() =>
        ShowTestDialogue("Test Message With Options Optionless... whoa that's a long message.");

    public static void TestControllerDisconnect() => ControllerDisconnect.Create();

    public static void TestCosmeticsSettings()
    {
        // A missing manager or an empty list does nothing, which also keeps the remainder below
        // from dividing by zero.
        if (FarmingCosmeticsManager.GetInstance() is { CosmeticsSettingsCount: > 0 and var count } manager)
            manager.GetCosmeticsSettings(++s_CosmeticsIndex % count).Apply(null);
    }

    /// <summary>Remembers what it hid, since a search by name finds only active objects.</summary>
    public static void ToggleSceneObject(string name)
    {
        // The first press finds the object by name and hides it; the second takes it from the
        // dictionary, where a search would miss it, and shows it. A failed search is stored as
        // null, so the next press searches again.
        var target = s_Toggled[name] = s_Toggled.GetValueOrDefault(name).OrNull ?? Stage.Find(name);
        target?.SetActive(!target.ActiveSelf);
    }

    /// <summary>
    /// The search is finished before the first action runs, so an action may destroy the entity it
    /// is given without upsetting the loop.
    /// </summary>
    private static void ForEachEntity<T>(Action<T> action)
        where T : class => Array.ForEach(Stage.FindAll<T>(), action);

    /// <summary>
    /// Steps beyond either end stay at that end: from index 4, an increase asks for 5 and gets 4,
    /// so the scale stays at 3. The index and the applied scale are set together here and so keep
    /// in step.
    /// </summary>
    private static void SetTimeScaleStep(int step)
    {
        s_TimeScaleIndex = Math.Clamp(step, 0, TimeScales.Length - 1);
        FarmingTimescale.BaseTimescale = TimeScales[s_TimeScaleIndex];
    }

    /// <summary>
    /// Without options the params array is empty, so the dialogue gets an empty list and not null.
    /// </summary>
    private static void ShowTestDialogue(string message, params string[] options) =>
        FarmingDialoguePrompt.Create(
            new DialogueData
            {
                Speaker = new DialogueSpeaker { NameKey = "Test Messenger" },
                DialogueMessage = message,
                Options = [.. options.Select(option => new DialogueOption { MessageKey = option })],
            },
            null
        );
}
