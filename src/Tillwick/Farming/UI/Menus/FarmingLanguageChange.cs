namespace Tillwick.Farming.UI.Menus;

/// <summary>Changes the language and rebuilds the start scene in it.</summary>
public static class FarmingLanguageChange
{
    public static event Action? OnLanguageChangeBegin;

    public static void ChangeLanguage(string languageKey)
    {
        var localization = MardoviUtils.Services.GetInstance().GetI18NSupport();
        if (localization.GetCurrentLanguage() == languageKey)
            return;

        localization.SetCurrentLanguage(languageKey);
        var manager =
            StartSceneUIManager.GetInstance()
            ?? throw new InvalidOperationException("Only the start scene can be reloaded in another language.");
        manager.ReloadScene();
        OnLanguageChangeBegin?.Invoke();
    }
}
