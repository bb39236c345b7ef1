using Tillwick.Engine.Rendering.Textures;
using Tillwick.Engine.Sounds;
using Tillwick.Engine.Sounds.Mixing;
using Tillwick.Engine.UI;

namespace Tillwick.Engine.Video;

/// <summary>
/// Plays a clip, from a content file or an http(s) address, into <see cref="Texture"/>, with its sound through the
/// mixer on <see cref="Bus"/>. A clip that cannot be played is one logged error, <see cref="Failed"/> and an empty
/// picture; the scene goes on.
/// </summary>
public sealed class VideoPlayer : Component
{
    private readonly VideoTexture m_Texture = new();
    private VideoSession? m_Session;
    private Mixer? m_Mixer;
    private Task m_Work = Task.CompletedTask;
    private double m_From;
    private bool m_WantsPlaying;
    private bool m_HasEnded;
    private bool m_HasFailed;
    private bool m_IsStopped;
    private volatile string? m_WorkerFailure;

    /// <summary>A content file's name, or an http or https address.</summary>
    [Authored]
    public string Source { get; set; } = "";

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool PlayOnStart { get; set; } = true;

    [Authored]
    public float Volume { get; set; } = 1f;

    [Authored]
    public SoundBus Bus { get; set; }

    /// <summary>Whether the system's video library is there; without it every clip fails.</summary>
    public static bool IsSupported => VideoLibrary.IsFound;

    /// <summary>Where the frames land, lowest row first: one transparent pixel until the first, then the clip's size.</summary>
    public Texture Texture => m_Texture;

    public bool IsPlaying => m_WantsPlaying && !m_HasFailed && Enabled;

    /// <summary>True once the first frame has come, so that <see cref="Texture"/> has the clip's size.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time => m_Session is { } session && !m_IsStopped && !m_HasEnded ? session.Seconds : m_From;

    /// <summary>The clip's length in seconds, or 0 until it is known.</summary>
    public double Length => m_Session?.Length ?? 0.0;

    internal long SoundWritten => m_Session?.Sound.Written ?? 0;

    /// <summary>Raised once the first frame has come.</summary>
    public event Action? Prepared;

    /// <summary>Raised each time the clip reaches its end, also when it loops.</summary>
    public event Action? Ended;

    /// <summary>Raised once, with the reason, when the clip cannot be played.</summary>
    public event Action<string>? Failed;

    public void Play()
    {
        if (m_HasFailed)
            return;

        var wasPlaying = m_WantsPlaying;
        m_WantsPlaying = true;
        if (m_Session is null)
            Open();
        else if (m_HasEnded || m_IsStopped)
            Restart(m_From);
        else if (!wasPlaying)
            m_Session.Resume();
    }

    public void Pause()
    {
        m_WantsPlaying = false;
        m_Session?.Pause();
    }

    /// <summary>Stops and goes back to the start; <see cref="Play"/> begins again from there.</summary>
    public void Stop()
    {
        (m_WantsPlaying, m_From) = (false, 0.0);
        if (m_Session is not { } session || m_IsStopped)
            return;

        m_IsStopped = true;
        Queue(static state => ((VideoSession)state!).Stop(), session);
    }

    /// <summary>Goes to a point in the clip; before the clip is open, it is where it starts.</summary>
    public void Seek(double seconds)
    {
        seconds = Math.Max(0.0, Length > 0.0 ? Math.Min(seconds, Length) : seconds);
        if (m_Session is not { } session || m_HasEnded || m_IsStopped)
        {
            m_From = seconds;
            if (m_Session is not null && m_WantsPlaying)
                Restart(seconds);
            return;
        }

        session.Seek(seconds);
    }

    /// <summary>A raw image beside the player, with no texture of its own, shows the clip.</summary>
    protected override void OnWake()
    {
        if (Get<RawImage>() is { Texture: null } image)
            image.Texture = m_Texture;
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnEnable()
    {
        if (m_WantsPlaying && !m_HasEnded && !m_IsStopped)
            m_Session?.Resume();
    }

    protected override void OnDisable() => m_Session?.Pause();

    protected override void OnUpdate()
    {
        if (m_Session is not { } session)
            return;

        if (Audio.Mixer is { } mixer && mixer != m_Mixer)
        {
            // Opened before the device was, or since it was opened again.
            mixer.Add(session.Sound);
            m_Mixer = mixer;
        }

        session.Sound.Gain = Math.Max(0f, Volume);
        session.Sound.IsHeld = Audio.AreSourcesHeld;
        if (m_WorkerFailure is { } failure)
        {
            Fail(failure);
            return;
        }

        if (session.TakeError())
        {
            Fail("the clip could not be opened or decoded");
            return;
        }

        var size = session.Frames.Size;
        if (session.Frames.FramesDone > 0 && size.X > 0)
        {
            m_Texture.Resize(size);
            if (!IsPrepared)
            {
                IsPrepared = true;
                Prepared?.Invoke();
            }
        }

        if (session.TakeEnds() > 0)
            ReachEnd(session);
    }

    protected override void OnDestroy() => Close();

    private void ReachEnd(VideoSession session)
    {
        if (session.Frames.FramesDone == 0)
        {
            Fail("it holds no picture that can be decoded");
            return;
        }

        (m_HasEnded, m_From) = (true, 0.0);
        if (Loop && m_WantsPlaying)
            Restart(0.0);
        Ended?.Invoke();
    }

    private void Open()
    {
        if (Address() is not { } address)
            return;

        if (VideoLibrary.Start(out var failure) is not { } library)
        {
            Fail(failure!);
            return;
        }

        var session = new VideoSession(library, address.Text, address.IsPath, Bus);
        m_Session = session;
        m_Texture.Frames = session.Frames;
        m_From = Math.Max(0.0, m_From);
        Queue(static state => ((VideoPlayer)state!).OpenOnWorker(), this);
    }

    private (string Text, bool IsPath)? Address()
    {
        if (
            Source.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            || Source.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
        )
        {
            if (Uri.TryCreate(Source, UriKind.Absolute, out _))
                return (Source, false);
            Fail("the address is not well formed");
            return null;
        }

        if (string.IsNullOrEmpty(Source))
        {
            Fail("it names no clip");
            return null;
        }

        if (Assets.FindFile(Source) is { } file)
            return (file.FullPath, true);

        // A file the game stored itself, such as a downloaded clip in the data folder.
        if (Path.IsPathFullyQualified(Source))
        {
            if (File.Exists(Source))
                return (Source, true);
            Fail("there is no such file");
            return null;
        }

        Fail("there is no such file in the content");
        return null;
    }

    private void OpenOnWorker()
    {
        try
        {
            m_Session?.Open(m_From);

            // Paused while it was opening.
            if (!m_WantsPlaying)
                m_Session?.Pause();
        }
        catch (Exception exception)
        {
            // Logged once, with the clip's name, when the game thread takes it up.
            m_WorkerFailure = $"the video library refused it: {exception.Message}";
        }
    }

    private void Restart(double from)
    {
        (m_HasEnded, m_IsStopped, m_From) = (false, false, from);
        Queue(static state => ((VideoPlayer)state!).RestartOnWorker(), this);
    }

    private void RestartOnWorker()
    {
        try
        {
            m_Session?.Restart(m_From);
        }
        catch (Exception exception)
        {
            m_WorkerFailure = $"the video library could not start it again: {exception.Message}";
        }
    }

    /// <summary>Runs library calls that wait one after another, off the game thread.</summary>
    private void Queue(Action<object?> work, object state) =>
        m_Work = m_Work.ContinueWith(
            static (_, pair) =>
            {
                var (work, state) = ((Action<object?>, object))pair!;
                work(state);
            },
            (work, state),
            TaskScheduler.Default
        );

    private void Fail(string reason)
    {
        if (m_HasFailed)
            return;

        m_HasFailed = true;
        EngineLog.Error($"The video '{Source}' cannot be played: {reason}.", SceneObject);
        Close();
        m_Texture.Resize(Vector2Int.One);
        IsPrepared = false;
        Failed?.Invoke(reason);
    }

    /// <summary>Waits for the library to let go, so that nothing calls back into a player that is gone.</summary>
    private void Close()
    {
        if (m_Session is not { } session)
            return;

        (m_Session, m_Mixer) = (null, null);
        m_Texture.Frames = null;
        var closing = m_Work.ContinueWith(
            static (_, state) => ((VideoSession)state!).Close(),
            session,
            TaskScheduler.Default
        );
        if (!closing.Wait(TimeSpan.FromSeconds(5)))
            EngineLog.Warning($"The video '{Source}' took over five seconds to close.", SceneObject);
    }
}
