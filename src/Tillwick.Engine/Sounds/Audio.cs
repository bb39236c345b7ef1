using System.Runtime.InteropServices;
using Tillwick.Engine.Sounds.Mixing;

namespace Tillwick.Engine.Sounds;

/// <summary>The game's door to sound: events are posted by name, and states and parameters steer them.</summary>
public static partial class Audio
{
    public const string EffectsVolumeParameter = "volume_sfx";
    public const string MusicVolumeParameter = "volume_music";
    public const float FullVolume = 10f;

    /// <summary>Bends the volume scale so that its steps sound about even.</summary>
    private const float VolumeCurve = 1.5f;

    private static readonly Dictionary<string, int> PostCounts = [];
    private static SoundPlayer s_Player = new();
    private static AudioDevice? s_Device;
    private static bool s_IsMuted;

    /// <summary>Raised for every post, heard or not.</summary>
    public static event Action<SoundId, SceneObject?>? Posted;

    /// <summary>True from start-up until the device is closed, also in a silent game.</summary>
    public static bool IsInitialized { get; private set; } = true;

    /// <summary>The language of speech; sounds can switch on it as the state group "language".</summary>
    public static string Language
    {
        get => GetState("language") ?? "English";
        set => SetState("language", value);
    }

    /// <summary>Holds every <see cref="AudioSource"/>; posted sounds go on.</summary>
    public static bool ListenerPaused { get; set; }

    internal static Mixer? Mixer => s_Player.Mixer;
    internal static bool AreSourcesHeld => ListenerPaused || s_Player.IsHeld;

    /// <summary>Plays an event on an object, or on none. An empty name does nothing; an unknown one warns once.</summary>
    public static void Post(SoundId sound, SceneObject? on = null)
    {
        if (!sound.IsValid)
            return;

        CollectionsMarshal.GetValueRefOrAddDefault(PostCounts, sound.Name, out _)++;
        if (sound.Find() is { } found)
            s_Player.Post(found, on);
        else
            EngineLog.WarningOnce($"There is no sound '{sound}'.");
        Posted?.Invoke(sound, on);
    }

    /// <summary>Stops an event on one object, or on all.</summary>
    public static void Stop(SoundId sound, SceneObject? on = null, float fadeSeconds = 0f)
    {
        if (sound.Find() is { } found)
            s_Player.Stop(found, on, fadeSeconds);
    }

    public static void StopAll(SceneObject? on = null, float fadeSeconds = 0f) => s_Player.Stop(null, on, fadeSeconds);

    public static void SetState(string group, string state) => s_Player.Switches.Set(group, state, null);

    public static string? GetState(string group) => s_Player.Switches.Get(group, null);

    public static void SetSwitch(string group, string state, SceneObject on) => s_Player.Switches.Set(group, state, on);

    public static string? GetSwitch(string group, SceneObject on) => s_Player.Switches.Get(group, on);

    public static void SetParameter(string name, float value, SceneObject? on = null) =>
        s_Player.Parameters.Set(name, value, on);

    public static float? GetParameter(string name, SceneObject? on = null) => s_Player.Parameters.Get(name, on);

    /// <summary>Answers for a posted event, and also for the sound that its switches led to.</summary>
    public static bool IsPlaying(SoundId sound, SceneObject? on = null)
    {
        var found = sound.Find();
        for (var i = 0; found is not null && i < s_Player.Playing.Count; i++)
        {
            if (s_Player.Playing[i].Is(found) && s_Player.Playing[i].IsReachedFrom(on))
                return true;
        }

        return false;
    }

    public static List<SoundId> PlayingOn(SceneObject owner) =>
        [.. from playback in s_Player.Playing where playback.Owner == owner select new SoundId(playback.Posted.Name)];

    /// <summary>How often an event has been posted since start-up.</summary>
    public static int PostCount(SoundId sound) => PostCounts.GetValueOrDefault(sound.Name);

    /// <summary>Silences the output; suspended fully, loops also keep their place. One wake-up undoes any number.</summary>
    public static void Suspend(bool fully = true) => SetSuspension(isMuted: true, isHeld: fully);

    public static void WakeUp() => SetSuspension(isMuted: false, isHeld: false);

    /// <summary>Whether the output is silenced until <see cref="WakeUp"/>.</summary>
    public static bool IsSuspended => s_IsMuted;

    /// <summary>Lets the game be heard. Until then, or without a device, sounds are tracked but never rendered.</summary>
    public static void OpenDevice()
    {
        if (s_Device is not null)
            return;

        var mixer = new Mixer();
        s_Device = AudioDevice.Open(mixer);
        s_Player.Mixer = s_Device is null ? null : mixer;
        IsInitialized = true;
    }

    public static void CloseDevice()
    {
        s_Device?.Dispose();
        s_Device = null;
        s_Player.Mixer = null;
        IsInitialized = false;
    }

    internal static void Update(float seconds)
    {
        s_Player.Advance(seconds);
        if (Mixer is not { } mixer)
            return;

        mixer.EffectsGain = BusGain(EffectsVolumeParameter);
        mixer.MusicGain = BusGain(MusicVolumeParameter);
    }

    /// <summary>Forgets everything but the device, for a fresh game in the same process.</summary>
    internal static void Reset()
    {
        s_Player.Stop(null, null, 0f);
        s_Player = new SoundPlayer { Mixer = Mixer };
        PostCounts.Clear();
        s_BankFolders.Clear();
        (Posted, s_IsMuted, ListenerPaused, IsInitialized) = (null, false, false, true);
    }

    private static void SetSuspension(bool isMuted, bool isHeld)
    {
        (s_IsMuted, s_Player.IsHeld) = (isMuted, isHeld);

        // The mixer takes the new gains here and now: no frame may come after a suspension to hand them over.
        Update(0f);
    }

    private static float BusGain(string parameter)
    {
        var volume = GetParameter(parameter) ?? FullVolume;
        return s_IsMuted || !(volume > 0f) ? 0f : MathF.Pow(MathF.Min(volume / FullVolume, 1f), VolumeCurve);
    }
}
