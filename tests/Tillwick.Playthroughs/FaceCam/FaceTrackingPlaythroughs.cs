/*
 * Plays two scenes through with a simulated player and checks face tracking by polling live scene
 * state: head rotation, blend values, blink flags, sprites, sound counts and recorder state. The
 * first playthrough is one continuous run whose steps build on each other, from the live sample
 * face through a held recording and its replay back to the live face, and ends on limb colours.
 * The second drives the avatar preview in the creator scene and then takes its tracker away. Both
 * switch the static FaceTracking.UsesSampleTracker, so each sets it back to false once the part
 * that needs it is over.
 */
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Face;
using Tillwick.FaceCam.Recordings;
using Tillwick.FaceCam.Tracking;
using Tillwick.Family.Creator;
using Tillwick.Family.Members;

namespace Tillwick.Playthroughs.FaceCam;

/// <summary>The face test scene: two avatars follow the sample faces, and a recording replays on both.</summary>
public static class FaceTrackingPlaythroughs
{
    [Playthrough("face-tracking", Scene = "FaceTrackingTest")]
    public static async Task AvatarsFollowTheSampleFaceAndAReplay(Player play)
    {
        await play.UntilFound<AvatarFaceTracking>();
        var faces = Stage.FindAll<AvatarFaceTracking>();
        play.ExpectEqual(2, faces.Length);
        // The two avatars are told apart by kind, so the order in which the scene search returns
        // them does not matter.
        var adult = faces.First(face => face.avatar?.kindOfAvatar == FamilyMember.Kind.ADULT);
        var kid = faces.First(face => face.avatar?.kindOfAvatar == FamilyMember.Kind.KID);

        play.Step("after its warm-up each head turns with the face");
        // Read before the warm-up ends, as the pose to compare with. For unit rotations the dot
        // product is the cosine of half the angle between them, so falling below 0.999 means a
        // turn of about 5 degrees.
        var restingHead = adult.subject!.LocalRotation;
        await play.Until(() => faces.All(face => face is { onWarmup: false, didMove: true }));
        await play.Until(() => Quaternion.Dot(adult.subject!.LocalRotation, restingHead) < 0.999f);

        play.Step("raised brows lift both avatars' brows and play the surprise once for each");
        // Sound counts are running totals, so the starting value is taken before the brows go up.
        // The later check for exactly two more covers one sound per avatar and also fails if a
        // sound repeats during the close-ups.
        var surprised = Audio.PostCount("sfx_whiteboard_eraser_spawn");
        var restingBrow = adult.browLeft!.LocalPosition.Y;
        await play.Until(() => adult.blendsFloat.GetValueOrDefault("browOuterUp_L") > 0.95f, seconds: 16f);
        // The blend value is what was waited for; these frames let the brow's own position follow
        // before it is measured.
        await play.Frames(2);
        play.Expect(adult.browLeft!.LocalPosition.Y > restingBrow + 0.05f, "the brows are up");
        await CloseUps(play, "brows", adult, kid);
        play.ExpectEqual(surprised + 2, Audio.PostCount("sfx_whiteboard_eraser_spawn"));

        play.Step("each wink closes one eye only, with its own sound");
        var winked = Audio.PostCount("sfx_whiteboard_color_pick");
        // Requiring the other eye to be open keeps an ordinary blink, which closes both, from
        // passing as a wink.
        await play.Until(() => kid.eyeLeft!.blinkState && !kid.eyeRight!.blinkState, seconds: 16f);
        await CloseUps(play, "wink-left", adult, kid);
        await play.Until(() => kid.eyeRight!.blinkState && !kid.eyeLeft!.blinkState, seconds: 16f);
        await CloseUps(play, "wink-right", adult, kid);
        play.Expect(Audio.PostCount("sfx_whiteboard_color_pick") > winked, "the left wink is heard");
        play.Expect(Audio.PostCount("sfx_ui_button_a") > 0, "the right wink is heard");

        play.Step("an open jaw drops the mesh mouth and stretches the face; the tongue comes out and goes back");
        var jaw = adult.mouthMeshes[0];
        var jawShape = jaw.Mesh.BlendShapeIndex("jaw_DOWN");
        await play.Until(() => jaw.GetBlendShapeWeight(jawShape) > 50f, seconds: 16f);
        play.Expect(adult.faceSprite!.Transform.LocalScale.Y > 1.02f, "the face grows down with the jaw");
        await play.Until(() => adult.tongueSprite!.Enabled, seconds: 6f);
        await play.Frames(10);
        await CloseUps(play, "tongue", adult, kid);
        play.Expect(Audio.PostCount("sfx_ui_logo") > 0, "the tongue is heard");
        await play.Until(() => !adult.tongueSprite!.Enabled, seconds: 6f);
        await play.Until(() => adult.blendsFloat.GetValueOrDefault("mouthPucker") > 0.9f, seconds: 6f);
        await CloseUps(play, "pout", adult, kid);

        play.Step("a hold of the button records the face, and letting go replays it on both avatars");
        var replayer = await play.UntilFound<FaceTrackingReplayer>();
        var button = play.ScreenPoint(play.Find("Screen/Record")!);
        // Where faces count as tracked, a recording shows what the camera and the microphone may not do.
        FaceTracking.UsesSampleTracker = true;
        // Start and end are the same point, so this drag is a 3.5 second hold. It is not awaited
        // yet, because the recording state and the permissions panel have to be checked while the
        // button is still down; awaiting it further on marks the release.
        var hold = play.Drag(button, button, 3.5f);
        await play.Until(() => replayer.state == FaceTrackingReplayer.RecordingState.RECORDING);
        var permissions = await play.UntilFound<PermissionsNotificationPanel>();
        await play.Until(() => permissions.content!.ActiveSelf);
        play.Expect(permissions.CamLabel!.DeniedPermissionContainer!.ActiveSelf, "the camera was never allowed");
        play.Shot("recording");
        await hold;
        await play.Until(() => replayer.state == FaceTrackingReplayer.RecordingState.REPLAYING);
        FaceTracking.UsesSampleTracker = false;
        // More than 100 entries from a 3.5 second hold means roughly 29 or more a second, so a
        // recording that caught only a few frames fails.
        play.Expect(replayer.recordedData.Count > 100, "the live face was caught while the button was held");
        await play.UntilText("Replaying");
        await play.Seconds(1f);
        // Two samples half a second apart show motion within the replay itself. The limit of
        // 0.99999 is passed by a turn of only about half a degree.
        var replayedRotation = kid.subject!.LocalRotation;
        await play.Seconds(0.5f);
        play.Expect(
            Quaternion.Dot(kid.subject!.LocalRotation, replayedRotation) < 0.99999f,
            "the head moves with the replay"
        );
        play.Shot("replay");

        play.Step("a tap goes back to the live face");
        await play.Click("Screen/Record");
        await play.Until(() => replayer.state == FaceTrackingReplayer.RecordingState.READY);
        await play.UntilText("Live face");

        play.Step("a clip that bares the limbs gives arms and legs the colour of the face, and only those it names");
        var tinter = kid.Get<NudeTinter>()!;
        // Both colours are read before any message is sent, and must differ, or the comparisons
        // below could not tell a tinted limb from an untouched one.
        var clothes = tinter.leftLegSM.Color;
        var skin = tinter.facePartController.GetMainColor();
        play.Expect(clothes != skin, "the legs start in the clothes' colour");
        kid.SceneObject.Send("TurnArmsSkinColor");
        play.ExpectEqual(skin, tinter.leftArmSM.Color);
        play.ExpectEqual(skin, tinter.rightArmSM.Color);
        // The legs must still have the clothes' colour here, which shows that the arms message
        // leaves them alone.
        play.ExpectEqual(clothes, tinter.leftLegSM.Color);
        kid.SceneObject.Send("TurnLegsSkinColor");
        play.ExpectEqual(skin, tinter.leftLegSM.Color);
        play.ExpectEqual(skin, tinter.rightLegSM.Color);
        await play.Seconds(0.3f);
        play.Shot("bare-limbs");
    }

    /// <summary>With the sample tracker and the camera allowed, the creator's avatar wears the user's face.</summary>
    [Playthrough("face-tracking-creator", Scene = "AvatarCreatorAndEditor")]
    public static async Task TheCreatorsAvatarFollowsTheFace(Player play)
    {
        // The tracker switch and the stored camera permission are set before the preview is
        // awaited, since it is expected to turn on only with both in place.
        FaceTracking.UsesSampleTracker = true;
        Preferences.SetInt(FaceTracking.CameraPermissionKey, 1);
        (await play.UntilFound<FakeFaceTracking>()).Enabled = true;
        var preview = await play.UntilFound<ACFaceTrack>();
        await play.Until(() => preview.IsOn, seconds: 10f);
        var face = preview.faceTracking!;
        await play.Until(() => face is { onWarmup: false, didMove: true });
        play.Expect(face.listenToGlobalFaceData, "the preview follows the live face");
        await play.Until(() => face.blendsFloat.GetValueOrDefault("browOuterUp_L") > 0.9f, seconds: 16f);
        await play.Seconds(0.2f);
        play.Shot("brows");
        await play.Until(() => face.tongueSprite!.Enabled, seconds: 16f);
        await play.Frames(10);
        play.Shot("tongue");

        play.Step("without the sample tracker the preview gives up and the avatar stands as it was");
        // Switching the tracker off mid-run makes the preview disable itself and the face
        // component. The position is checked only after both are off, when the avatar should be
        // back at its local origin.
        FaceTracking.UsesSampleTracker = false;
        await play.Until(() => !preview.Enabled && !face.Enabled);
        play.ExpectEqual(Vector3.Zero, face.Transform.LocalPosition);
    }

    /// <summary>The whole scene, then each head filling the picture, for a look at the features.</summary>
    private static async Task CloseUps(Player play, string name, AvatarFaceTracking adult, AvatarFaceTracking kid)
    {
        play.Shot(name);
        var camera = Camera.Main!;
        // The main camera is shared with the steps that follow, so its position and size are kept
        // here and put back after the last close-up.
        var (position, size) = (camera.Transform.Position, camera.OrthographicSize);
        camera.OrthographicSize = 0.75f;
        foreach (var (face, who) in new[] { (adult, "adult"), (kid, "kid") })
        {
            // Only X and Y follow the head; keeping the camera's own Z leaves its distance to the
            // scene unchanged. The frame awaited next lets the new view be drawn before the shot,
            // so the faces move on by two frames per call.
            camera.Transform.Position = face.subject!.Position with { Z = position.Z };
            await play.Frames(1);
            play.Shot($"{name}-{who}");
        }
        (camera.Transform.Position, camera.OrthographicSize) = (position, size);
    }
}
