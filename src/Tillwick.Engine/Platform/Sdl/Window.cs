using SDL;
using static SDL.SDL3;

namespace Tillwick.Engine.Platform.Sdl;

/// <summary>The native window and its OpenGL context.</summary>
internal sealed unsafe partial class Window : IDisposable
{
    private const int DepthBits = 24;
    private const int StencilBits = 8;
    private const string NoDisplay = $"{Application.Name} needs a display, and found none.";
    private const string NoOpenGL =
        $"{Application.Name} needs OpenGL 3.3, which this computer's graphics driver does not offer.";

    private readonly SDL_InitFlags m_Systems;
    private readonly SDL_Window* m_Handle;
    private readonly SDL_GLContextState* m_Context;
    private bool m_IsFullScreen;
    private bool m_IsCursorVisible = true;
    private bool m_IsTyping;

    /// <summary>An unseen window only carries the context: it needs no display and reports nothing.</summary>
    public Window(Vector2Int size, bool isSeen)
    {
        m_Systems = SDL_InitFlags.SDL_INIT_VIDEO;
        StartVideo(isSeen);
        AskForOpenGL();

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (isSeen)
            flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var area = isSeen ? UsableArea() : null;
        var shown = area is { } usable ? Fit(size, usable) : size;
        m_Handle = SDL_CreateWindow(Application.Name, shown.X, shown.Y, flags);
        m_Context = m_Handle is null ? null : SDL_GL_CreateContext(m_Handle);
        if (m_Context is null)
            throw Fail(NoOpenGL);

        HasVerticalSync = SDL_GL_SetSwapInterval(isSeen ? 1 : 0) && isSeen;
        if (!isSeen)
            return;

        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            m_Systems |= SDL_InitFlags.SDL_INIT_GAMEPAD;
        else
            EngineLog.Info($"Gamepads are not available: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(m_Handle, Screen.SmallestWidth, Screen.SmallestHeight);
        if (area is { } within)
            shown = FitWithBorders(shown, within);
        if (shown != size)
            EngineLog.Info($"The window is {shown.X}x{shown.Y} rather than {size.X}x{size.Y}, to fit on the screen.");
        SDL_ShowWindow(m_Handle);
        ReportSize();
        NameKeys();
    }

    public bool HasVerticalSync { get; }

    /// <summary>The library's own window, for tests that move the pointer over it or resize it as a desktop would.</summary>
    internal SDL_Window* Handle => m_Handle;

    /// <summary>The rate of the display that the window is on, or 0 when it is not known.</summary>
    public float RefreshRate { get; private set; }

    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>The largest size of the same shape as <paramref name="size"/> that is no larger than the area.</summary>
    internal static Vector2Int Fit(Vector2Int size, Vector2Int area)
    {
        var scale = Math.Min(1.0, Math.Min((double)area.X / size.X, (double)area.Y / size.Y));
        return scale >= 1.0
            ? size
            : new Vector2Int(Math.Max((int)(size.X * scale), 1), Math.Max((int)(size.Y * scale), 1));
    }

    /// <summary>The part of the main display that windows may take, without task bars and the like.</summary>
    private static Vector2Int? UsableArea()
    {
        SDL_Rect bounds;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &bounds) && bounds.w > 0 && bounds.h > 0
            ? new Vector2Int(bounds.w, bounds.h)
            : null;
    }

    /// <summary>Shrinks the window further where its frame, known only now that it exists, would not fit.</summary>
    private Vector2Int FitWithBorders(Vector2Int size, Vector2Int area)
    {
        int top = 0,
            left = 0,
            bottom = 0,
            right = 0;
        if (!SDL_GetWindowBordersSize(m_Handle, &top, &left, &bottom, &right))
            return size;

        var fitted = Fit(size, new Vector2Int(area.X - left - right, area.Y - top - bottom));
        if (fitted != size)
            SDL_SetWindowSize(m_Handle, fitted.X, fitted.Y);
        return fitted;
    }

    public void Present() => SDL_GL_SwapWindow(m_Handle);

    public void Dispose()
    {
        m_Gamepads.Dispose();
        if (m_Context is not null)
            SDL_GL_DestroyContext(m_Context);
        if (m_Handle is not null)
            SDL_DestroyWindow(m_Handle);
        SDL_QuitSubSystem(m_Systems);
    }

    private static bool IsX11Only =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private void StartVideo(bool isSeen)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Application.Name);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!isSeen && OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        // On an X display with no Wayland one, asking Wayland first only has its library print to standard error that
        // it found none. The variable of the same name still chooses another driver.
        else if (isSeen && OperatingSystem.IsLinux() && IsX11Only)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);

        if (!SDL_InitSubSystem(m_Systems))
            throw Fail(NoDisplay);

        // Without a display the library falls back on a driver that shows nothing.
        if (
            isSeen
            && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"
            && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null
        )
            throw Fail(NoDisplay);
    }

    private static void AskForOpenGL()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        if (OperatingSystem.IsMacOS())
            SDL_GL_SetAttribute(
                SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
                (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
            );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    private LaunchException Fail(string sentence)
    {
        var cause = new InvalidOperationException(SDL_GetError());
        Dispose();
        return new LaunchException(sentence, cause);
    }

    private void ReportSize()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(m_Handle, &width, &height);
        Screen.Density = SDL_GetWindowDisplayScale(m_Handle) is > 0f and var scale ? scale : 1f;
        Screen.Resize(width, height);

        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(m_Handle));
        RefreshRate = mode is null ? 0f : mode->refresh_rate;
    }

    // A full screen or a maximised window is no size of the player's choosing: the window comes back from either to the
    // size it had before.
    private void RememberSize()
    {
        const SDL_WindowFlags NotChosen = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED;
        if ((SDL_GetWindowFlags(m_Handle) & NotChosen) != 0)
            return;

        int width,
            height;
        if (SDL_GetWindowSize(m_Handle, &width, &height))
            Screen.RememberWindowSize(new Vector2Int(width, height));
    }

    private void FollowRequests()
    {
        if (Application.WantsMinimising)
        {
            Application.WantsMinimising = false;
            SDL_MinimizeWindow(m_Handle);
        }

        if (m_IsFullScreen != Screen.IsFullScreen)
        {
            m_IsFullScreen = Screen.IsFullScreen;
            EngineLog.Info(m_IsFullScreen ? "Entering full screen." : "Leaving full screen.");
            SDL_SetWindowFullscreen(m_Handle, m_IsFullScreen);
        }

        if (m_IsCursorVisible != Application.IsCursorVisible)
        {
            m_IsCursorVisible = Application.IsCursorVisible;
            _ = m_IsCursorVisible ? SDL_ShowCursor() : SDL_HideCursor();
        }

        if (m_IsTyping != Devices.Keyboard.IsTyping)
        {
            m_IsTyping = Devices.Keyboard.IsTyping;
            _ = m_IsTyping ? SDL_StartTextInput(m_Handle) : SDL_StopTextInput(m_Handle);
        }
        m_Gamepads.FollowMotors();
    }
}
