/*
 * Replaces a label's font with the one at the same position in the current language's set.
 * RefreshFonts requests the English set, which serves as the index, and the language's own; the
 * callbacks store them as they arrive. Until the English set is there, labels keep their fonts.
 */
using MardoviUtils;
using Tillwick.App.Packs;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Wording;

namespace Tillwick.App.Config;

/// <summary>Finds the counterpart of a font in the current language's set.</summary>
public sealed class FontsManager : Singleton<FontsManager>
{
    private FontsLanguage? default_fonts;
    private FontsLanguage? currentLang_fonts;
    private string? m_RequestedLanguage;

    public static void ApplyLanguageFont(IText label)
    {
        if (GetInstance() is { } manager)
            label.Font = manager.GetFontsForLanguage(label.Font);
    }

    public void RefreshFonts()
    {
        // Noted before the packs are asked, so that further labels do not repeat the request while
        // the sets are on their way.
        m_RequestedLanguage = LocalizationUtility.Language;
        var packs = ODRController.GetInstance();
        packs?.LoadObjectTemplateFromODR(ProjectConfig.FontsPack, "Fonts_" + I18NSupport.English, ProcessDefaultFont);
        packs?.LoadObjectTemplateFromODR(ProjectConfig.FontsPack, "Fonts_" + m_RequestedLanguage, ProcessLangFont);
    }

    public Font GetFontsForLanguage(Font current)
    {
        // Whoever changed the language, the first label that is localised afterwards brings the fonts up to date.
        if (m_RequestedLanguage != LocalizationUtility.Language)
            RefreshFonts();
        if (default_fonts == null)
            return current;

        // A font found at index 2 of the English set yields index 2 of the other, so the sets must
        // match in order and length. The last match wins.
        int index = Array.FindLastIndex(
            default_fonts.fonts,
            font => font.FamilyName == current.FamilyName && font.StyleName == current.StyleName
        );
        if (index < 0)
        {
            EngineLog.WarningOnce(">>>> FontsManager: Font not found. Using the original one.");
            return current;
        }
        // A set left from the previous language has another langName, so the English one stands in
        // until the right set arrives.
        return (currentLang_fonts is { } set && set.langName == m_RequestedLanguage ? set : default_fonts).fonts[index];
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (IsInstance)
            SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart() => StartRoutine(RefreshWhenReady());

    private IEnumerator<Wait> RefreshWhenReady()
    {
        // The name of the set depends on the language, so the first request waits for
        // localisation.
        yield return Wait.Until(() => Services.GetInstance().L10NReady);
        RefreshFonts();
    }

    private void ProcessDefaultFont(ObjectTemplate? set) => default_fonts = set?.Get<FontsLanguage>();

    private void ProcessLangFont(ObjectTemplate? set)
    {
        currentLang_fonts = set?.Get<FontsLanguage>();
        if (currentLang_fonts == null)
            Log.w(">>>> FontsManager: Same font returned for {0}", m_RequestedLanguage);
        Font.UseScriptFamilies((currentLang_fonts ?? default_fonts)?.families ?? []);
    }
}
