namespace Tillwick.Farming.State.Clocks;

/// <summary>Holds the active pauses, one for each type of caller, and sets clocks, music and timescale by them.</summary>
[ExecutionOrder(-950)]
public sealed class FarmingPauseManager : Component
{
    private const string MusicStateGroup = "qvm_pause";

    private static readonly Dictionary<PauseProfile, ClocksPauseProfile> Profiles = [];
    private static readonly Dictionary<Type, ClocksPauseProfile> ActivePauses = [];

    [Authored]
    private ClocksPauseProfile[] pauseProfiles = [];

    /// <summary>One of these two is raised after every pause and unpause, whether or not anything changed.</summary>
    public static event Action? OnPauseAll;
    public static event Action? OnResumeAll;

    public static bool IsPausedAllProfileActive { get; private set; }

    public static bool IsPausedBy(Type type) => ActivePauses.ContainsKey(type);

    /// <summary>Outside the farm there is nothing to pause, and the request is ignored.</summary>
    public static void Pause(object caller, PauseProfile profile)
    {
        if (Profiles.TryGetValue(profile, out var asset) && ActivePauses.TryAdd(caller.GetType(), asset))
            UpdatePauseState();
    }

    public static void Unpause(object caller)
    {
        ActivePauses.Remove(caller.GetType());
        UpdatePauseState();
    }

    protected override void OnWake()
    {
        foreach (var asset in pauseProfiles)
            Profiles[asset.Profile] = asset;
    }

    protected override void OnDestroy()
    {
        OnPauseAll = OnResumeAll = null;
        Profiles.Clear();
        ActivePauses.Clear();
        UpdatePauseState();
    }

    protected override void OnCheck(ContentCheck check)
    {
        foreach (var missing in Enum.GetValues<PauseProfile>().Except(pauseProfiles.Select(asset => asset.Profile)))
            check.Error($"pauseProfiles has no asset for {missing}.");
    }

    private static void UpdatePauseState()
    {
        var active = ActivePauses.Values;
        IsPausedAllProfileActive = active.Any(pause => pause.Profile == PauseProfile.PAUSE_ALL);

        foreach (var clock in TimeManager.GetAllClocks())
        {
            if (active.Any(pause => pause.ShouldPause(clock.Name)))
                clock.Pause();
            else
                clock.Resume();
        }

        Audio.SetState(MusicStateGroup, active.Any(pause => pause.PausesMusic) ? "true" : "false");
        FarmingTimescale.IsPaused = active.Any(pause => pause.PausesFarmingTimescale);
        (IsPausedAllProfileActive ? OnPauseAll : OnResumeAll)?.Invoke();
    }
}
