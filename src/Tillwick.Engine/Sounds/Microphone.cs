using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tillwick.Engine.Sounds.Mixing;
using static SDL.SDL3;

namespace Tillwick.Engine.Sounds;

/// <summary>
/// The default recording device, in mono, open only between <see cref="Start"/> and <see cref="Stop"/>. Its samples
/// are gathered on the device's thread, so a slow frame loses none of them.
/// </summary>
public static unsafe class Microphone
{
    private const int ChunkSamples = 1024;

    /// <summary>Room for this many seconds at first; a longer recording grows it.</summary>
    private const int FirstSeconds = 12;

    private static readonly Lock s_Lock = new();
    private static SDL_AudioStream* s_Stream;
    private static float[] s_Samples = [];
    private static int s_Count;
    private static int s_SampleRate;
    private static volatile float s_Level;
    private static bool s_HasSaidUnsupported;

    /// <summary>Whether there is a recording device to open now.</summary>
    public static bool IsSupported
    {
        get
        {
            if (IsRecording)
                return true;
            SoundLibraryMessages.Hush();
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                return false;

            int count;
            var devices = SDL_GetAudioRecordingDevices(&count);
            SDL_free(devices);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return count > 0;
        }
    }

    public static bool IsRecording => s_Stream is not null;

    /// <summary>The loudest sample of the latest few milliseconds, from 0 to 1, for a meter.</summary>
    public static float Level => IsRecording ? s_Level : 0f;

    /// <summary>How many samples the current recording holds so far.</summary>
    internal static int Heard
    {
        get
        {
            lock (s_Lock)
                return s_Count;
        }
    }

    /// <summary>Opens the default recording device; false, with "not supported" logged once, when there is none.</summary>
    public static bool Start(int sampleRate = 48000)
    {
        if (IsRecording)
            return true;

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = sampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            lock (s_Lock)
                (s_Samples, s_Count, s_SampleRate, s_Level) = (new float[sampleRate * FirstSeconds], 0, sampleRate, 0f);
            s_Stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, &OnHeard, 0);
            if (s_Stream is not null && SDL_ResumeAudioStreamDevice(s_Stream))
                return true;

            Close();
        }

        if (!s_HasSaidUnsupported)
            EngineLog.Info($"The microphone is not supported here: {SDL_GetError()}");
        s_HasSaidUnsupported = true;
        return false;
    }

    /// <summary>Closes the device and answers what it heard, or null when it was not recording.</summary>
    public static Recording? Stop()
    {
        if (!IsRecording)
            return null;

        SDL_PauseAudioStreamDevice(s_Stream);
        Drain(s_Stream);
        Close();
        lock (s_Lock)
        {
            var samples = s_Samples.AsSpan(0, s_Count).ToArray();
            (s_Samples, s_Count) = ([], 0);
            return Recording.Mono(samples, s_SampleRate);
        }
    }

    private static void Close()
    {
        if (s_Stream is not null)
            SDL_DestroyAudioStream(s_Stream);
        s_Stream = null;
        s_Level = 0f;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHeard(nint self, SDL_AudioStream* stream, int additionalBytes, int totalBytes) =>
        Drain(stream);

    private static void Drain(SDL_AudioStream* stream)
    {
        var chunk = stackalloc float[ChunkSamples];
        int bytes;
        while ((bytes = SDL_GetAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float))) > 0)
            Keep(new ReadOnlySpan<float>(chunk, bytes / sizeof(float)));
    }

    private static void Keep(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        s_Level = MathF.Min(peak, 1f);

        lock (s_Lock)
        {
            if (s_Count + samples.Length > s_Samples.Length)
                Array.Resize(ref s_Samples, Math.Max(s_Samples.Length * 2, s_Count + samples.Length));
            samples.CopyTo(s_Samples.AsSpan(s_Count));
            s_Count += samples.Length;
        }
    }
}
