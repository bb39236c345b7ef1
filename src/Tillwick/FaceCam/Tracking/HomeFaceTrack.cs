using MardoviUtils;
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Face;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;

namespace Tillwick.FaceCam.Tracking;

/// <summary>
/// The home's face view: it links the home's selected avatar to the live face, and while the face drives it the avatar
/// takes a calmer animation set and leaves its own tap reaction aside. Linking alone changes nothing on screen.
/// </summary>
public sealed class HomeFaceTrack : Component
{
    [Authored]
    public AnimatorController? adultFaceTrackingAnimController;

    [Authored]
    public AnimatorController? kidFaceTrackingAnimController;

    [Authored]
    public float movementMult = 1f;

    /// <summary>Where an adult's followed head has its origin; the home sets it to the selected spot's.</summary>
    [Authored]
    public Transform? headCenterAdult;

    [Authored]
    public Transform? headCenterKid;

    private Transform? m_RigOrigin;

    public AnimatorController? prevAnimator { get; private set; }

    public AvatarFaceTracking? faceTracking { get; private set; }

    /// <summary>The home avatar that the face drives; it carries the face tracking.</summary>
    public BipedAvatarArt? avatarArt { get; private set; }

    /// <summary>Whether the linked avatar follows the face now.</summary>
    public bool IsTracking => faceTracking is { Enabled: true } face && face.IsAlive;

    /// <summary>Takes an avatar for the face camera, with tracking still off.</summary>
    public void LinkAvatarSilently(BipedAvatarArt avatar)
    {
        UnlinkCurrentAvatar();
        CheckPermissionReject();
        avatarArt = avatar;
        faceTracking = avatar.Get<AvatarFaceTracking>();
        if (faceTracking is not { } face)
            return;
        face.avatarFollowsHead = true;
        face.keepFeetOnFloor = false;
        face.resetOriginAtCurrent = true;
        face.movementMultiplier = movementMult;
        face.listenToGlobalFaceData = true;
        m_RigOrigin = face.originTransform;
    }

    public void UnlinkCurrentAvatar()
    {
        if (avatarArt is null && faceTracking is null)
            return;
        SetFaceTrackingState(false);
        if (faceTracking.IsAlive)
        {
            faceTracking!.avatarFollowsHead = false;
            faceTracking.originTransform = m_RigOrigin;
        }
        m_RigOrigin = null;
        headCenterAdult = null;
        headCenterKid = null;
        faceTracking = null;
        avatarArt = null;
    }

    /// <summary>Switches the face on the linked avatar on or off, with the animation set that goes with it.</summary>
    public void SetFaceTrackingState(bool doFaceTrack)
    {
        if (!faceTracking.IsAlive || !avatarArt.IsAlive)
        {
            if (doFaceTrack)
                Log.w("Attempted to configure face tracking but some references were missing!");
            return;
        }
        var face = faceTracking!;
        var avatar = avatarArt!;
        if (doFaceTrack == face.Enabled)
            return;
        if (doFaceTrack)
        {
            prevAnimator = avatar.GetAnimator()?.Controller;
            // The rig's own origin rides on the avatar, which now follows the head, so it would run ahead of the
            // head: the head moves from the spot's centre, or from where it stands as tracking starts.
            face.originTransform = IsKid ? headCenterKid : headCenterAdult;
            face.resetOriginAtCurrent = true;
            if ((IsKid ? kidFaceTrackingAnimController : adultFaceTrackingAnimController) is { } tracked)
                avatar.SetAnimator(tracked);
        }
        else
        {
            if (prevAnimator is not null)
                avatar.SetAnimator(prevAnimator);
            prevAnimator = null;
        }
        face.Enabled = doFaceTrack;
        if (!doFaceTrack)
        {
            // The face moved the whole avatar after the head; it goes back to its spot and answers as it used to.
            avatar.Transform.LocalPosition = Vector3.Zero;
            avatar.ForceTap(silent: true);
        }
        avatar.SetOnTapEnabled(!doFaceTrack);
    }

    /// <summary>Opens the tracker's session and lets the face drive the linked avatar.</summary>
    public void StartFaceTracking()
    {
        FaceTracking.SetSessionActive(true);
        SetFaceTrackingState(true);
    }

    /// <summary>Where no face can be followed, the avatar stays still at its spot.</summary>
    public void CheckPermissionReject()
    {
        if (!FaceTracking.DidUserRejectPermission() && FaceTracking.IsFaceTrackingSupported())
            return;
        SetFaceTrackingState(false);
        if (avatarArt.IsAlive)
            avatarArt!.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnDestroy() => SetFaceTrackingState(false);

    private bool IsKid => avatarArt?.GetKind() == FamilyMember.Kind.KID;
}
