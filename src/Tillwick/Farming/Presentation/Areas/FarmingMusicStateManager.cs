namespace Tillwick.Farming.Presentation.Areas;

/// <summary>Tells the music and the ambience where the hero is, and the season, weather and time.</summary>
public sealed class FarmingMusicStateManager : FarmingSingleton<FarmingMusicStateManager>
{
    public const string GAME_STATE = "qvm_gamestate";
    public const string SEASON_STATE = "qvm_season";
    public const string TIME_STATE = "qvm_time";
    public const string WEATHER_STATE = "qvm_weather";
    public const string SEA_BEACH_DISTANCE = "qvm_beach_distance";

    /// <summary>By season kind; the radioactive fall has no music of its kind.</summary>
    private static readonly string?[] s_SeasonStates =
    [
        "spring",
        "summer",
        "fall",
        "zerorori",
        "volcanic",
        null,
        "underwater",
        "timewarp",
    ];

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

    private readonly Dictionary<string, string> lastStates = [];
    private GameplayStateMachine? m_Gameplay;

    public void SetState(string group, string state)
    {
        if (lastStates.GetValueOrDefault(group) == state)
            return;

        lastStates[group] = state;
        EngineLog.Info($"[FarmingMusicStateManager] new group : {group} with state : {state}");
        Audio.SetState(group, state);
    }

    public void SetGameplayState(string state) => SetState(GAME_STATE, state);

    public void SetTimeState(string state) => SetState(TIME_STATE, state);

    public void UpdateGameStateWithCurrentContext() => OnContextChanged(FarmingWorldContextManager.CurrentContext);

    public void SetGameplayMusic() => Audio.Post("music_qvm_play", SceneObject);

    public void SetAmbientMusic() => Audio.Post("ambient_qvm_play", SceneObject);

    public void Initialize()
    {
        UpdateSeasonState(Season.CurrentSeason);
        UpdateWeatherState(Weather.CurrentWeatherCondition);
        UpdateTimeState(TimeOfDay.CurrentStage);
        UpdateGameStateWithCurrentContext();
        UpdateDay();
    }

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
        StartRoutine(StartAmbience());
    }

    protected override void OnUpdate()
    {
        if (MainCamera.GetInstance() is { } camera)
            Audio.SetParameter(SEA_BEACH_DISTANCE, camera.Transform.Position.Y);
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
        m_Gameplay?.OnChangeState -= OnGamePlayStateMachineChanged;
    }

    private IEnumerator<Wait> StartAmbience()
    {
        while ((m_Gameplay = GameState.GameplayStateMachine) is null)
            yield return Wait.EndOfFrame;

        m_Gameplay.OnChangeState += OnGamePlayStateMachineChanged;
        SetAmbientMusic();
        Initialize();
    }

    private void AfterTutorialMusic() => StartRoutine(StartMusicAfterTutorial());

    private IEnumerator<Wait> StartMusicAfterTutorial()
    {
        Audio.Post("music_qvm_stop", SceneObject);
        while (!TutorialManager.IsTutorialComplete())
            yield return Wait.NextFrame;
        SetGameplayMusic();
    }

    private void OnContextChanged(FarmingWorldContext? context)
    {
        var state = context?.FullName switch
        {
            null or "Farm.House" => "home",
            "Farm" => "farm",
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
        if (next is GameplayDailyGameState)
            UpdateGameStateWithCurrentContext();
    }

    /// <summary>
    /// The season's kind first, then its own name, which the music follows in the end: a season named otherwise than
    /// its kind still starts the music of its kind for anything that listens to each change.
    /// </summary>
    private void UpdateSeasonState(FarmingSeason season)
    {
        if (s_SeasonStates.ElementAtOrDefault((int)season.SeasonType) is { } kind)
            SetState(SEASON_STATE, kind);
        SetState(SEASON_STATE, season.Name.ToLowerInvariant());
    }

    private void UpdateWeatherState(WeatherCondition condition)
    {
        if (s_WeatherStates.ElementAtOrDefault((int)condition) is { } state)
            SetState(WEATHER_STATE, state);
    }

    private void UpdateTimeState(FarmingTimeOfDayStage? stage) =>
        SetTimeState(stage?.Name.Replace("tod_", "") ?? "none");

    private void UpdateDay()
    {
        Audio.SetParameter("qvm_day", Season.CurrentDayNumber, SceneObject);
        Audio.SetParameter("qvm_day_global", TimeOfDayMemento.GetMemento().CurrentDay + 1, SceneObject);
        SetState("qvm_post_tutorial_day", TimeOfDayMemento.GetMemento().CurrentDay == 1 ? "true" : "false");
    }
}
