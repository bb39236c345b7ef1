using MardoviUtils;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;

namespace Tillwick.Family.Creator;

/// <summary>
/// Lets the user's face drive the creator's avatar where a face tracker exists. This edition has none, so on its first
/// frame it hands the rig back to the plain zoom, returns the avatar to its place and switches itself off for good.
/// </summary>
public sealed class ACFaceTrack : Component
{
    [Authored]
    public AnimatorController? adultFaceTrackingAnimController;

    [Authored]
    public AnimatorController? kidFaceTrackingAnimController;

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

    /// <summary>Whether the device can follow a face; never on the desktop.</summary>
    public static bool IsFaceTrackingSupported => false;

    public bool IsOn => faceTrackingInitialized;

    public void ControllerFinishedStart(
        BipedAvatarArt avatar,
        AnimatorController? adult,
        AnimatorController? kid,
        AC_ZoomController zoom
    )
    {
        (avatarArt, adultController, kidController, zoomController) = (avatar, adult, kid, zoom);
        CheckRefusal();
        if (!Enabled)
            return;

        isKid = avatar.GetKind() == FamilyMember.Kind.KID;
        // Without a face-tracking component on the avatar there is nothing to drive.
    }

    public void SetFaceTrackingState(bool on)
    {
        if (on && (adultFaceTrackingAnimController is null || kidFaceTrackingAnimController is null))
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
        faceTrackingInitialized = on;
    }

    protected override void OnUpdate() => CheckRefusal();

    protected override void OnDestroy() => faceTrackingInitialized = false;

    /// <summary>Turns the preview off for good; references not kept yet are skipped.</summary>
    private void CheckRefusal()
    {
        if (IsFaceTrackingSupported)
            return;

        faceTrackingInitialized = false;
        if (zoomController is not null)
        {
            zoomController.faceTracking = null;
            zoomController.Zooming = true;
        }
        avatarArt?.Transform.LocalPosition = Vector3.Zero;
        Enabled = false;
    }
}
