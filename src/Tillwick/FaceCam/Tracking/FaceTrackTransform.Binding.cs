using Tillwick.FaceCam.Face;

namespace Tillwick.FaceCam.Tracking;

public partial class FaceTrackTransform
{
    /// <summary>The avatar's own face that this view hands its records to, when it follows an avatar that has one.</summary>
    public AvatarFaceTracking? Face { get; private set; }

    /// <summary>
    /// Follows a head from its present pose, with a fresh warm-up. An avatar with a face of its own gets the records
    /// and moves its head, eyes, brows and mouth itself; any other head is only turned.
    /// </summary>
    public void Follow(Transform head)
    {
        ReleaseFace();
        ResetFaceState();
        if (head.GetInParents<AvatarFaceTracking>() is { } face && face != this)
        {
            Face = face;
            subject = null;
            currentlyTracked ??= face.currentlyTracked;
            face.listenToGlobalFaceData = false;
            face.followScreenOrientationChanges = followScreenOrientationChanges;
            face.coordinateSystem = coordinateSystem;
            face.Enabled = false;
            face.Enabled = true;
        }
        else
        {
            subject = head;
            TakeSubjectRest();
            resetOriginAtCurrent = true;
        }
        faceDatasSinceActive = 0;
        onWarmup = true;
        gotFaceData = false;
        didMove = false;
        skipNextLerp = true;
        Enabled = true;
    }

    /// <summary>
    /// Follows the face these features belong to. The avatar's own face knows its features and where they rest, so
    /// naming them only finds it, as <see cref="Follow"/> does.
    /// </summary>
    public void FollowFeatures(
        Transform? leftEye,
        Transform? rightEye,
        Transform? mouth,
        Transform? leftBrow,
        Transform? rightBrow
    )
    {
        var feature = leftEye ?? rightEye ?? mouth ?? leftBrow ?? rightBrow;
        if (Face is null && feature?.GetInParents<AvatarFaceTracking>() is { } face && face != this)
            Follow(face.subject ?? feature);
    }

    private void ReleaseFace()
    {
        if (Face.IsAlive)
            Face!.Enabled = false;
        Face = null;
    }
}
