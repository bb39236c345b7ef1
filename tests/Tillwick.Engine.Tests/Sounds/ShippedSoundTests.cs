/*
 * Runs the game's own sound content through the engine. The constructor opens the shipped sound
 * folder in place of the empty content that StageTest set up. One test posts events, sets states
 * and steps a frame to see what plays; the other renders each audible sound and judges its peak
 * and its end or seam.
 */
namespace Tillwick.Engine.Tests.Sounds;

/// <summary>A sweep over every sound and tune of the game.</summary>
public sealed class ShippedSoundTests : StageTest
{
    private const float FaintestPeak = 0.02f;
    private const float Silence = 0.002f;

    /// <summary>How many samples on either side of a loop's seam show what an ordinary step is there.</summary>
    private const int SeamSurroundings = 200;

    public ShippedSoundTests() => Assets.Open([Path.Join(Application.ContentFolder, "sound")]);

    [Theory]
    [InlineData("farm", "day", "zerorori", "music_zerorori", "ambience_frost")]
    [InlineData("farm", "night", "spring", "music_night", "ambience_night")]
    [InlineData("home", "night", "volcanic", "music_home", "ambience_room")]
    public void PlaceHourAndSeasonChooseWhatIsHeard(string place, string time, string season, string tune, string air)
    {
        Audio.Post("music_qvm_play");
        Audio.Post("ambient_qvm_play");
        Audio.SetState("qvm_gamestate", place);
        Audio.SetState("qvm_time", time);
        Audio.SetState("qvm_season", season);
        Step();

        Assert.True(Audio.IsPlaying(tune));
        Assert.True(Audio.IsPlaying(air));
        Assert.Equal(place == "farm", Audio.IsPlaying("ambience_waves"));
    }

    [Fact]
    public void EverySoundIsHeardUnclippedAndEndsOrLoopsCleanly()
    {
        var sounds = Assets.All<Sound>().Where(sound => sound.IsAudible).ToList();
        Assert.NotEmpty(sounds);
        Assert.All(sounds, sound => Assert.True(sound.Seconds > 0f));

        // Names are gathered rather than asserted one by one, so a failure lists all the unclean
        // sounds at once.
        Assert.Empty(sounds.AsParallel().Where(sound => !IsClean(sound)).Select(sound => sound.Name).ToList());
    }

    private static bool IsClean(Sound sound)
    {
        var samples = sound.Render().Left;
        // A loop is judged by its seam; any other sound must have faded below 0.002 by its last
        // sample, or it would end in a click.
        return samples.Max(MathF.Abs) is > FaintestPeak and < 1f
            && (sound.Loops ? IsSeamless(samples) : MathF.Abs(samples[^1]) < Silence);
    }

    private static bool IsSeamless(float[] loop)
    {
        // The jump from the last sample back to the first may be as large as the largest step near
        // either end: with steps up to 0.05, a jump of 0.052 passes. Slicing throws for a loop
        // shorter than 200 samples.
        var ordinary = MathF.Max(LargestStep(loop[..SeamSurroundings]), LargestStep(loop[^SeamSurroundings..]));
        return MathF.Abs(loop[0] - loop[^1]) <= ordinary + Silence;
    }

    /// <summary>
    /// Zip stops at the shorter sequence, so n samples give n - 1 steps; at least two are needed,
    /// as Max throws on none.
    /// </summary>
    private static float LargestStep(float[] samples) => samples.Zip(samples[1..], (a, b) => MathF.Abs(a - b)).Max();
}
