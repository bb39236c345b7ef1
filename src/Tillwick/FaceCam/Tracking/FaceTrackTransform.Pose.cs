namespace Tillwick.FaceCam.Tracking;

public partial class FaceTrackTransform
{
    /// <summary>
    /// The pose a record gives a face that looks straight at the camera: a quarter turn, as the tracker's sensor lies.
    /// The subject wears the turn away from it on top of its own rest, so a head bone may rest as its rig has it.
    /// </summary>
    public static readonly Quaternion TrackerRest = Quaternion.Euler(0f, 0f, 90f);

    private const float IdentityDot = 0.999999f;
    private const float MultiplierThatIgnoresOffset = 0.01f;

    /// <summary>Rotations some trackers send when they lose the face for a moment; they are never applied.</summary>
    public static readonly Quaternion[] rotationBlacklist =
    [
        new(0f, 0.1f, 0f, 1f),
        new(0f, 0.1f, 0.2f, 1f),
        new(0f, 0.1f, 0.2f, -1f),
        new(0f, -0.2f, 0.1f, -1f),
        new(0.1f, 0.1f, 0f, 1f),
        new(0.1f, 0.2f, 0.1f, 1f),
        new(0.1f, -0.1f, 0.1f, 1f),
        new(-0.1f, 0.1f, 0.2f, 1f),
        new(-0.1f, -0.1f, 0f, -1f),
        new(-0.2f, 0.1f, 0f, -1f),
        new(0.3f, -0.1f, 0.1f, -1f),
        new(-0.3f, 0.1f, 0.1f, 1f),
    ];

    private Quaternion m_SubjectRest = Quaternion.Identity;
    private Transform? m_RestOf;

    /// <summary>Maps an angle into [-180, 180).</summary>
    public static float Wrap(float angle) => angle - MathF.Floor((angle + 180f) / 360f) * 360f;

    /// <summary>The latest matrix as a pose, in the screen's axes, from the origin.</summary>
    private void ProcessPose()
    {
        if (!gotFaceData)
            return;
        prevSubPos = subPos;
        prevSubRot = subRot;

        var m = faceDataTransform;
        var position = new Vector3(m.M41, m.M42, m.M43);
        var forward = new Vector3(m.M31, m.M32, m.M33);
        var up = new Vector3(m.M21, m.M22, m.M23);
        var look = Quaternion.Looking(forward, up).Angles;
        var (wx, wy) = (Wrap(look.X), Wrap(look.Y));
        var depth = zCurve.Evaluate(position.Z) * zScaleCoef;

        var bits = (int)coordinateSystem;
        Vector3 pos;
        float a,
            b,
            c;
        switch (bits & CS_MASK_ORIENTATION)
        {
            case CS_BITS_LANDSCAPE_RIGHT:
                pos = new Vector3(-position.X, -position.Y, depth);
                (a, b, c) = (-wx, -wy, Wrap(look.Z + 180f));
                break;
            case CS_BITS_LANDSCAPE_LEFT:
                pos = new Vector3(position.X, position.Y, depth);
                (a, b, c) = (wx, wy, Wrap(look.Z));
                break;
            default:
                pos = new Vector3(position.Y, -position.X, depth);
                (a, b, c) = (wy, -wx, Wrap(look.Z - 90f));
                break;
        }

        var mirrored = (bits & CS_MASK_MIRROR) == CS_BITS_MIRROR;
        var rotated = (bits & CS_MASK_ROTATED) == CS_BITS_ROTATED;
        if (mirrored)
        {
            b = -b;
            pos.Z = -pos.Z;
            if (rotated)
                a = -a;
            else
                c = -c;
        }

        pos *= movementMultiplier;
        if (originTransform.IsAlive)
            originPos = originTransform!.Position;
        if (resetOriginAtCurrent && subject.IsAlive)
        {
            originPos = subject!.Position;
            resetOriginAtCurrent = false;
        }
        subPos = pos + originPos;

        var turn = Quaternion.Euler(
            a * rotationMultiplier.X,
            b * rotationMultiplier.Y + (mirrored ? 180f : 0f) + (rotated ? 180f : 0f),
            c * rotationMultiplier.Z + (rotated ? 90f : 0f)
        );
        var offset = Quaternion.Euler(
            MathF.Abs(rotationMultiplier.X) < MultiplierThatIgnoresOffset ? 0f : rotationOffset.X,
            MathF.Abs(rotationMultiplier.Y) < MultiplierThatIgnoresOffset ? 0f : rotationOffset.Y,
            MathF.Abs(rotationMultiplier.Z) < MultiplierThatIgnoresOffset ? 0f : rotationOffset.Z
        );
        var angles = (turn * offset).Angles;
        subRot = Quaternion.Euler(
            Clamp(Wrap(angles.X), rotationClampMinX, rotationClampMaxX),
            Clamp(Wrap(angles.Y), rotationClampMinY, rotationClampMaxY),
            Clamp(Wrap(angles.Z - 90f), rotationClampMinZ, rotationClampMaxZ) + 90f
        );
    }

    /// <summary>The minimum when below it, else the maximum when above it, so crossed limits give the minimum.</summary>
    private static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <summary>False while warming up, before any record, and for an identity or a known bogus rotation.</summary>
    public virtual bool ShouldMove(Quaternion rot)
    {
        if (onWarmup || !gotFaceData)
            return false;
        if (Quaternion.Dot(rot, Quaternion.Identity) > IdentityDot)
            return false;
        for (var i = 0; i < rotationBlacklist.Length; i++)
        {
            var bogus = rotationBlacklist[i];
            if (rot.X == bogus.X && rot.Y == bogus.Y && rot.Z == bogus.Z && rot.W == bogus.W)
                return false;
        }
        return true;
    }

    /// <summary>Puts the subject at a pose of the tracker's: the turn away from facing ahead lands on its own rest.</summary>
    public virtual void Move(Vector3 pos, Quaternion rot, bool skipSanityChecks)
    {
        if (!skipSanityChecks && !ShouldMove(rot))
            return;
        if (subject.IsAlive)
        {
            var head = subject!;
            if (m_RestOf != head)
            {
                m_RestOf = head;
                m_SubjectRest = head.LocalRotation;
            }
            var parent = head.Parent?.Rotation ?? Quaternion.Identity;
            head.Position = pos;
            head.Rotation = rot * Quaternion.Conjugate(TrackerRest) * parent * m_SubjectRest;
        }
        didMove = true;
    }

    /// <summary>Takes the subject's present turn as the one it rests at, for a head newly given.</summary>
    protected void TakeSubjectRest()
    {
        m_RestOf = subject;
        m_SubjectRest = subject.IsAlive ? subject!.LocalRotation : Quaternion.Identity;
    }
}
