using SDL;
using static SDL.SDL3;

namespace Tillwick.Engine.Platform.Sdl;

/// <summary>The desktop's own message box, for what the player must read when the game has no window to say it in.</summary>
internal static unsafe class SystemMessage
{
    /// <summary>Shows the words until the player closes the box; where the desktop has no box to show, nothing.</summary>
    public static void ShowError(string words)
    {
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Application.Name, words, null))
            EngineLog.Info($"The message box could not be shown: {SDL_GetError()}");
    }
}
