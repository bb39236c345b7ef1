using MardoviUtils;
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Face;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;

namespace Tillwick.Family.Creator;

/// <summary>
/// Lets the user's face drive the creator's avatar: its own face follows the live records while the zoom frames it.
/// Where faces cannot be tracked, or the camera was refused, it hands the rig back to the plain zoom on its first
/// frame, returns the avatar to its place and switches itself off for good.
/// </summary>
public sealed class ACFaceTrack : Component
{
    [Authored]
    public AnimatorController? adultFaceTrackingAnimController;

    [Authored]
    public AnimatorController? kidFaceTrackingAnimController;

    /// <summary>Where an adult's followed head rests; without one, on the avatar's own neck.</summary>
    [Authored]
    public Transform? headCenterAdult;

    [Authored]
    public Transform? headCenterKid;

    private bool faceTrackingInitialized;
    private bool isKid;
    private BipedAvatarArt? avatarArt;
    private AnimatorController? adultController;
    private AnimatorController? kidController;
    private AC_ZoomController? zoomController;

    /// <summary>Whether the device can follow a face and the user has not refused the camera.</summary>
    public static bool IsFaceTrackingSupported =>
        FaceTracking.IsFaceTrackingSupported() && !FaceTracking.DidUserRejectPermission();

    public bool IsOn => faceTrackingInitialized;

    public AvatarFaceTracking? faceTracking { get; private set; }

    public void ControllerFinishedStart(
        BipedAvatarArt avatar,
        AnimatorController? adult,
        AnimatorController? kid,
        AC_ZoomController zoom
    )
    {
        CheckRefusal();
        if (!Enabled)
            return;

        (avatarArt, adultController, kidController, zoomController) = (avatar, adult, kid, zoom);
        isKid = avatar.GetKind() == FamilyMember.Kind.KID;
        faceTracking = avatar.Get<AvatarFaceTracking>();
        if (faceTracking is not { } face)
            return;

        if ((isKid ? headCenterKid : headCenterAdult) is { } center)
        {
            face.originTransform = center;
            zoom.movesFaceOrigin = true;
        }
        face.listenToGlobalFaceData = true;
        face.Enabled = true;
        zoom.faceTracking = face;
        zoom.Enabled = true;
        zoom.FaceTrackDoTweaks(instant: true);
        faceTrackingInitialized = true;
    }

    public void SetFaceTrackingState(bool on)
    {
        if (
            on
            && (
                faceTracking is null || adultFaceTrackingAnimController is null || kidFaceTrackingAnimController is null
            )
        )
        {
            Log.w("Attempted to configure face tracking but some references were missing!");
            return;
        }
        if (on == faceTrackingInitialized || avatarArt is null)
            return;

        var controller = on
            ? (isKid ? kidFaceTrackingAnimController : adultFaceTrackingAnimController)
            : (isKid ? kidController : adultController);
        if (controller is not null)
            avatarArt.SetAnimator(controller);
        if (faceTracking.IsAlive)
            faceTracking!.Enabled = on;
        faceTrackingInitialized = on;
    }

    protected override void OnUpdate() => CheckRefusal();

    protected override void OnDestroy() => SetFaceTrackingState(false);

    /// <summary>Turns the preview off for good; references not kept yet are skipped.</summary>
    private void CheckRefusal()
    {
        if (IsFaceTrackingSupported)
            return;

        faceTrackingInitialized = false;
        if (faceTracking.IsAlive)
            faceTracking!.Enabled = false;
        if (zoomController is not null)
        {
            zoomController.faceTracking = null;
            zoomController.Zooming = true;
        }
        avatarArt?.Transform.LocalPosition = Vector3.Zero;
        Enabled = false;
    }
}
