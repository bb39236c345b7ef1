namespace Tillwick.Family.Avatars.Parts;

/// <summary>A hood or bare head: the shape behind the face, with the anchors its accessories sit on.</summary>
public sealed class AvatarHead : AvatarPart
{
    [Authored]
    public Sprite? art;

    [Authored]
    public Vector3 topCenterAccessory;

    [Authored]
    public Vector3 topLeftAccessory;

    [Authored]
    public Vector3 topRightAccessory;

    [Authored]
    public Vector3 leftAccessory;

    [Authored]
    public Vector3 rightAccessory;

    [Authored]
    public Vector3 topLeftAccRotation;

    [Authored]
    public Vector3 topRightAccRotation;

    [Authored]
    public bool hideAccesories;

    [Authored]
    public bool disableTinting;

    [Authored]
    public bool hasTail;

    [Authored]
    public bool overrideAccesoriesColor;

    [Authored]
    public Color overrideColor = Color.White;
}
