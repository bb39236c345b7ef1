namespace Tillwick.Family.Avatars.Parts;

/// <summary>An eye: its white, the coloured pupil, lashes, shine and the nine places the pupil looks to.</summary>
public sealed class AvatarEye : AvatarPart
{
    [Authored]
    public Sprite? eyeBase;

    [Authored]
    public Sprite? eyePupil;

    [Authored]
    public Sprite? eyeBaseLashes;

    [Authored]
    public Sprite? eyeShine;

    [Authored]
    public Sprite? eyeFemLashes;

    [Authored]
    public Vector3 femLashesPosition;

    [Authored]
    public Vector3 glowPosition;

    [Authored]
    public Vector3 center;

    [Authored]
    public Vector3 up;

    [Authored]
    public Vector3 upRight;

    [Authored]
    public Vector3 right;

    [Authored]
    public Vector3 downRight;

    [Authored]
    public Vector3 down;

    [Authored]
    public Vector3 downLeft;

    [Authored]
    public Vector3 left;

    [Authored]
    public Vector3 upLeft;
}
