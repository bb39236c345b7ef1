/*
 * Answers the engine's desktop requests (locale, clipboard, links, screen saver) by calling SDL
 * directly, reading the locale just once, when the object is made.
 */
using static SDL.SDL3;

namespace Tillwick.Engine.Platform.Sdl;

/// <summary>The player's real desktop.</summary>
internal sealed unsafe class NativeDesktop : IDesktop
{
    public string Locale { get; } = ReadLocale();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool Open(Uri link) => SDL_OpenURL(link.AbsoluteUri);

    public bool AllowsScreenSaver
    {
        get => SDL_ScreenSaverEnabled();
        set
        {
            if (value)
                SDL_EnableScreenSaver();
            else
                SDL_DisableScreenSaver();
        }
    }

    private static string ReadLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        var country = count > 0 ? PtrToStringUTF8(locales[0]->country) : null;
        // The list is SDL's memory to be freed here, after both strings have been copied out of
        // it.
        SDL_free(locales);

        // "C" and "POSIX" name no real language.
        if (language is null or "C" or "POSIX")
            return Application.DefaultLocale;
        // For example "en" with "GB" gives "en-GB".
        return country is null ? language : $"{language}-{country}";
    }
}
