using System.Diagnostics;
using Tillwick.Engine.Platform.Sdl;

namespace Tillwick.Engine.Platform;

/// <summary>One run of the game, seen or unseen: its saves, log, window and content, and the clock of its frames.</summary>
public sealed class GameHost : IDisposable
{
    /// <summary>The length of every unseen frame.</summary>
    public const float FixedStep = 1f / Application.DefaultFrameRate;

    /// <summary>Begins the log line that tells how long after the process started the first picture was shown.</summary>
    public const string FirstPictureNote = "First picture shown after";

    private readonly LaunchOptions m_Options;
    private FolderLock? m_Lock;
    private LogFile? m_Log;
    private Window? m_Window;
    private FramePacer? m_Pacer;
    private bool m_HasShownPicture;

    /// <exception cref="LaunchException">Something that the game needs is missing or taken.</exception>
    public GameHost(LaunchOptions options)
    {
        m_Options = options;
        Application.IsDeveloper = options.IsDeveloper;
        GameLoop.Reset(options.Seed);
        Time.WallClock = options.StartDate ?? Time.MachineClock;
        try
        {
            OpenDataFolder();
            var content = Assets.IndexInBackground(
                [Application.ContentFolder, .. m_Options.ExtraContent],
                m_Options.Code
            );
            OpenWindow();
            OpenContent(content);
        }
        catch (LaunchException failure)
        {
            EngineLog.Error($"{failure.Message} {failure.InnerException?.Message}");
            Release();
            throw;
        }
    }

    /// <summary>Runs one frame. In a window it first waits until the frame is due.</summary>
    public void Step()
    {
        if (m_Window is null || m_Pacer is null)
        {
            GameLoop.Step(FixedStep);
            return;
        }

        // Nobody sees a minimised window: until it is restored, the game ticks slowly and draws nothing.
        var elapsed = m_Pacer.AwaitFrame(m_Window.HasVerticalSync ? m_Window.RefreshRate : 0f, Stage.IsPaused);
        m_Window.Poll();
        Graphics.DrawsFrames = !Stage.IsPaused;
        GameLoop.Run(m_Options.StartDate is null ? elapsed : FixedStep);
        if (Graphics.DrawsFrames)
            m_Window.Present();
        if (!m_HasShownPicture && Graphics.DrawCalls > 0)
            NoteFirstPicture();
        GameLoop.Tidy();
    }

    /// <summary>How long the player looked at an empty window, for whoever follows the start-up's speed.</summary>
    private void NoteFirstPicture()
    {
        m_HasShownPicture = true;
        using var process = Process.GetCurrentProcess();
        var waited = Time.MachineClock - process.StartTime;
        EngineLog.Info($"{FirstPictureNote} {waited.TotalMilliseconds:0} ms");
    }

    /// <summary>Quits: every component is told, then torn down, and the preferences are saved.</summary>
    public void Dispose()
    {
        Application.Quit();
        EngineLog.Info(Text.Fonts.GlyphTime.Summary);
        EngineLog.Info(Text.Fonts.GlyphAtlas.Summary);
        Stage.TellQuit();
        Preferences.Save();
        Stage.Clear();
        Preferences.Save();
        Release();
    }

    private void OpenDataFolder()
    {
        if (m_Options.DataFolder is not { } folder)
            return;

        Application.DataFolder = folder = Path.GetFullPath(folder);
        m_Lock = new FolderLock(folder);
        m_Log = new LogFile(folder);
        CompileAhead.Begin(folder);
        EngineLog.Info($"{Application.Name} {Application.Version}, {Time.WallClock:yyyy-MM-dd}, seed {m_Options.Seed}");
        Preferences.Open(folder, new DiskFileSystem());
        Screen.RecallFullScreen();
    }

    private void OpenWindow()
    {
        var isSeen = m_Options.Presentation == Presentation.Window;
        // A window opens at the size the player last gave it, unless the command line asks for one.
        var size = isSeen && !m_Options.IsSizeGiven && Screen.RecalledWindowSize is { } kept ? kept : m_Options.Size;
        Screen.Resize(size.X, size.Y);
        if (m_Options.Presentation == Presentation.NoGraphics)
            return;

        m_Window = new Window(size, isSeen);
        Graphics.Attach(Window.FindFunction);
        Graphics.DrawsFrames = isSeen;
        if (!isSeen)
            return;

        m_Pacer = new FramePacer();
        Time.IsRepeatable = m_Options.StartDate is not null;
        Application.Desktop = new NativeDesktop();
        Audio.OpenDevice();
    }

    private void OpenContent(Task<Catalogue> content)
    {
        Assets.Open(content.GetAwaiter().GetResult());
        if (m_Options.Scene is not { } scene)
            return;

        if (!Assets.HasScene(scene))
            throw new LaunchException($"There is no scene called \"{scene}\".");
        Stage.Load(scene);
    }

    private void Release()
    {
        if (m_Pacer is not null)
            Audio.CloseDevice();
        Graphics.Detach();
        m_Window?.Dispose();
        Preferences.Close();
        m_Log?.Dispose();
        m_Lock?.Dispose();
    }
}
