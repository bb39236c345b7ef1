/*
 * Plays clips through a VideoPlayer on a stepped stage and checks pictures, sound, events,
 * looping, seeking and failures. The constructor copies the clips into the test's folder, Open
 * starts a player on the good one, and Run and RunFor step the stage against a wall clock while
 * playback goes on. Pictures are judged by sampling a few pixels and comparing them with known
 * colours, within a tolerance. The failure test builds its own players and switches
 * VideoLibrary.Pretend, a static that it sets back to null.
 */
using Tillwick.Engine.Video;

namespace Tillwick.Engine.Tests.Video;

/// <summary>Our own meadow clip, two seconds of a sun crossing the sky over a bouncing ball, played for real.</summary>
public sealed class VideoPlayerTests : StageTest
{
    private const string Clip = "meadow.webm";
    /// <summary>
    /// Sky and Hill differ by 16 of 255 in red and green, about 0.063, and by 51 in blue, so Near's
    /// tolerance of 0.06 still tells them apart.
    /// </summary>
    private static readonly Color Sky = Color.FromBytes(0x8f, 0xd3, 0xf4);
    private static readonly Color Hill = Color.FromBytes(0x9f, 0xe3, 0xc1);
    private static readonly Color Sun = Color.FromBytes(0xff, 0xc8, 0x45);

    public VideoPlayerTests()
    {
        // Both clips are copied under their plain names, which the tests use as sources;
        // missing.webm is left out on purpose of its case.
        var clips = Application.FindShippedFolder("tests/Tillwick.Playthroughs/content/video");
        foreach (var name in new[] { Clip, "broken.webm" })
            File.Copy(Path.Join(clips, name), Path.Join(Folder, name));
        Content("[]");
    }

    [VideoFact]
    public void AClipPlaysItsPicturesAndSoundAndEnds()
    {
        var (player, heard) = Open(loop: false);
        var prepared = 0;
        var ended = 0;
        player.Prepared += () => prepared++;
        player.Ended += () => ended++;

        Run(() => player.IsPrepared);
        Assert.Equal(new Vector2Int(320, 180), player.Texture.Size);
        var texture = player.Texture;
        // Row 0 is the lowest: the hill is found at y 10 and the sky at y 170 of 180, so a picture
        // upside down fails here.
        AssertNear(Hill, texture.GetPixel(10, 10));
        AssertNear(Sky, texture.GetPixel(10, 170));

        Run(() => ended == 1);
        Assert.Equal(1, prepared);
        Assert.InRange(player.Length, 1.9, 2.1);
        Assert.True(heard() > 0, "The clip's sound reached the mixer.");
        // Half a second more of stepping gives a second Ended the chance to show itself.
        RunFor(0.5);
        Assert.Equal(1, ended);
    }

    [VideoFact]
    public void ALoopingClipStartsOverAndEndsEachTime()
    {
        var (player, _) = Open(loop: true);
        var ended = 0;
        player.Ended += () => ended++;

        // Two passes of about two seconds need some four seconds, so the default limit of five
        // would leave little room.
        Run(() => ended == 2, seconds: 8);
        Run(() => player.Time > 0.3);
        Assert.True(player.IsPlaying);
    }

    [VideoFact]
    public void SeekingShowsTheSunFurtherOn()
    {
        var (player, _) = Open(loop: false);
        Run(() => player.IsPrepared);
        player.Pause();
        player.Seek(1.6);
        player.Play();
        Run(() => player.Time >= 1.6);
        // The clock may reach the new time before the picture does, so the sun's place gets its
        // own short wait.
        Run(() => SunX(player.Texture) > 200, seconds: 1);

        player.Seek(0.2);
        Run(() => player.Time < 1.0 && SunX(player.Texture) < 120, seconds: 1);
    }

    [Fact]
    public void WhatCannotBePlayedIsOneErrorAndAnEmptyPicture()
    {
        (string Source, bool Pretend, string Reason)[] cases =
        [
            ("missing.webm", false, "no such file"),
            ("broken.webm", false, "no picture"),
            ("http://127.0.0.1:9/meadow.webm", false, "could not be opened"),
            ("https://", false, "not well formed"),
            ("", false, "names no clip"),
            (Clip, true, "not installed"),
        ];
        // The cases share one stage, so each has to take its logged problems and destroy its
        // player before the next begins.
        foreach (var (source, pretend, reason) in cases)
        {
            if (pretend)
                VideoLibrary.Pretend = false;
            var needsTheLibrary = source == "broken.webm" || source.StartsWith("http:", StringComparison.Ordinal);
            if (needsTheLibrary && !VideoPlayer.IsSupported)
                continue;

            var player = new SceneObject("Video").Add<VideoPlayer>();
            player.Source = source;
            var failures = new List<string>();
            player.Failed += failures.Add;
            Run(() => failures.Count > 0);
            // Stepping on after the first failure lets a repeated one arrive, which Assert.Single
            // would then catch.
            RunFor(0.3);
            VideoLibrary.Pretend = null;

            Assert.Contains(reason, Assert.Single(failures));
            Assert.Contains(reason, Assert.Single(TakeProblems()));
            Assert.Equal(Vector2Int.One, player.Texture.Size);
            // Byte 3 is the alpha of the single pixel, so zero means fully transparent.
            Assert.Equal(0, player.Texture.ReadPixels()[3]);
            Assert.False(player.IsPlaying);
            player.SceneObject.DestroyNow();
        }
    }

    private (VideoPlayer Player, Func<long> Heard) Open(bool loop)
    {
        var player = new SceneObject("Video").Add<VideoPlayer>();
        (player.Source, player.Loop) = (Clip, loop);
        Step();
        // The sound count is handed over as a function, so the caller reads it at the moment of
        // asking and not as it was on opening.
        return (player, () => player.SoundWritten);
    }

    /// <summary>Steps the loop in real time until the condition holds, failing after a while.</summary>
    private static void Run(Func<bool> condition, double seconds = 5)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                Assert.Fail($"Not reached within {seconds} s.");

            Step();
            // The condition never holds, so this waits out its five milliseconds and lets real
            // time pass between steps.
            SpinWait.SpinUntil(() => false, 5);
        }
    }

    private static void RunFor(double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Step();
            SpinWait.SpinUntil(() => false, 5);
        }
    }

    /// <summary>
    /// Scans row 130 from the left and gives the first sun-coloured column, the sun's left edge, or
    /// -1 if no pixel matches.
    /// </summary>
    private static int SunX(Texture texture)
    {
        const int y = 130;
        for (var x = 0; x < texture.Width; x++)
        {
            if (Near(Sun, texture.GetPixel(x, y)))
                return x;
        }

        return -1;
    }

    private static bool Near(Color expected, Color actual) =>
        MathF.Abs(expected.R - actual.R) < 0.06f
        && MathF.Abs(expected.G - actual.G) < 0.06f
        && MathF.Abs(expected.B - actual.B) < 0.06f
        && actual.A > 0.99f;

    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(Near(expected, actual), $"Expected {expected}, found {actual}.");
}
