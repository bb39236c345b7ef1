using MardoviUtils;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Toolkit.Events;

namespace Tillwick.Farming.UI.Menus;

/// <summary>Changes the language and rebuilds the start scene in it.</summary>
public static class FarmingLanguageChange
{
    public static event Action? OnLanguageChangeBegin;

    public static void ChangeLanguage(string languageKey)
    {
        var services = MardoviUtils.Services.GetInstance();
        var localization = services.GetI18NSupport();
        if (localization.GetCurrentLanguage() == languageKey)
            return;

        localization.SetCurrentLanguage(languageKey);
        // The sounds' speech follows the texts, as it does for a choice made on the kid side.
        EventDispatcher.LanguageChanged();
        // Written now, as every other setting is: the settings are otherwise only written when the window loses the
        // focus or closes, which a game that is killed never does.
        services.GetPersistentStorage().Save(GameSettings.SAVE_KEY);
        var manager =
            StartSceneUIManager.GetInstance()
            ?? throw new InvalidOperationException("Only the start scene can be reloaded in another language.");
        // The same title comes back in the new words, its prompts still showing the keys or the pad that chose them.
        FarmingInputManager.KeepDeviceInNextScene();
        manager.ReloadScene();
        OnLanguageChangeBegin?.Invoke();
    }
}
