/*
 * Checks the bookkeeping of sounds: which ones play on which object, when they end, how often they
 * were posted, and what loading or checking content reports. Time passes only as a test calls
 * Audio.Update with a number of seconds, or Step for whole frames, so lengths are tested without
 * waiting. IsPlaying asks about a sound, while PlayingOn lists the ids playing on one object.
 */
namespace Tillwick.Engine.Tests.Sounds;

/// <summary>What plays and for how long, in a game without a device.</summary>
public sealed class AudioTests : SoundFixture
{
    [Fact]
    public void SwitchesBelongToTheirObjectAndEffectsEndByThemselves()
    {
        var (hero, helper) = (new SceneObject("Hero"), new SceneObject("Helper"));
        Audio.SetSwitch("floor", "wood", hero);
        Audio.Post("step", hero);
        Audio.Update(0.1f);
        Audio.Post("step", helper);

        // The same event gives a thump on the hero, whose switch says wood, and a tap on the
        // helper, which has no switch set.
        Assert.True(Audio.IsPlaying("thump", hero));
        Assert.True(Audio.IsPlaying("tap", helper));
        // The hero's step is now 0.55 s old and over, while the helper's, posted 0.1 s later, is
        // 0.45 s old and still sounds. PlayingOn names the posted step, not the tap chosen for it.
        Audio.Update(0.45f);
        Assert.Empty(Audio.PlayingOn(hero));
        Assert.Equal([new SoundId("step")], Audio.PlayingOn(helper));
    }

    [Fact]
    public void CrowdsAreThinnedButEveryPostIsCounted()
    {
        var crowd = new SceneObject("Crowd");
        Audio.Post("tap", crowd);
        Audio.Post("tap", crowd);
        Assert.Single(Audio.PlayingOn(crowd));

        // These posts come at 0.05, 0.1 and 0.15 s. A tap lasts longer than 0.45 s, so none has
        // ended by then, and it is the thinning that leaves two of the five playing.
        for (var i = 0; i < 3; i++)
        {
            Audio.Update(0.05f);
            Audio.Post("tap", crowd);
        }

        Assert.Equal(2, Audio.PlayingOn(crowd).Count);
        Assert.Equal(5, Audio.PostCount("tap"));
    }

    [Fact]
    public void APostThatFollowsEndedOnesPlaysItsWholeLengthOnItsOwnObject()
    {
        var (crowd, late) = (new SceneObject("Crowd"), new SceneObject("Late"));
        for (var i = 0; i < 3; i++)
        {
            Audio.Post("tap", crowd);
            Audio.Update(0.05f);
        }
        Audio.Update(1f);
        Assert.False(Audio.IsPlaying("tap"));

        // If the new post took over the age or the object of an ended one, it would stop too early
        // or show up on the crowd. It has to sound at 0.45 s and be over at 0.55 s.
        Audio.Post("thump", late);
        Audio.Update(0.45f);
        Assert.Equal([new SoundId("thump")], Audio.PlayingOn(late));
        Assert.Empty(Audio.PlayingOn(crowd));
        Assert.False(Audio.IsPlaying("tap"));
        Audio.Update(0.1f);
        Assert.False(Audio.IsPlaying("thump"));
    }

    [Fact]
    public void APostOfASoundHeardBeforeAllocatesNothing()
    {
        var field = new SceneObject("Field");
        // The first post may allocate while the sound is made ready, and the second of updates
        // lets it end, so that only a repeated post is measured.
        Audio.Post("tap", field);
        Audio.Update(1f);

        // A field that grows posts a sound for every crop in one frame.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        Audio.Post("tap", field);
        // The counter covers this thread alone, and the difference is taken before the assertion
        // runs, so the assertion's own allocations do not count.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.True(Audio.IsPlaying("tap", field));
    }

    [Fact]
    public void ALoopEndsWithItsOwnStopEventOrItsObject()
    {
        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
        Audio.Post("hum", first);
        Audio.Post("hum", second);
        Audio.Update(60f);
        // Posting a loop that already plays on the object must not add a second one, as the single
        // entry below shows.
        Audio.Post("hum", second);
        Audio.Post("hum_stop", first);
        Assert.Empty(Audio.PlayingOn(first));
        Assert.Single(Audio.PlayingOn(second));

        second.DestroyNow();
        // An update of zero seconds is enough for the loop to end with its object; no time has to
        // pass.
        Audio.Update(0f);
        Assert.False(Audio.IsPlaying("hum"));
    }

    [Fact]
    public void AnUnknownEventWarnsOnceAndAnEmptyOneNever()
    {
        Audio.Post("");
        Audio.Post("no_such_sound");
        Audio.Post("no_such_sound");
        Assert.Contains("no_such_sound", Assert.Single(TakeProblems()));
    }

    [Fact]
    public void ASourceRunsAtItsPitchAndWaitsForAPausedListener()
    {
        var source = new SceneObject("Speaker").Add<AudioSource>();
        (source.Clip, source.Pitch) = (AudioClip.FromSamples(new float[8000], sampleRate: 8000), 2f);
        // The clip lasts 8000 / 8000 = 1 s, so half a second is left, which pitch 2 plays in 0.25
        // s. That is 15 frames of a sixtieth of a second: still playing after 14, over after 16.
        source.Position = 0.5f;
        source.Play();
        Audio.ListenerPaused = true;
        // A whole second of frames must leave the position exactly where it was, although Play has
        // already been called.
        Step(60);
        Assert.Equal(0.5f, source.Position);

        Audio.ListenerPaused = false;
        Step(14);
        Assert.True(source.IsPlaying);
        Step(2);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(null, BankResult.FileNotFound)]
    [InlineData("bank\nta", BankResult.InvalidFile)]
    [InlineData("bank\r\ntap\r\nend\r\n", BankResult.Success)]
    public void ABankLoadsOnlyWhenItsFileIsWhole(string? text, BankResult expected)
    {
        if (text is not null)
            File.WriteAllText(Path.Join(Folder, "Farm.bank"), text);
        Audio.AddBankFolder(Folder);

        Assert.Equal(expected, Audio.LoadBank("Farm"));
        // Loads again to see that a repeated call gives the same answer, for a failure as well as
        // for a bank that is already loaded.
        Assert.Equal(expected, Audio.LoadBank("Farm"));
    }

    [Theory]
    [InlineData("Recipe: kazoo 440 .1", "kazoo")]
    [InlineData("Recipe: sine H4 .1", "H4")]
    [InlineData("Recipe: sine 440 .1 loud=2", "loud")]
    [InlineData("Tune: { Chords: C, Parts: [{ Instruments: [rest], Notes: C4 - . }] }", "8 steps")]
    public void TheCheckNamesAMistake(string fields, string named)
    {
        // The doubled braces stand for single ones in the content. Each row holds one mistake, and
        // the check must report exactly one problem that contains the given words.
        Content($"- {{ Sound: broken, {fields} }}");
        ContentCheck.Run();
        Assert.Contains(named, Assert.Single(TakeProblems()));
    }
}
