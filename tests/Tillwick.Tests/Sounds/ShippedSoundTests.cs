namespace Tillwick.Tests.Sounds;

/// <summary>A sweep over every sound and tune of the game.</summary>
public sealed class ShippedSoundTests
{
    private const float FaintestPeak = 0.02f;
    private const float Silence = 0.002f;

    /// <summary>How many samples on either side of a loop's seam show what an ordinary step is there.</summary>
    private const int SeamSurroundings = 200;

    [Fact]
    public void EverySoundIsHeardUnclippedAndEndsOrLoopsCleanly()
    {
        Assets.Open([Path.Join(Application.ContentFolder, "sound")]);
        var sounds = Assets.All<Sound>().Where(sound => sound.IsAudible).ToList();
        Assert.NotEmpty(sounds);
        Assert.All(sounds, sound => Assert.True(sound.Seconds > 0f));

        Assert.Empty(sounds.AsParallel().Where(sound => !IsClean(sound)).Select(sound => sound.Name).ToList());
    }

    private static bool IsClean(Sound sound)
    {
        var samples = sound.Render().Left;
        return samples.Max(MathF.Abs) is > FaintestPeak and < 1f
            && (sound.Loops ? IsSeamless(samples) : MathF.Abs(samples[^1]) < Silence);
    }

    private static bool IsSeamless(float[] loop)
    {
        var ordinary = MathF.Max(LargestStep(loop[..SeamSurroundings]), LargestStep(loop[^SeamSurroundings..]));
        return MathF.Abs(loop[0] - loop[^1]) <= ordinary + Silence;
    }

    private static float LargestStep(float[] samples) => samples.Zip(samples[1..], (a, b) => MathF.Abs(a - b)).Max();
}
