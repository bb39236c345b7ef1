/*
 * Follows saved face and sound recordings into replay. Face tests hand frames to
 * TimelineFaceReplayer, directly or by file, and advance time by calling GameLoop.Step, so pace
 * and looping are measured in fixed frames and not by a clock. The rest check the replay camera's
 * position and how TimelineAudioReplayer reads a sound record and mixes its channels. Temporary
 * files carry a fresh GUID and are deleted in finally blocks.
 */
using Tillwick.FaceCam.Recordings;
using Tillwick.FaceCam.Replay;
using Tillwick.FaceCam.Tracking;
using Tillwick.Family.Members;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.FaceCam;

public sealed class RecordingReplayTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    private static string Face(float seconds) => FaceTestData.Record(0, seconds);

    [Fact]
    public void ASavedRecordingReplaysAtItsPaceDropsWhatIsNoFaceAndStartsEachLoopAfresh()
    {
        var face = new SceneObject("Face").Add<FaceTrackTransform>();
        // The face is cut off from global face data, so the count below comes from the replayer
        // alone.
        face.listenToGlobalFaceData = false;
        var replayer = new SceneObject("Replay").Add<TimelineFaceReplayer>();
        var restarts = 0;
        replayer.OnReplayRestart.Add(() => restarts++);
        List<FaceFrame> recording = [new(0, Face(0f)), new(0.1, "not a face"), new(0.2, Face(1f))];

        replayer.Setup(face, recording, "");
        Assert.True(replayer.Ready);
        Assert.Equal(0.2, replayer.recordedDataDuration, 6);
        // Four frames last about 0.067 s, short of the second record at 0.1 s. One face has been
        // applied, and the index points at the record to come.
        for (var i = 0; i < 4; i++)
            GameLoop.Step(Frame);
        Assert.Equal(1, replayer.replayIndex);
        Assert.Equal(1, face.faceDatasSinceActive);

        var frames = 4;
        // Runs to the first restart, with 60 frames as a bound in case none comes. A 0.2 s
        // recording needs about 12 frames at this step, and the range below leaves room for
        // rounding and the restart itself.
        while (restarts == 0 && frames++ < 60)
            GameLoop.Step(Frame);
        Assert.Equal(1, restarts);
        Assert.InRange(frames, 11, 16);
        // The last record falls due as the loop ends, and the new loop takes its place.
        Assert.Equal(1, face.faceDatasSinceActive);
        Assert.Equal(0, replayer.replayIndex);
        GameLoop.Step(Frame);
        Assert.Equal(1, replayer.replayIndex);
        Assert.Equal(2, face.faceDatasSinceActive);

        replayer.Reset();
        Assert.False(replayer.Ready);
        Assert.Null(replayer.Target);
        Assert.Empty(replayer.recordedData);
    }

    [Fact]
    public void WithoutFramesInTheEntryTheReplayerReadsThemFromTheFileAndAMissingFileReplaysNothing()
    {
        var path = Path.Combine(Path.GetTempPath(), $"replay-{Guid.NewGuid():N}_FT");
        FaceDataFiles.WriteFrames(path, [new FaceFrame(0, Face(0f)), new FaceFrame(0.5, Face(0.5f))]);
        var replayer = new SceneObject("Replay").Add<TimelineFaceReplayer>();
        try
        {
            replayer.Setup(null, [], path);
            Assert.Equal(2, replayer.recordedData.Count);

            // The two records from the previous Setup must go too: a missing file leaves the list
            // empty, and stepping then moves nothing.
            replayer.Setup(null, [], path + ".missing");
            Assert.Empty(replayer.recordedData);
            GameLoop.Step(Frame);
            Assert.Equal(0, replayer.replayIndex);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(FamilyMember.Kind.KID, false, 2f, 2f, 0.7f, -27f)]
    [InlineData(FamilyMember.Kind.ADULT, false, 2f, 2f, 1.1f, -25f)]
    // A grown-up on a landscape-right screen: the step to the side goes the other way.
    [InlineData(FamilyMember.Kind.ADULT, true, 2f, -2f, 1.1f, -25f)]
    public void TheReplayCameraStandsByTheAvatarsKindAndTheScreensSide(
        FamilyMember.Kind kind,
        bool landscapeRight,
        float lateral,
        float x,
        float y,
        float z
    )
    {
        // The result is the base offset plus the kind's own offset, with the lateral step on x.
        // For a kid: y is 0 + 0.7 and z is -25 - 2 = -27.
        var at = FaceRenderTextureCam.Placement(
            kind,
            Vector3.Zero,
            landscapeRight,
            lateral,
            new Vector3(0f, 0f, -25f),
            new Vector3(0f, 0.7f, -2f),
            new Vector3(0f, 1.1f, 0f)
        );
        Assert.Equal(new Vector3(x, y, z), at);
    }

    [Fact]
    public void ATwoChannelSoundRecordReplaysAsLongAsItWasAndATornOneIsSilent()
    {
        var path = Path.Combine(Path.GetTempPath(), $"replay-{Guid.NewGuid():N}_FTAudio");
        // 16000 values over two channels are 8000 frames, which last 0.5 s at 16000 Hz. Counting
        // values as frames would give a full second.
        var samples = new float[16000];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = i % 2 == 0 ? 0.5f : -0.5f;
        try
        {
            FaceDataFiles.WriteAudio(
                path,
                new AudioFile
                {
                    name = "stereo",
                    samples = samples,
                    frequency = 16000,
                    channels = 2,
                }
            );
            var clip = TimelineAudioReplayer.DeserializeSavedAudioData(path);
            Assert.NotNull(clip);
            Assert.Equal(0.5f, clip.Length, 3);

            File.WriteAllBytes(path, [1, 2, 3]);
            Assert.Null(TimelineAudioReplayer.DeserializeSavedAudioData(path));
            Assert.Null(TimelineAudioReplayer.DeserializeSavedAudioData(path + ".missing"));
        }
        finally
        {
            File.Delete(path);
        }
        // Each frame becomes the mean of its channels: (0.5 - 0.5) / 2 = 0 and (0.25 + 0.25) / 2 =
        // 0.25.
        Assert.Equal([0f, 0.25f], TimelineAudioReplayer.MixDown([0.5f, -0.5f, 0.25f, 0.25f], 2));
    }
}
