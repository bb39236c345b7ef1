/*
 * Volumes are read from the user settings; setting one passes it to the audio engine and then
 * stores it. At the start the stored volumes are applied to the engine.
 */
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Support;

/// <summary>Applies the player's volumes and keeps them in the settings.</summary>
public sealed class FarmingSoundManager : FarmingSingleton<FarmingSoundManager>
{
    public static float SoundVolume
    {
        get => DoruzovOzadezaravUserSettings.SoundVolume;
        set
        {
            // Until audio is ready a new volume is neither applied nor stored, so the getter goes
            // on giving the old one and the settings never hold a volume the engine was not given.
            if (!Audio.IsInitialized)
                return;

            Audio.SetParameter(Audio.EffectsVolumeParameter, value);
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

            Audio.SetParameter(Audio.MusicVolumeParameter, value);
            DoruzovOzadezaravUserSettings.MusicVolume = value;
        }
    }

    // What is stored is only applied, so that a start writes nothing.
    protected override void OnStart()
    {
        if (!Audio.IsInitialized)
            return;

        Audio.SetParameter(Audio.EffectsVolumeParameter, DoruzovOzadezaravUserSettings.SoundVolume);
        Audio.SetParameter(Audio.MusicVolumeParameter, DoruzovOzadezaravUserSettings.MusicVolume);
    }
}
