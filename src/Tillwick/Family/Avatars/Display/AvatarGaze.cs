/*
 * Compares the pointer with the face once a frame and turns both eyes to one of eight directions
 * or the centre. OnLateUpdate picks a number, 0 to 7 from Octant or 8 for the centre, and Look
 * maps it to a call on each eye. The last number is remembered, so the eyes are only touched when
 * it changes.
 */
using Tillwick.Family.Avatars.Controllers;

namespace Tillwick.Family.Avatars.Display;

/// <summary>Turns an avatar's eyes toward the pointer, in the nine directions an eye can look.</summary>
public sealed class AvatarGaze : Component
{
    /// <summary>Closer than this to the face, the eyes look straight ahead.</summary>
    private const float CENTRE_RADIUS = 0.6f;

    [Authored]
    public EyePartController leftEye;

    [Authored]
    public EyePartController rightEye;

    [Authored]
    public Transform face;

    /// <summary>
    /// Starts at -1, which matches no direction, so the first frame with a camera sets the eyes.
    /// </summary>
    private int m_Direction = -1;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        var pointer = camera.ScreenToWorld(new Vector3(Devices.Pointer.Position, 0f)).XY;
        var offset = pointer - face.Position.XY;
        // Compares squared lengths, which spares a square root: the limit is 0.36.
        int direction = offset.LengthSquared() < CENTRE_RADIUS * CENTRE_RADIUS ? 8 : Octant(offset);
        if (direction == m_Direction)
            return;

        m_Direction = direction;
        Look(leftEye, direction);
        Look(rightEye, direction);
    }

    /// <summary>0 is right, counting anticlockwise in eighths.</summary>
    private static int Octant(Vector2 offset)
    {
        float turns = MathF.Atan2(offset.Y, offset.X) / MathF.Tau;
        // Atan2 gives -0.5 to 0.5 turns, so the rounded eighths run from -4 to 4; adding 8 before
        // the remainder keeps the result in 0 to 7. Straight down is -0.25 turns, -2 eighths, and
        // becomes 6.
        return ((int)MathF.Round(turns * 8f) + 8) % 8;
    }

    private static void Look(EyePartController eye, int direction)
    {
        switch (direction)
        {
            case 0:
                eye.LookRight();
                break;
            case 1:
                eye.LookUpRight();
                break;
            case 2:
                eye.LookUp();
                break;
            case 3:
                eye.LookUpLeft();
                break;
            case 4:
                eye.LookLeft();
                break;
            case 5:
                eye.LookDownLeft();
                break;
            case 6:
                eye.LookDown();
                break;
            case 7:
                eye.LookDownRight();
                break;
            default:
                eye.LookCenter();
                break;
        }
    }
}
