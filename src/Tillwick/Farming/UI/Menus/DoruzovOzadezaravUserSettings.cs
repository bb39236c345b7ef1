using System.Globalization;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Editions;

namespace Tillwick.Farming.UI.Menus;

/// <summary>The settings that belong to the device and not to a slot; each is written as soon as it is set.</summary>
public static class DoruzovOzadezaravUserSettings
{
    public const string PREF_EXCLUSIVE_MOUSE_MODE = "QVM_EXCLUSIVE_MOUSE_MODE";
    public const string PREF_CONTROL_SCHEME = "QVM_CONTROL_SCHEME";
    public const string PREF_MUSIC_VOLUME = "QVM_MUSIC_VOLUME";
    public const string PREF_SOUND_VOLUME = "QVM_SOUND_VOLUME";
    public const string PREF_HAPTICS = "QVM_HAPTICS";
    public const string PREF_SCREEN_SHAKE = "QVM_SCREEN_SHAKE";

    private const float DefaultVolume = 7f;

    public static bool ExclusiveMouseMode
    {
        get => GetSwitch(PREF_EXCLUSIVE_MOUSE_MODE, false);
        set => SetSwitch(PREF_EXCLUSIVE_MOUSE_MODE, value);
    }

    public static FarmingControlScheme ControlScheme
    {
        get =>
            (FarmingControlScheme)
                Preferences.GetInt(PREF_CONTROL_SCHEME, (int)GameVersionSettings.DefaultControlScheme);
        set => SetNumber(PREF_CONTROL_SCHEME, (int)value);
    }

    public static float MusicVolume
    {
        get => GetVolume(PREF_MUSIC_VOLUME);
        set => SetVolume(PREF_MUSIC_VOLUME, value);
    }

    public static float SoundVolume
    {
        get => GetVolume(PREF_SOUND_VOLUME);
        set => SetVolume(PREF_SOUND_VOLUME, value);
    }

    public static bool EnableHaptics
    {
        get => GetSwitch(PREF_HAPTICS, true);
        set => SetSwitch(PREF_HAPTICS, value);
    }

    public static bool EnableScreenShake
    {
        get => GetSwitch(PREF_SCREEN_SHAKE, true);
        set => SetSwitch(PREF_SCREEN_SHAKE, value);
    }

    private static bool GetSwitch(string key, bool fallback) => Preferences.GetInt(key, fallback ? 1 : 0) == 1;

    private static void SetSwitch(string key, bool value) => SetNumber(key, value ? 1 : 0);

    private static void SetNumber(string key, int value)
    {
        Preferences.SetInt(key, value);
        SaveAtOnce();
    }

    private static float GetVolume(string key) =>
        float.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var volume)
            ? volume
            : DefaultVolume;

    private static void SetVolume(string key, float value)
    {
        Preferences.SetString(key, value.ToString(CultureInfo.InvariantCulture));
        SaveAtOnce();
    }

    /// <summary>
    /// Saves the preferences now, and leaves the disk to a worker: the file holds the farms as well, and a volume
    /// slider, which saves at every step of a key or a drag, would otherwise hold each frame until megabytes are synced.
    /// </summary>
    private static void SaveAtOnce()
    {
        using var writing = Preferences.WriteInBackground();
        Preferences.Save();
    }
}
