namespace Tillwick.Engine.Sounds.Synthesis;

/// <summary>The last steps of rendering: a room, a seamless loop and a measured level.</summary>
internal static class Mastering
{
    public const float RoomSeconds = 1.4f;

    /// <summary>An effect is as loud as its loudest moment, a loop as its loudest phrase.</summary>
    private const float MomentSeconds = 0.12f;
    private const float PhraseSeconds = 1.5f;

    private const float HighestPeak = 0.9f;
    private const float EchoFeedback = 0.8f;
    private const float EchoDullness = 0.35f;
    private const float Diffusion = 0.5f;

    /// <summary>Ears and small speakers make little of what lies below this.</summary>
    private const float HeardFromHertz = 180f;

    /// <summary>Keeps dying echoes out of the range of tiny floats, which processors handle slowly.</summary>
    private const float Floor = 1e-12f;

    private static readonly int[] EchoFrames = [1153, 1327, 1499, 1667, 1823];
    private static readonly int[] DiffusionFrames = [241, 563];

    public static float Gain(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>Adds a small room and its tail. Channels given different spreads sound wide.</summary>
    public static float[] AddRoom(float[] dry, float amount, int spread = 0)
    {
        if (amount <= 0f)
            return dry;

        var tail = Synthesizer.Frames(RoomSeconds);
        var wet = new float[dry.Length + tail];
        foreach (var frames in EchoFrames)
            AddEcho(dry, wet, frames + spread);
        foreach (var frames in DiffusionFrames)
            Diffuse(wet, frames + spread);
        for (var i = 0; i < wet.Length; i++)
        {
            var closing = MathF.Min(1f, (float)(wet.Length - 1 - i) / tail);
            wet[i] = wet[i] * amount / EchoFrames.Length * closing + (i < dry.Length ? dry[i] : 0f);
        }

        return wet;
    }

    /// <summary>Lays whatever rings past the end over the beginning, so that the end leads into it.</summary>
    public static float[] Fold(float[] samples, int frames)
    {
        var loop = new float[frames];
        for (var i = 0; i < samples.Length; i++)
            loop[i % frames] += samples[i];
        return loop;
    }

    /// <summary>Scales the channels until their loudest stretch has this level, or their peak allows no more.</summary>
    public static void SetLevel(float decibels, bool loops, params float[][] channels)
    {
        var stretch = Synthesizer.Frames(loops ? PhraseSeconds : MomentSeconds);
        var loudness = channels.Max(channel => Loudness(channel, stretch, loops));
        if (loudness <= 0f)
            return;

        var gain = MathF.Min(Gain(decibels) / loudness, HighestPeak / channels.Max(Peak));
        foreach (var channel in channels)
        {
            for (var i = 0; i < channel.Length; i++)
                channel[i] *= gain;
        }
    }

    private static float Peak(float[] samples) => MathF.Max(samples.Max(), -samples.Min());

    private static float Loudness(float[] samples, int stretch, bool loops)
    {
        var ear = new Filter();
        ear.Tune(HeardFromHertz);
        var recent = new float[stretch];
        double energy = 0,
            most = 0;
        var count = loops ? samples.Length + stretch : samples.Length;
        for (var i = 0; i < count; i++)
        {
            var heard = ear.High(samples[i % samples.Length] + Floor);
            energy += heard * heard - recent[i % stretch];
            recent[i % stretch] = heard * heard;
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / stretch);
    }

    private static void AddEcho(float[] dry, float[] wet, int frames)
    {
        var line = new float[frames];
        var dulled = 0f;
        for (var i = 0; i < wet.Length; i++)
        {
            ref var slot = ref line[i % frames];
            wet[i] += slot;
            dulled = slot + (dulled - slot) * EchoDullness;
            slot = (i < dry.Length ? dry[i] : 0f) + dulled * EchoFeedback + Floor;
        }
    }

    private static void Diffuse(float[] samples, int frames)
    {
        var line = new float[frames];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref line[i % frames];
            var stored = samples[i] + slot * Diffusion;
            samples[i] = slot - stored * Diffusion;
            slot = stored;
        }
    }
}
