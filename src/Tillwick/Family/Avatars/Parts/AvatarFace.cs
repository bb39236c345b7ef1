namespace Tillwick.Family.Avatars.Parts;

/// <summary>The skin of the face, with the anchors where eyes, brows, nose, mouth, cheeks, hair and glasses sit.</summary>
public sealed class AvatarFace : AvatarPart
{
    [Authored]
    public Sprite? art;

    [Authored]
    public Sprite? artMask;

    [Authored]
    public Vector3 leftEye;

    [Authored]
    public Vector3 rightEye;

    [Authored]
    public Vector3 facialHair;

    [Authored]
    public Vector3 hair;

    [Authored]
    public Vector3 glasses;

    [Authored]
    public Vector3 nose;

    [Authored]
    public Vector3 browLeft;

    [Authored]
    public Vector3 browRight;

    [Authored]
    public Vector3 cheekLeft;

    [Authored]
    public Vector3 cheekRight;

    [Authored]
    public Vector3 mouth;

    /// <summary>A face drawn with stubble or a chin that only suits a beard; never offered to a female adult.</summary>
    [Authored]
    public bool beardedFace;
}
