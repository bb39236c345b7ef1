/*
 * Maps the game's language to a sound language, once at start and again on each language change.
 * Listeners hear of it through the wired event only when the sound language really changes.
 */
using MardoviUtils;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Toolkit.Sfx;

/// <summary>Keeps the language of the sounds in step with the language of the texts.</summary>
public sealed class LoadLocalizedSoundbank : Component
{
    private const string defaultSoundLang = "English";

    private static readonly Dictionary<string, string> gameLangToSoundLang = new()
    {
        ["en"] = "English",
        ["es"] = "Spanish",
    };

    [Authored]
    private WiredEvent OnSoundLanguageUpdated = new();

    public void UpdateSoundLanguage()
    {
        // A language outside the table, such as "pt", gets English.
        string wanted = gameLangToSoundLang.GetValueOrDefault(LocalizationUtility.Language, defaultSoundLang);
        if (wanted == Audio.Language)
            return;

        Audio.Language = wanted;
        OnSoundLanguageUpdated.Invoke();
    }

    protected override void OnStart() => StartRoutine(FollowLanguage());

    /// <summary>
    /// Harmless if the routine never got as far as subscribing, since removing an absent handler
    /// does nothing.
    /// </summary>
    protected override void OnDestroy() => EventDispatcher.OnChangeLanguage -= UpdateSoundLanguage;

    private IEnumerator<Wait> FollowLanguage()
    {
        // The language is read only once localization reports ready.
        yield return Wait.Until(() => Services.GetInstance().L10NReady);
        UpdateSoundLanguage();
        EventDispatcher.OnChangeLanguage += UpdateSoundLanguage;
    }
}
