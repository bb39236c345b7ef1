using System.Globalization;
using MardoviUtils;
using Tillwick.FaceCam.Tracking;
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Events;
using static Tillwick.FaceCam.Tracking.FaceTrackTransform;

namespace Tillwick.Tests.FaceCam;

public sealed class FaceTrackTransformTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    /// <summary>A record of a face turned about the camera's axis by a roll, at a position, maybe seen.</summary>
    private static Dictionary<string, object?> Record(
        float x = 1f,
        float y = 2f,
        float z = 30f,
        float roll = 10f,
        bool? tracked = true,
        string style = "face"
    )
    {
        var turn = Quaternion.Euler(0f, 0f, roll);
        var (across, up, forward) = (turn.Turn(Vector3.UnitX), turn.Turn(Vector3.UnitY), turn.Turn(Vector3.UnitZ));
        string Column(Vector3 v, float w) => string.Create(CultureInfo.InvariantCulture, $"[{v.X},{v.Y},{v.Z},{w}]");
        var seen = tracked is { } flag ? $"\"tracked\":{(flag ? "true" : "false")}," : "";
        return Json.ParseObject(
            $"{{\"style\":\"{style}\",{seen}\"transform\":[{Column(across, 0)},{Column(up, 0)},{Column(forward, 0)},"
                + $"{Column(new Vector3(x, y, z), 1)}],\"blendShapes\":{{\"jawOpen\":0.5}}}}"
        )!;
    }

    private static (FaceTrackTransform Face, Transform Head) NewFace(
        CoordinateSystem axes = CoordinateSystem.LandscapeLeftMirrorRotated
    )
    {
        var head = new SceneObject("Head").Transform;
        var face = new SceneObject("Face").Add<FaceTrackTransform>();
        face.listenToGlobalFaceData = false;
        face.followScreenOrientationChanges = false;
        face.coordinateSystem = axes;
        face.alwaysLerp = false;
        face.subject = head;
        return (face, head);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void TheFirstFifteenRecordsAfterAnEnableMoveNothingAndTheSixteenthLetsTheFrameStepMove()
    {
        var (face, head) = NewFace();
        for (var i = 0; i < WARMUP_FACEDATAS_COUNT; i++)
        {
            face.OnFaceData(Record());
            GameLoop.Step(Frame);
        }
        Assert.True(face.onWarmup);
        Assert.False(face.didMove);
        Assert.Equal(Vector3.Zero, head.Position);

        face.OnFaceData(Record());
        GameLoop.Step(Frame);
        Assert.False(face.onWarmup);
        Assert.True(face.didMove);
        Near(new Vector3(1f, 2f, -30f), head.Position);

        // Enabling again starts a new warm-up; the head goes back to the origin meanwhile.
        face.Enabled = false;
        Assert.Equal(Vector3.Zero, head.Position);
        face.Enabled = true;
        Assert.True(face.onWarmup);
        Assert.Equal(0, face.faceDatasSinceActive);
    }

    [Fact]
    public void ARecordWithABadStyleIsToldAndDroppedButStillCountsInItsWindow()
    {
        var (face, _) = NewFace();
        face.OnFaceData(Record(style: "body"));
        face.OnFaceData(Json.ParseObject("{\"tracked\":true}"));
        face.OnFaceData(Json.ParseObject("[1, 2]"));

        Assert.Equal(3, face.faceDataThisWindow);
        Assert.Equal(0, face.faceDatasSinceActive);
        Assert.False(face.gotFaceData);
        Assert.Contains(Problems, problem => problem.Contains("Unknown style 'body'", StringComparison.Ordinal));
        Assert.Contains(Problems, problem => problem.Contains("missing 'style'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(CoordinateSystem.PortraitMirrorRotated, 2f, -1f, -30f)]
    [InlineData(CoordinateSystem.PortraitBehind, 2f, -1f, 30f)]
    [InlineData(CoordinateSystem.LandscapeLeftMirrorRotated, 1f, 2f, -30f)]
    [InlineData(CoordinateSystem.LandscapeRightMirror, -1f, -2f, -30f)]
    public void EachScreenOrientationReadsTheTrackedPositionInItsOwnAxes(
        CoordinateSystem axes,
        float x,
        float y,
        float z
    )
    {
        var (face, _) = NewFace(axes);
        face.OnFaceData(Record(x: 1f, y: 2f, z: 30f));
        GameLoop.Step(Frame);
        Near(new Vector3(x, y, z), face.subPos);
    }

    [Fact]
    public void AFaceLookingStraightAheadRestsTheSubjectAndARollTurnsItInThePicture()
    {
        var (face, head) = NewFace();
        for (var i = 0; i <= WARMUP_FACEDATAS_COUNT; i++)
            face.OnFaceData(Record(roll: 0f));
        GameLoop.Step(Frame);
        Assert.True(Quaternion.Dot(head.Rotation, Quaternion.Identity) > 0.9999f);

        face.OnFaceData(Record(roll: 20f));
        GameLoop.Step(Frame);
        Assert.Equal(20f, head.Rotation.Angles.Z, 2);

        // Clamped to the limits of the roll about the head's rest.
        face.rotationClampMaxZ = 5f;
        GameLoop.Step(Frame);
        Assert.Equal(5f, head.Rotation.Angles.Z, 2);
    }

    [Fact]
    public void TheIdentityAndTheKnownBogusRotationsAreNeverApplied()
    {
        var (face, _) = NewFace();
        for (var i = 0; i <= WARMUP_FACEDATAS_COUNT; i++)
            face.OnFaceData(Record());
        Assert.True(face.ShouldMove(TrackerRest));
        Assert.False(face.ShouldMove(Quaternion.Identity));
        Assert.All(rotationBlacklist, bogus => Assert.False(face.ShouldMove(bogus)));
    }

    [Fact]
    public void ResettingAFaceThatNeverMovedLeavesItsSubjectAlone()
    {
        var (face, head) = NewFace();
        head.Position = new Vector3(3f, 4f, 0f);
        face.ResetFaceState();
        Assert.Equal(new Vector3(3f, 4f, 0f), head.Position);
    }

    [Theory]
    [InlineData(79, true)]
    [InlineData(80, false)]
    public void FewerThanEightyRecordsInAHundredFramesInterpolateBetweenPoses(int records, bool lowResolution)
    {
        var (face, _) = NewFace();
        for (var frame = 0; frame < 100; frame++)
        {
            if (frame < records)
                face.OnFaceData(Record());
            GameLoop.Step(Frame);
        }
        Assert.Equal(lowResolution, face.lowResolutionMode);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void ATrackedFaceTurnsUntrackedOnlyWhenMostOfAWindowWentUnseen(int unseen, bool stillTracked)
    {
        var (face, _) = NewFace();
        var seen = new GameBoolean();
        face.listenToGlobalFaceData = true;
        face.currentlyTracked = seen;
        face.trackingWindowSeconds = 9.5f * Frame;

        // One seen frame turns an unknown state tracked at once.
        face.OnFaceData(Record(tracked: true));
        GameLoop.Step(Frame);
        Assert.True(seen.state);

        for (var frame = 0; frame < 10; frame++)
        {
            face.OnFaceData(Record(tracked: frame >= unseen));
            GameLoop.Step(Frame);
        }
        Assert.Equal(stillTracked, seen.state);
        face.listenToGlobalFaceData = false;
    }
}
