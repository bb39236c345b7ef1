namespace Tillwick.Farming.State.Support;

/// <summary>Applies the player's volumes and keeps them in the settings.</summary>
public sealed class FarmingSoundManager : FarmingSingleton<FarmingSoundManager>
{
    public static float SoundVolume
    {
        get => DoruzovOzadezaravUserSettings.SoundVolume;
        set
        {
            if (!Audio.IsInitialized)
                return;

            Audio.SetParameter("volume_sfx", value);
            DoruzovOzadezaravUserSettings.SoundVolume = value;
        }
    }

    public static float MusicVolume
    {
        get => DoruzovOzadezaravUserSettings.MusicVolume;
        set
        {
            if (!Audio.IsInitialized)
                return;

            Audio.SetParameter("volume_music", value);
            DoruzovOzadezaravUserSettings.MusicVolume = value;
        }
    }

    protected override void OnStart()
    {
        SoundVolume = DoruzovOzadezaravUserSettings.SoundVolume;
        MusicVolume = DoruzovOzadezaravUserSettings.MusicVolume;
    }
}
