/*
 * Waits at start for the services, then picks one of three clips by the localized language id,
 * once.
 */
using MardoviUtils;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Toolkit.Sfx;

/// <summary>Puts the clip of the current language into the object's audio source.</summary>
public sealed class SFXLocalize : Component
{
    [Authored]
    private AudioClip? es;

    [Authored]
    private AudioClip? en;

    [Authored]
    private AudioClip? pt;

    protected override void OnStart() => StartRoutine(ChooseClip());

    private IEnumerator<Wait> ChooseClip()
    {
        yield return Services.WaitForInit();
        var source = Require<AudioSource>();
        // An id without a case keeps the clip already there, but a listed one with an empty field
        // sets null.
        source.Clip = "L10N_LANG_ID".Localized() switch
        {
            "es" => es,
            "en" => en,
            "pt" => pt,
            _ => source.Clip,
        };
    }
}
