/*
 * Connects a mixer to the default playback device through an SDL stream. Open starts the stream,
 * after which SDL calls Feed whenever it wants more samples, and Feed has the mixer fill them in.
 * Dispose ends this and must come last.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tillwick.Engine.Sounds.Synthesis;
using static SDL.SDL3;

namespace Tillwick.Engine.Sounds.Mixing;

/// <summary>The default output device, which pulls a mixer's signal on a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int Channels = 2;
    private const int ChunkSamples = 2048;

    private readonly Mixer m_Mixer;
    /// <summary>
    /// Lets native code carry a reference to this object, and keeps the object from being collected
    /// until Dispose frees it. Not readonly, since Free changes the struct itself.
    /// </summary>
    private GCHandle m_Handle;
    private SDL_AudioStream* m_Stream;

    private AudioDevice(Mixer mixer)
    {
        m_Mixer = mixer;
        m_Handle = GCHandle.Alloc(this);
    }

    /// <summary>Answers null when the machine has nothing to play on.</summary>
    public static AudioDevice? Open(Mixer mixer)
    {
        var device = new AudioDevice(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = Synthesizer.SampleRate,
        };
        SoundLibraryMessages.Hush();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var self = GCHandle.ToIntPtr(device.m_Handle);
            device.m_Stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, self);
        }

        // SDL opens such a stream paused; without the resume Feed would not be called.
        if (device.m_Stream is not null && SDL_ResumeAudioStreamDevice(device.m_Stream))
            return device;

        // The error is read before Dispose, whose own SDL calls could replace it.
        EngineLog.Info(
            $"No audio device, so the game is silent: {SDL_GetError()} ({SoundLibraryMessages.Heard} messages of the sound library kept quiet)"
        );
        device.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes before the handle, because Feed looks the device up through that handle.
        if (m_Stream is not null)
            SDL_DestroyAudioStream(m_Stream);
        m_Stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        m_Handle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint self, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var mixer = ((AudioDevice)GCHandle.FromIntPtr(self).Target!).m_Mixer;
        var chunk = stackalloc float[ChunkSamples];
        // Counts floats, rounded down to whole stereo frames: 20000 bytes are 2500 frames, or 5000
        // floats, mixed as 2048, 2048 and 904. ChunkSamples must stay even, or a chunk would split
        // a frame.
        for (var left = neededBytes / (Channels * sizeof(float)) * Channels; left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            mixer.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
