/*
 * Holds four authored framings, each a local position and scale, and moves its own transform
 * towards the one last asked for. A call to DoZoom records the target and raises a flag; OnUpdate
 * then does the moving frame by frame until the timer reaches the duration. When the avatar's face
 * is tracked, the tracking's rotation offset, and on request its origin, are eased along by the
 * same fraction. If alignment to the canvas is on, the four framings share one X taken from a mark
 * of the interface.
 */
using Tillwick.FaceCam.Face;
using Tillwick.Family.Avatars.Catalogue;

namespace Tillwick.Family.Creator;

/// <summary>Eases its rig towards the framing of the part being edited: the whole body, the face or the head's top.</summary>
public sealed partial class AC_ZoomController : Component
{
    [Authored]
    public Transform? canvasPosition;

    [Authored]
    public bool alignXPositionToCanvas;

    [Authored]
    public Vector3 localPosZoomBody;

    [Authored]
    public Vector3 localScaleZoomBody = Vector3.One;

    [Authored]
    public Vector3 localPosZoomFace;

    [Authored]
    public Vector3 localScaleZoomFace = Vector3.One;

    [Authored]
    public Vector3 localPosZoomAccessories;

    [Authored]
    public Vector3 localScaleZoomAccessories = Vector3.One;

    [Authored]
    public Vector3 localPosZoomConfirmation;

    [Authored]
    public Vector3 localScaleZoomConfirmation = Vector3.One;

    [Authored]
    public Curve zoomCurve = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public float duration = 0.5f;

    /// <summary>
    /// When set, the rig starts where the scene placed it, apart from any canvas shift, and takes
    /// up a framing at the first zoom.
    /// </summary>
    [Authored]
    public bool useSetPositionAsInitial;

    [Authored]
    public float faceTrackingMoveCoef = 6f;

    [Authored]
    public Vector3 headCenterNear = new(0f, 2f, 2f);

    [Authored]
    public Vector3 headCenterFace = new(0f, 2.6f, 2f);

    [Authored]
    public Vector3 headAngleNear = new(0.5f, 0.6f, 1.5f);

    [Authored]
    public Vector3 headAngleFace = new(0.5f, 0.6f, 1.5f);

    /// <summary>The avatar's face tracking while the preview runs, else none.</summary>
    public AvatarFaceTracking? faceTracking;

    /// <summary>Whether the framing also carries the face's origin, when the scene gives the origin.</summary>
    public bool movesFaceOrigin;

    /// <summary>
    /// Read once in OnStart; it decides the framing of slots that have none of their own.
    /// </summary>
    private bool isFacetrackEnabled;
    private bool zooming;
    private ZoomType zoomDirectionOut;
    private Vector3 headCenterPosOut;
    private Vector3 headAngleOut;
    /// <summary>
    /// Seconds spent in the running ease. It is not reset by DoZoom, so a target changed midway
    /// gets only the time left.
    /// </summary>
    private float timer;
    private Vector2Int alignedTo;

    public bool Zooming
    {
        get => zooming;
        set => zooming = value;
    }

    public ZoomType Target => zoomDirectionOut;

    public float GetDuration() => duration;

    public float CurrentScale() => Transform.LocalScale.X;

    /// <summary>
    /// Slots named here have a fixed framing. The others, such as BODY, get the face when it is
    /// tracked, to keep it in view, and the whole body otherwise.
    /// </summary>
    public static ZoomType ZoomFor(AvatarRepository.AvatarPartEnum slot, bool faceTracked) =>
        slot switch
        {
            AvatarRepository.AvatarPartEnum.HEAD
            or AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER
            or AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE => ZoomType.ACCESSORIES,
            AvatarRepository.AvatarPartEnum.FACE
            or AvatarRepository.AvatarPartEnum.BROW
            or AvatarRepository.AvatarPartEnum.HAIR
            or AvatarRepository.AvatarPartEnum.EYE
            or AvatarRepository.AvatarPartEnum.NOSE
            or AvatarRepository.AvatarPartEnum.MOUTH
            or AvatarRepository.AvatarPartEnum.FACIAL_HAIR
            or AvatarRepository.AvatarPartEnum.CHEEK
            or AvatarRepository.AvatarPartEnum.GLASSES => ZoomType.FACE,
            _ => faceTracked ? ZoomType.FACE : ZoomType.BODY,
        };

    public void DoZoom(AvatarRepository.AvatarPartEnum slot) => DoZoom(ZoomFor(slot, isFacetrackEnabled));

    public void DoZoom(ZoomType type)
    {
        // The target must be set before the tweaks, which choose the head's offsets from it.
        zoomDirectionOut = type;
        zooming = true;
        FaceTrackDoTweaks(instant: false);
    }

    public void DoConfirmationZoom() => DoZoom(ZoomType.CONFIRMATION);

    /// <summary>
    /// Eases again to the last target without choosing the head offsets anew; before any DoZoom
    /// that target is BODY, the enum's zero value.
    /// </summary>
    public void RepeatLastZoom() => zooming = true;

    /// <summary>Moves the face tracking's origin with the framing; without face tracking it does nothing.</summary>
    public void FaceTrackDoTweaks(bool instant)
    {
        if (!faceTracking.IsAlive || !Enabled)
            return;

        // Only ACCESSORIES takes the near offsets; the other three framings share the face ones.
        bool far = zoomDirectionOut is ZoomType.BODY or ZoomType.FACE or ZoomType.CONFIRMATION;
        headCenterPosOut = far ? headCenterFace : headCenterNear;
        headAngleOut = far ? headAngleFace : headAngleNear;
        var face = faceTracking!;
        face.keepFeetOnFloor = false;
        face.movementMultiplier = faceTrackingMoveCoef;
        // The targets are now stored, and OnUpdate eases towards them; an instant call applies
        // them here instead.
        if (!instant)
            return;
        if (movesFaceOrigin && face.originTransform is { } origin)
            origin.LocalPosition = headCenterPosOut;
        face.rotationOffset = headAngleOut;
    }

    protected override void OnStart()
    {
        isFacetrackEnabled = faceTracking.IsAlive && faceTracking.Enabled;
        // Comes before the framing is read, so that the starting position already has the aligned
        // X.
        AlignToCanvas();
        if (useSetPositionAsInitial)
            return;

        var (position, scale) = Framing(isFacetrackEnabled ? ZoomType.FACE : ZoomType.BODY);
        Transform.LocalPosition = position;
        Transform.LocalScale = scale;
    }

    /// <summary>
    /// Stands the framings under a mark of the interface, so that the rig keeps beside the panels whatever the window's
    /// shape; taken again when the window changes size.
    /// </summary>
    private void AlignToCanvas()
    {
        if (!alignXPositionToCanvas || canvasPosition is not UIRect mark || Camera.Main is not { } view)
            return;

        alignedTo = new Vector2Int(Screen.Width, Screen.Height);
        // Pending layout is settled first, or the mark's rectangle could still be that of the old
        // window size.
        LayoutSystem.Flush();
        // The depth given is the camera's distance to the plane at Z 0, for a camera looking along
        // Z.
        var world = view.ScreenToWorld(mark.ScreenRect.Center.XY0.WithZ(-view.Transform.Position.Z));
        float x = Transform.Parent is { } parent ? parent.PointToLocal(world).X : world.X;
        // Must be measured before the framings are overwritten. If the body's X was 1 and the mark
        // gives 1.4, the rig moves by 0.4 and all four framings then hold 1.4, which keeps a
        // running ease in step.
        float shift = x - localPosZoomBody.X;
        localPosZoomBody.X = localPosZoomFace.X = localPosZoomAccessories.X = localPosZoomConfirmation.X = x;
        Transform.LocalPosition += new Vector3(shift, 0f, 0f);
    }

    protected override void OnUpdate()
    {
        // The size is recorded only once a mark and a camera are found, so until then the
        // alignment is tried again each frame.
        if (alignXPositionToCanvas && (alignedTo.X != Screen.Width || alignedTo.Y != Screen.Height))
            AlignToCanvas();
        if (!zooming)
            return;

        var (position, scale) = Framing(zoomDirectionOut);
        if (timer < duration)
        {
            float f = Math.Clamp(zoomCurve.Evaluate(timer / duration), 0f, 1f);
            // Closes a fraction of the gap that remains, not of the whole way. With the linear
            // curve and 0.25 of 0.5 seconds gone, f is 0.5 and this frame halves what is left; f
            // grows towards 1 as time runs out.
            Transform.LocalPosition += (position - Transform.LocalPosition) * f;
            Transform.LocalScale += (scale - Transform.LocalScale) * f;
            if (faceTracking.IsAlive)
            {
                var face = faceTracking!;
                if (movesFaceOrigin && face.originTransform is { } origin)
                    origin.LocalPosition += (headCenterPosOut - origin.LocalPosition) * f;
                face.rotationOffset += (headAngleOut - face.rotationOffset) * f;
            }
            timer += Time.Delta;
        }
        else
        {
            zooming = false;
            // Subtracting keeps the overshoot for the next zoom: a timer of 0.51 against a
            // duration of 0.5 starts it at 0.01.
            timer -= duration;
        }
    }

    private (Vector3 Position, Vector3 Scale) Framing(ZoomType type) =>
        type switch
        {
            ZoomType.FACE => (localPosZoomFace, localScaleZoomFace),
            ZoomType.ACCESSORIES => (localPosZoomAccessories, localScaleZoomAccessories),
            ZoomType.CONFIRMATION => (localPosZoomConfirmation, localScaleZoomConfirmation),
            _ => (localPosZoomBody, localScaleZoomBody),
        };
}
