/*
 * Applies a head part's sprite, anchor positions and anchor angles, then works out the tint. The
 * last head part and the last colour are both kept, so UpdateColor gives the right result
 * whichever of the two changed.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Shows the hood or bare head and places the five accessory anchors where the head part says.</summary>
public sealed class HeadPartController : Component, AvatarPartController
{
    [Authored]
    public SpriteRenderer headArt;

    [Authored]
    public Transform accTopCenter;

    [Authored]
    public Transform accTopLeft;

    [Authored]
    public Transform accTopRight;

    [Authored]
    public Transform accLeft;

    [Authored]
    public Transform accRight;

    public Color color = Color.White;
    public AvatarHead? head;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() != typeof(AvatarHead))
            return;

        head = (AvatarHead)part;
        headArt.Sprite = head.art;
        Place(accTopCenter, head.topCenterAccessory);
        Place(accTopLeft, head.topLeftAccessory);
        Place(accTopRight, head.topRightAccessory);
        Place(accLeft, head.leftAccessory);
        Place(accRight, head.rightAccessory);
        // Only the two upper side anchors are turned by the part; the other three keep their
        // angles.
        accTopLeft.LocalAngles = head.topLeftAccRotation;
        accTopRight.LocalAngles = head.topRightAccRotation;
        UpdateColor();
    }

    /// <summary>
    /// Takes X and Y from the part but keeps the anchor's own depth: (1, 2, 9) on an anchor at Z 5
    /// gives (1, 2, 5).
    /// </summary>
    private static void Place(Transform anchor, Vector3 position) =>
        anchor.LocalPosition = new Vector3(position.X, position.Y, anchor.LocalPosition.Z);

    public void SetColor(Color color)
    {
        this.color = color;
        UpdateColor();
    }

    /// <summary>
    /// The stored colour survives an untinted head, so the next tintable head shows it again.
    /// </summary>
    public void UpdateColor() => headArt.Color = head is { disableTinting: true } ? Color.White : color;

    /// <summary>The colour the accessories take: the head's, unless the head part gives its own.</summary>
    public Color GetMainColor() => head is { overrideAccesoriesColor: true } ? head.overrideColor : color;
}
