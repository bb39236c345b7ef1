/*
 * Translates world context, season, weather, time of day, day count and mood into named audio
 * states and parameters. Changes arrive as static events whose handlers go through SetState, which
 * drops a value the group already has; mood and the camera's height are polled on each update
 * instead. The subscriptions do not replay the present situation, so StartAmbience waits for the
 * gameplay state machine, starts the ambience and calls Initialize to push it all once. Music runs
 * on a separate path: the end of the startup sequence stops it, and it starts when the tutorial is
 * complete.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Presentation.Areas;

/// <summary>
/// Tells the music and the ambience where the hero is, the season, weather and time, and the mood of whatever is
/// about: the first of the mood flags that something in the scene raises.
/// </summary>
public sealed class FarmingMusicStateManager : FarmingSingleton<FarmingMusicStateManager>
{
    /// <summary>
    /// The group names and state strings must match what the audio side defines, since they are
    /// passed on as plain text.
    /// </summary>
    public const string GAME_STATE = "qvm_gamestate";
    public const string SEASON_STATE = "qvm_season";
    public const string TIME_STATE = "qvm_time";
    public const string WEATHER_STATE = "qvm_weather";
    public const string SEA_BEACH_DISTANCE = "qvm_beach_distance";
    public const string MOOD_STATE = "qvm_mood";
    public const string NO_MOOD = "none";
    public const string BOSS_STATE = "boss";

    /// <summary>
    /// Indexed by the numeric value of WeatherCondition, so the order must follow that enum: value
    /// 4 gives "rain".
    /// </summary>
    private static readonly string[] s_WeatherStates =
    [
        "none",
        "normal",
        "cloudy",
        "overcast",
        "rain",
        "storm",
        "snow",
        "radioactive_storm",
    ];

    /// <summary>RadioactiveFall has no state of its own kind; its name alone tells it.</summary>
    private static readonly Dictionary<FarmingSeasonType, string> s_SeasonStates = new()
    {
        [FarmingSeasonType.Spring] = "spring",
        [FarmingSeasonType.Summer] = "summer",
        [FarmingSeasonType.Fall] = "fall",
        [FarmingSeasonType.Zerorori] = "zerorori",
        [FarmingSeasonType.Volcanic] = "volcanic",
        [FarmingSeasonType.Underwater] = "underwater",
        [FarmingSeasonType.Timewarp] = "timewarp",
    };

    /// <summary>The moods that the music knows, the strongest first.</summary>
    [Authored]
    private string[] m_MoodFlags = [];

    /// <summary>
    /// The last state sent for each group. A group not yet in it reads as null, so its first state
    /// gets through.
    /// </summary>
    private readonly Dictionary<string, string> lastStates = [];
    /// <summary>
    /// Null until StartAmbience finds the machine, and kept so that OnDestroy unsubscribes from the
    /// same one.
    /// </summary>
    private GameplayStateMachine? m_Gameplay;

    public void SetState(string group, string state)
    {
        // Without this check UpdateMood would log and send the same mood on each update.
        if (lastStates.GetValueOrDefault(group) == state)
            return;

        lastStates[group] = state;
        EngineLog.Info($"[FarmingMusicStateManager] new group : {group} with state : {state}");
        Audio.SetState(group, state);
    }

    public void SetGameplayState(string state) => SetState(GAME_STATE, state);

    public void SetTimeState(string state) => SetState(TIME_STATE, state);

    /// <summary>
    /// Reads the context and the boss fight flag afresh, for callers who know that something
    /// changed without a context change.
    /// </summary>
    public void UpdateGameStateWithCurrentContext() => OnContextChanged(FarmingWorldContextManager.CurrentContext);

    public void SetGameplayMusic() => Audio.Post("music_qvm_play", SceneObject);

    public void SetAmbientMusic() => Audio.Post("ambient_qvm_play", SceneObject);

    /// <summary>
    /// Safe to repeat in effect for the states, as SetState drops repeats; the day parameters are
    /// sent again each time.
    /// </summary>
    public void Initialize()
    {
        UpdateSeasonState(Season.CurrentSeason);
        UpdateWeatherState(Weather.CurrentWeatherCondition);
        UpdateTimeState(TimeOfDay.CurrentStage);
        UpdateGameStateWithCurrentContext();
        UpdateMood();
        UpdateDay();
    }

    /// <summary>
    /// Subscribes here and not in OnStart, so the startup sequence can already be heard between
    /// waking and starting.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        FarmingStartupSequence.OnInitStartupSequenceDone += AfterTutorialMusic;
    }

    protected override void OnStart()
    {
        FarmingWorldContextManager.OnContextChanged += OnContextChanged;
        FarmingWeather.OnWeatherChanged += UpdateWeatherState;
        FarmingSeasonManager.OnSeasonChanged += UpdateSeasonState;
        FarmingTimeOfDay.OnStageBegin += UpdateTimeState;
        FarmingTimeOfDay.OnDayChanged += UpdateDay;
        // These events may fire before the routine has found the state machine; Initialize then
        // reads the current values, so nothing depends on having caught them.
        StartRoutine(StartAmbience());
    }

    protected override void OnUpdate()
    {
        // The camera's Y position itself serves as the beach distance. It changes continuously, so
        // it goes straight to the audio parameter and not through SetState; without a main camera
        // the last value stands.
        if (MainCamera.GetInstance() is { } camera)
            Audio.SetParameter(SEA_BEACH_DISTANCE, camera.Transform.Position.Y);
        UpdateMood();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingStartupSequence.OnInitStartupSequenceDone -= AfterTutorialMusic;
        FarmingWorldContextManager.OnContextChanged -= OnContextChanged;
        FarmingWeather.OnWeatherChanged -= UpdateWeatherState;
        FarmingSeasonManager.OnSeasonChanged -= UpdateSeasonState;
        FarmingTimeOfDay.OnStageBegin -= UpdateTimeState;
        FarmingTimeOfDay.OnDayChanged -= UpdateDay;
        // The machine is still null if this object goes before StartAmbience has finished waiting.
        m_Gameplay?.OnChangeState -= OnGamePlayStateMachineChanged;
    }

    private IEnumerator<Wait> StartAmbience()
    {
        // Assigns and tests in one step: the loop ends on the first frame in which the machine
        // exists, and m_Gameplay then holds it.
        while ((m_Gameplay = GameState.GameplayStateMachine) is null)
            yield return Wait.EndOfFrame;

        m_Gameplay.OnChangeState += OnGamePlayStateMachineChanged;
        SetAmbientMusic();
        Initialize();
    }

    private void AfterTutorialMusic() => StartRoutine(StartMusicAfterTutorial());

    private IEnumerator<Wait> StartMusicAfterTutorial()
    {
        // The stop comes before the wait, so no gameplay music plays through the tutorial. If the
        // tutorial is already complete, the music restarts without waiting a frame.
        Audio.Post("music_qvm_stop", SceneObject);
        while (!TutorialManager.IsTutorialComplete())
            yield return Wait.NextFrame;
        SetGameplayMusic();
    }

    private void OnContextChanged(FarmingWorldContext? context)
    {
        // Matches the dotted full name, so renaming or reparenting a context object changes the
        // result. No context counts as home. A name not listed gives null, and the previous state
        // stays. The fight flag is read only when this runs, not at the moment a fight begins or
        // ends.
        var state = context?.FullName switch
        {
            null or "Farm.House" => "home",
            // A fight on the farm keeps its tune whatever else comes and goes meanwhile.
            "Farm" => FarmingBossFightManager.IsFightUnderWay ? BOSS_STATE : "farm",
            "Forest" => "forest",
            "HomeSupply" => "home_supply",
            "TownGazette" => "town_gazette",
            _ => null,
        };
        if (state is not null)
            SetGameplayState(state);
    }

    private void OnGamePlayStateMachineChanged(GameplayState? current, GameplayState next)
    {
        // Entering daily play sends the state for the current context again, in case another state
        // had replaced it meanwhile.
        if (next is GameplayDailyGameState)
            UpdateGameStateWithCurrentContext();
    }

    /// <summary>The season's kind, then its own name; a season named after its kind is told once.</summary>
    private void UpdateSeasonState(FarmingSeason season)
    {
        // The name is sent last and so is what remains. A Spring season named "Spring" sends
        // "spring" once; one with another name sends "spring" and then that name in lower case. A
        // type without an entry sends the name only.
        if (s_SeasonStates.GetValueOrDefault(season.SeasonType) is { } kind)
            SetState(SEASON_STATE, kind);
        SetState(SEASON_STATE, season.Name.ToLowerInvariant());
    }

    private void UpdateWeatherState(WeatherCondition condition)
    {
        // A condition outside the array yields null and leaves the last weather state in place.
        if (s_WeatherStates.ElementAtOrDefault((int)condition) is { } state)
            SetState(WEATHER_STATE, state);
    }

    /// <summary>The stage's kind, then its name without "tod_"; a stage named "tod_" and its kind is told once.</summary>
    private void UpdateTimeState(FarmingTimeOfDayStage? stage)
    {
        // No stage, or a stage of another type, sends "none". With a stage, its name follows and
        // is what remains: a Night stage named "tod_night" sends "night" once.
        SetTimeState(
            stage?.StageType switch
            {
                TimeOfDayStageType.Day => "day",
                TimeOfDayStageType.Night => "night",
                TimeOfDayStageType.DeadNight => "deadnight",
                _ => "none",
            }
        );
        if (stage is not null)
            SetTimeState(stage.Name.Replace("tod_", ""));
    }

    /// <summary>
    /// Array.Find goes from the front, so the order of the authored list is the priority. With no
    /// flag set it returns null, which becomes "none".
    /// </summary>
    private void UpdateMood() => SetState(MOOD_STATE, Array.Find(m_MoodFlags, FarmingMoodFlags.IsFlagSet) ?? NO_MOOD);

    private void UpdateDay()
    {
        Audio.SetParameter("qvm_day", Season.CurrentDayNumber, SceneObject);
        // CurrentDay is sent one higher, so a stored 0 is told as day 1. The state below compares
        // the stored number, so it is "true" on the day told here as 2.
        Audio.SetParameter("qvm_day_global", TimeOfDayMemento.GetMemento().CurrentDay + 1, SceneObject);
        SetState("qvm_post_tutorial_day", TimeOfDayMemento.GetMemento().CurrentDay == 1 ? "true" : "false");
    }
}
