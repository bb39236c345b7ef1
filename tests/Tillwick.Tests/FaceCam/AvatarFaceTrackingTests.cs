using MardoviUtils;
using Tillwick.Engine.Rendering.Meshes;
using Tillwick.FaceCam.Face;
using Tillwick.FaceCam.Gestures;
using Tillwick.FaceCam.Tracking;
using Tillwick.Family.Avatars.Controllers;
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Events;
using static Tillwick.FaceCam.Face.BlendShapeConfig;

namespace Tillwick.Tests.FaceCam;

public sealed class AvatarFaceTrackingTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    private static Dictionary<string, object?> Record(string style, string shapes) =>
        Json.ParseObject(
            $"{{\"style\":\"{style}\",\"tracked\":true,\"transform\":[[1,0,0,0],[0,1,0,0],[0,0,1,0],[0,0,0,1]],"
                + $"\"blendShapes\":{{{shapes}}}}}"
        )!;

    /// <summary>A face with eyes, brows, a jaw piece and a mesh mouth that has three of the rig's shapes.</summary>
    private AvatarFaceTracking NewFace(Action<AvatarFaceTracking>? setUp = null)
    {
        var avatar = new SceneObject("Avatar");
        avatar.SetActive(false);
        var face = avatar.Add<AvatarFaceTracking>();
        face.listenToGlobalFaceData = false;
        face.followScreenOrientationChanges = false;
        face.cfg = new AvatarFaceTrackingConfig { browVector = new Vector3(0f, 0.2f, 0f), tongueOpenSpeed = 10f };
        face.eyeLeft = NewEye("EyeL", avatar);
        face.eyeRight = NewEye("EyeR", avatar);
        face.browLeft = new SceneObject("BrowL", avatar.Transform).Transform;
        face.browLeft.LocalPosition = new Vector3(-0.2f, 0.3f, 0f);
        var jaw = new SceneObject("Chin", avatar.Transform).Transform;
        jaw.LocalPosition = new Vector3(0f, -0.4f, 0f);
        face.jawMovementConfig =
        [
            new JawMovementConfig
            {
                tf = jaw,
                coef = 1f,
                curve = Curve.Linear(0f, 0f, 1f, 1f),
            },
        ];
        var mouth = new SceneObject("Mouth", avatar.Transform);
        var mesh = new SceneObject("Shape", mouth.Transform).Add<MeshRenderer>();
        mesh.Mesh = new Mesh
        {
            Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            Parts =
            [
                [0, 1, 2],
            ],
            BlendShapes = { Shape("jaw_DOWN"), Shape("lips_L_UPSMILE"), Shape("lips_R_UPSMILE") },
        };
        face.mouthMeshes = [mesh];
        // A face one unit tall from its middle, with the chin half a face below.
        face.faceSprite = new SceneObject("Art", avatar.Transform).Add<SpriteRenderer>();
        face.faceSprite.Sprite = Sprite.FromTexture(new Texture(64, 64));
        face.cfg.jawOpenFaceHeightCoef = 0.2f;
        setUp?.Invoke(face);
        avatar.SetActive(true);
        Assert.Empty(Problems);
        return face;
    }

    private static BlendShape Shape(string name) =>
        new() { Name = name, Frames = [new BlendShapeFrame { Weight = 100f, PositionDeltas = new Vector3[3] }] };

    private static EyePartController NewEye(string name, SceneObject avatar)
    {
        var eye = new SceneObject(name, avatar.Transform).Add<EyePartController>();
        eye.groupAnim = new SceneObject("Anim", eye.Transform);
        eye.groupCust = new SceneObject("Cust", eye.Transform);
        eye.animEyeClosed = new SceneObject("Closed", eye.groupAnim.Transform).Add<SpriteRenderer>();
        eye.eyePupil = new SceneObject("Pupil", eye.groupCust.Transform).Add<SpriteRenderer>();
        return eye;
    }

    private static void Feed(AvatarFaceTracking face, string shapes, int frames = 1, string style = "face")
    {
        for (var i = 0; i < frames; i++)
        {
            face.OnFaceData(Record(style, shapes));
            GameLoop.Step(Frame);
        }
    }

    [Theory]
    [InlineData("face-100", 0.5f)]
    [InlineData("face", 50f)]
    public void PercentRecordsReadAsFractionsAndOthersAsTheyStand(string style, float stored)
    {
        var face = NewFace();
        Feed(face, "\"jawOpen\":50,\"eyeBlink_L\":\"wide\"", style: style);
        Assert.Equal(stored, face.blendsFloat["jawOpen"], 5);
        Assert.False(face.blendsFloat.ContainsKey("eyeBlink_L"));
    }

    [Fact]
    public void ABadStyleIsToldTwiceAndTextThatIsNoObjectIsDroppedWithoutHarm()
    {
        var face = NewFace();
        face.OnFaceData(Record("body", "\"jawOpen\":1"));
        face.OnFaceData(null);
        GameLoop.Step(Frame);
        Assert.Equal(2, Problems.Count(problem => problem.Contains("Unknown style 'body'", StringComparison.Ordinal)));
        Assert.False(face.gotFaceData);
        Assert.Empty(face.blendsFloat);
    }

    [Fact]
    public void TheMouthMapClampsItsShapesAndLeavesThoseTheMeshLacks()
    {
        var face = NewFace(face =>
        {
            var map = new BlendShapeConfig();
            map.EnsureSized();
            map.coefsFor[(int)TovanBlendShapes.jaw_DOWN].at[(int)TrackerBlendShapes.jawOpen] = 1.7f;
            map.startAtOne[(int)TovanBlendShapes.lips_L_UPSMILE] = true;
            map.curveFor[(int)TovanBlendShapes.lips_L_UPSMILE] = Curve.Linear(0f, 0f, 2f, 2f);
            map.coefsFor[(int)TovanBlendShapes.lips_R_UPSMILE].at[(int)TrackerBlendShapes.mouthSmile_R] = -0.2f;
            face.blendConfig = map;
        });
        // A record that names none of the coefficients reads them all as 0.
        Feed(face, "");
        var mesh = face.mouthMeshes[0];
        Assert.Equal(0f, mesh.GetBlendShapeWeight(0));
        Assert.Equal(100f, mesh.GetBlendShapeWeight(1));

        Feed(face, "\"jawOpen\":1,\"mouthSmile_R\":1");
        Assert.Equal(
            [100f, 100f, 0f],
            [mesh.GetBlendShapeWeight(0), mesh.GetBlendShapeWeight(1), mesh.GetBlendShapeWeight(2)]
        );
        Assert.Equal(-1, face.bsi[(int)TovanBlendShapes.lips_SEAL, 0]);
        Assert.Equal(0, face.bsi[(int)TovanBlendShapes.jaw_DOWN, 0]);
    }

    [Fact]
    public void TheFeaturesFollowTheCoefficientsAndAllComeBackToRestWhenTheFaceIsLetGo()
    {
        var face = NewFace();
        var chin = face.jawMovementConfig[0].tf;
        Feed(face, "\"eyeBlink_L\":0.9,\"browOuterUp_L\":1,\"jawOpen\":1", frames: 2);
        Assert.True(face.eyeLeft!.blinkState);
        Assert.False(face.eyeRight!.blinkState);
        Assert.Equal(0.3f + 0.2f * 0.5f, face.browLeft!.LocalPosition.Y, 4);
        // The face grows a fifth taller from its top edge, and the chin's curve drops it by as much.
        Assert.Equal(1.2f, face.faceSprite!.Transform.LocalScale.Y, 4);
        Assert.Equal(-0.1f, face.faceSprite.Transform.LocalPosition.Y, 4);
        Assert.Equal(-0.6f, chin.LocalPosition.Y, 4);

        // Twice off and on: the jaw keeps the rest it was first found at.
        for (var i = 0; i < 2; i++)
        {
            face.Enabled = false;
            Assert.False(face.eyeLeft.blinkState);
            Assert.Equal(0.3f, face.browLeft.LocalPosition.Y, 5);
            Assert.Equal(-0.4f, chin.LocalPosition.Y, 5);
            Assert.Equal(Vector3.One, face.faceSprite.Transform.LocalScale);
            Assert.Equal(Vector3.Zero, face.faceSprite.Transform.LocalPosition);
            face.Enabled = true;
            Feed(face, "\"jawOpen\":1");
        }
        Assert.Equal(new Vector3(0f, -0.4f, 0f), face.jawMovementInitialPos[0]);
    }

    [Fact]
    public void AViewThatFollowsAnAvatarsHeadHandsItsRecordsToTheAvatarsOwnFace()
    {
        var face = NewFace();
        var head = new SceneObject("Head", face.Transform).Transform;
        face.subject = head;
        face.currentlyTracked = new GameBoolean();
        face.Enabled = false;
        var view = new SceneObject("View").Add<FaceTrackTransform>();
        view.listenToGlobalFaceData = false;
        view.followScreenOrientationChanges = false;

        view.Follow(head);
        Assert.Same(face, view.Face);
        Assert.True(face.Enabled);
        Assert.False(face.listenToGlobalFaceData);
        FeedView(view, "\"jawOpen\":0.4");
        Assert.Equal(1, face.faceDatasSinceActive);
        Assert.Equal(0.4f, face.blendsFloat["jawOpen"]);

        // Letting the view go lets the face go, back to rest.
        view.Enabled = false;
        Assert.False(face.Enabled);
        Assert.Null(view.Face);
    }

    private static void FeedView(FaceTrackTransform view, string shapes)
    {
        view.OnFaceData(Record("face", shapes));
        GameLoop.Step(Frame);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-10f, 0f)]
    public void TheTongueGoesBackInOnlyWithANegativeClosingRate(float closing, float afterwards)
    {
        var face = NewFace(face => face.cfg.tongueCloseSpeed = closing);
        Feed(face, "\"tongueOut\":1", frames: 10);
        Assert.Equal(1f, face.tongueTime);
        Feed(face, "\"tongueOut\":0", frames: 30);
        Assert.Equal(afterwards, face.tongueTime);
    }

    [Theory]
    [InlineData("browDown_R", 2)]
    [InlineData("eyeWide_L", 0)]
    [InlineData("cheekPuff", 1)]
    [InlineData("eyeLookRight", 2)]
    public void EachCoefficientsSliderStandsInTheColumnOfItsSide(string name, int column) =>
        Assert.Equal(column, AvatarFaceTracking.SliderColumn(name));

    [Fact]
    public void AGestureSoundsOnceAsItStartsAndTheFirstOfAFrameWinsIt()
    {
        var face = NewFace();
        var controller = face.Add<GestureController>();
        GameLoop.Step(Frame);
        var heard = new List<string?>();
        controller.OnGestureActivated.Add(gesture => heard.Add(gesture.name));

        Feed(face, "\"browOuterUp_L\":0.6,\"browOuterUp_R\":0.6", frames: 3);
        Assert.Equal(["SupriseGesture"], heard);

        // Both eyes shut is no wink; opening the right one while the left stays shut is.
        heard.Clear();
        Feed(face, "\"eyeBlink_L\":1,\"eyeBlink_R\":1", frames: 2);
        Assert.Empty(heard);
        Feed(face, "\"eyeBlink_L\":1");
        Assert.Equal(["WinkGestureLeft"], heard);

        // Raised brows and a wink at once: the brows win the frame, the wink comes the frame after.
        heard.Clear();
        Feed(face, "");
        Feed(face, "\"browOuterUp_L\":0.9,\"browOuterUp_R\":0.9,\"eyeBlink_R\":1", frames: 2);
        Assert.Equal(["SupriseGesture", "WinkGestureRight"], heard);
    }
}
