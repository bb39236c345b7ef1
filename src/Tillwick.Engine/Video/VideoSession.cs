using LibVLCSharp.Shared;
using Tillwick.Engine.Sounds;
using Tillwick.Engine.Sounds.Synthesis;

namespace Tillwick.Engine.Video;

/// <summary>
/// One clip opened in the video library, with its pictures going to <see cref="Frames"/> and its sound to
/// <see cref="Sound"/>. The library calls back on threads of its own; what the game must hear of is kept in flags
/// that the game thread takes up. Stopping joins the library's threads, so it is done off the game thread.
/// </summary>
internal sealed unsafe class VideoSession
{
    private const string PictureFormat = "RGBA";
    private const string SampleFormat = "S16N";

    private readonly LibVLC m_Library;
    private readonly string m_Address;
    private readonly bool m_IsPath;
    private readonly Lock m_Lock = new();
    private Media? m_Media;
    private MediaPlayer? m_Player;
    private int m_Ends;
    private int m_Errors;
    private bool m_IsClosed;

    // The library holds bare function pointers to these: they must live as long as the player.
    private readonly MediaPlayer.LibVLCVideoFormatCb m_OnFormat;
    private readonly MediaPlayer.LibVLCVideoCleanupCb m_OnCleanup;
    private readonly MediaPlayer.LibVLCVideoLockCb m_OnLock;
    private readonly MediaPlayer.LibVLCVideoUnlockCb m_OnUnlock;
    private readonly MediaPlayer.LibVLCVideoDisplayCb m_OnDisplay;
    private readonly MediaPlayer.LibVLCAudioPlayCb m_OnSamples;
    private readonly MediaPlayer.LibVLCAudioPauseCb m_OnPause;
    private readonly MediaPlayer.LibVLCAudioResumeCb m_OnResume;
    private readonly MediaPlayer.LibVLCAudioFlushCb m_OnFlush;
    private readonly MediaPlayer.LibVLCAudioDrainCb m_OnDrain;

    public VideoSession(LibVLC library, string address, bool isPath, SoundBus bus)
    {
        (m_Library, m_Address, m_IsPath) = (library, address, isPath);
        Sound = new VideoSound(bus);
        (m_OnFormat, m_OnCleanup, m_OnLock, m_OnUnlock, m_OnDisplay) = (
            OnFormat,
            OnCleanup,
            OnLock,
            OnUnlock,
            OnDisplay
        );
        (m_OnSamples, m_OnPause, m_OnResume, m_OnFlush, m_OnDrain) = (OnSamples, OnPause, OnResume, OnFlush, OnDrain);
    }

    public VideoFrames Frames { get; } = new();

    public VideoSound Sound { get; }

    /// <summary>Seconds into the clip, by the library's clock.</summary>
    public double Seconds => m_Player is { Time: >= 0 and var milliseconds } ? milliseconds / 1000.0 : 0.0;

    /// <summary>The clip's length in seconds, once the library knows it.</summary>
    public double Length => m_Player is { Length: > 0 and var milliseconds } ? milliseconds / 1000.0 : 0.0;

    /// <summary>Opens the clip and starts it; on a worker, as the library may read the file here.</summary>
    public void Open(double fromSeconds)
    {
        lock (m_Lock)
        {
            if (m_IsClosed)
                return;

            m_Media = m_IsPath ? new Media(m_Library, m_Address) : new Media(m_Library, new Uri(m_Address));
            m_Player = new MediaPlayer(m_Media);
            m_Player.SetVideoFormatCallbacks(m_OnFormat, m_OnCleanup);
            m_Player.SetVideoCallbacks(m_OnLock, m_OnUnlock, m_OnDisplay);
            m_Player.SetAudioFormat(SampleFormat, Synthesizer.SampleRate, VideoSound.Channels);
            m_Player.SetAudioCallbacks(m_OnSamples, m_OnPause, m_OnResume, m_OnFlush, m_OnDrain);
            m_Player.EndReached += OnEnd;
            m_Player.EncounteredError += OnError;
            Start(fromSeconds);
        }
    }

    /// <summary>Plays again from a point, after the end or a stop; on a worker, since stopping waits.</summary>
    public void Restart(double fromSeconds)
    {
        lock (m_Lock)
        {
            if (m_IsClosed || m_Player is null)
                return;

            m_Player.Stop();
            Sound.Flush();
            Start(fromSeconds);
        }
    }

    /// <summary>Stops where it is; the next <see cref="Restart"/> or <see cref="Resume"/> begins again.</summary>
    public void Stop()
    {
        lock (m_Lock)
        {
            m_Player?.Stop();
            Sound.Flush();
        }
    }

    public void Pause() => m_Player?.SetPause(true);

    public void Resume() => m_Player?.SetPause(false);

    public void Seek(double seconds)
    {
        if (m_Player is { } player)
            player.Time = (long)(seconds * 1000.0);
    }

    /// <summary>How many times the clip has reached its end since the last call.</summary>
    public int TakeEnds() => Interlocked.Exchange(ref m_Ends, 0);

    /// <summary>Whether the library has reported an error since the last call.</summary>
    public bool TakeError() => Interlocked.Exchange(ref m_Errors, 0) > 0;

    /// <summary>Stops the clip and lets go of everything; blocks until the library's threads are done with us.</summary>
    public void Close()
    {
        lock (m_Lock)
        {
            if (m_IsClosed)
                return;

            m_IsClosed = true;
            if (m_Player is { } player)
            {
                player.EndReached -= OnEnd;
                player.EncounteredError -= OnError;
                player.Stop();
                player.Dispose();
            }

            m_Media?.Dispose();
            (m_Player, m_Media) = (null, null);
            Sound.Close();
            Frames.Dispose();
        }
    }

    private void Start(double fromSeconds)
    {
        m_Player!.Play();
        if (fromSeconds > 0.0)
            m_Player.Time = (long)(fromSeconds * 1000.0);
    }

    private void OnEnd(object? sender, EventArgs e) => Interlocked.Increment(ref m_Ends);

    private void OnError(object? sender, EventArgs e) => Interlocked.Increment(ref m_Errors);

    private uint OnFormat(
        ref nint opaque,
        nint chroma,
        ref uint width,
        ref uint height,
        ref uint pitches,
        ref uint lines
    )
    {
        var code = (byte*)chroma;
        for (var i = 0; i < PictureFormat.Length; i++)
            code[i] = (byte)PictureFormat[i];

        // The decoder's size may be padded to whole blocks; asking for the clip's own size has it cropped away.
        if (VisibleSize() is { } visible)
            (width, height) = ((uint)visible.X, (uint)visible.Y);
        Frames.Configure((int)width, (int)height);
        pitches = width * VideoFrames.PixelBytes;
        lines = height;
        return 1;
    }

    private Vector2Int? VisibleSize()
    {
        foreach (var track in m_Media?.Tracks ?? [])
        {
            if (track.TrackType == TrackType.Video && track.Data.Video is { Width: > 0, Height: > 0 } video)
                return new Vector2Int((int)video.Width, (int)video.Height);
        }

        return null;
    }

    private void OnCleanup(ref nint opaque) { }

    private nint OnLock(nint opaque, nint planes)
    {
        *(byte**)planes = Frames.Drawing;
        return 0;
    }

    private void OnUnlock(nint opaque, nint picture, nint planes) { }

    private void OnDisplay(nint opaque, nint picture) => Frames.Finish();

    private void OnSamples(nint data, nint samples, uint count, long pts) => Sound.Write((short*)samples, (int)count);

    private void OnPause(nint data, long pts) => Sound.IsPaused = true;

    private void OnResume(nint data, long pts) => Sound.IsPaused = false;

    private void OnFlush(nint data, long pts) => Sound.Flush();

    private void OnDrain(nint data) { }
}
