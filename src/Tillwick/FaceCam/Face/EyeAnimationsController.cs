/*
 * Passes each look message straight on to one or both of two eye controllers, in eight directions
 * or to the centre. It keeps no state of its own and does no timing, so where an eye points is
 * decided by the last call that reached its controller. An eye that is not assigned is skipped,
 * and the other still turns.
 */
using Tillwick.Family.Avatars.Controllers;

namespace Tillwick.FaceCam.Face;

/// <summary>Lets an avatar's clips turn its eyes: each operation looks one way with the left, the right or both eyes.</summary>
public sealed class EyeAnimationsController : Component
{
    [Authored]
    public EyePartController? leftEye;

    [Authored]
    public EyePartController? rightEye;

    [Message]
    public void BothEyesLookCenter()
    {
        leftEye?.LookCenter();
        rightEye?.LookCenter();
    }

    [Message]
    public void BothEyesLookUp()
    {
        leftEye?.LookUp();
        rightEye?.LookUp();
    }

    [Message]
    public void BothEyesLookUpRight()
    {
        leftEye?.LookUpRight();
        rightEye?.LookUpRight();
    }

    /// <summary>
    /// Both eyes get the same direction, not a mirrored one, so they turn in parallel.
    /// </summary>
    [Message]
    public void BothEyesLookRight()
    {
        leftEye?.LookRight();
        rightEye?.LookRight();
    }

    /// <summary>
    /// A diagonal is a single call of its own on the eye, not a look down followed by a look right.
    /// </summary>
    [Message]
    public void BothEyesLookDownRight()
    {
        leftEye?.LookDownRight();
        rightEye?.LookDownRight();
    }

    [Message]
    public void BothEyesLookDown()
    {
        leftEye?.LookDown();
        rightEye?.LookDown();
    }

    [Message]
    public void BothEyesLookDownLeft()
    {
        leftEye?.LookDownLeft();
        rightEye?.LookDownLeft();
    }

    [Message]
    public void BothEyesLookLeft()
    {
        leftEye?.LookLeft();
        rightEye?.LookLeft();
    }

    [Message]
    public void BothEyesLookUpLeft()
    {
        leftEye?.LookUpLeft();
        rightEye?.LookUpLeft();
    }

    /// <summary>
    /// The one-eye messages send nothing to the other eye. Eyes that look different ways therefore
    /// take two messages, such as LeftEyeLookRight and RightEyeLookLeft to turn them towards
    /// opposite sides.
    /// </summary>
    [Message]
    public void LeftEyeLookCenter() => leftEye?.LookCenter();

    [Message]
    public void LeftEyeLookUp() => leftEye?.LookUp();

    [Message]
    public void LeftEyeLookUpRight() => leftEye?.LookUpRight();

    [Message]
    public void LeftEyeLookRight() => leftEye?.LookRight();

    [Message]
    public void LeftEyeLookDownRight() => leftEye?.LookDownRight();

    [Message]
    public void LeftEyeLookDown() => leftEye?.LookDown();

    [Message]
    public void LeftEyeLookDownLeft() => leftEye?.LookDownLeft();

    [Message]
    public void LeftEyeLookLeft() => leftEye?.LookLeft();

    [Message]
    public void LeftEyeLookUpLeft() => leftEye?.LookUpLeft();

    /// <summary>
    /// With no right eye assigned, this and the other right-eye messages do nothing.
    /// </summary>
    [Message]
    public void RightEyeLookCenter() => rightEye?.LookCenter();

    [Message]
    public void RightEyeLookUp() => rightEye?.LookUp();

    [Message]
    public void RightEyeLookUpRight() => rightEye?.LookUpRight();

    [Message]
    public void RightEyeLookRight() => rightEye?.LookRight();

    [Message]
    public void RightEyeLookDownRight() => rightEye?.LookDownRight();

    [Message]
    public void RightEyeLookDown() => rightEye?.LookDown();

    [Message]
    public void RightEyeLookDownLeft() => rightEye?.LookDownLeft();

    [Message]
    public void RightEyeLookLeft() => rightEye?.LookLeft();

    [Message]
    public void RightEyeLookUpLeft() => rightEye?.LookUpLeft();
}
