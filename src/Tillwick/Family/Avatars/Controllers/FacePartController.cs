/*
 * Applies a face part in two steps: its art goes to the renderers, and its stored positions go to
 * the anchors of eyes, brows, nose, mouth, cheeks, hair, facial hair and glasses. Changing the
 * face therefore shifts the features without touching the parts they show. The tint applies to the
 * face art alone.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Shows the face and moves the anchors of everything worn on it to where the face part puts them.</summary>
public sealed class FacePartController : Component, AvatarPartController
{
    [Authored]
    public SpriteRenderer art;

    [Authored]
    public SpriteRenderer? artMask;

    [Authored]
    public Transform leftEye;

    [Authored]
    public Transform rightEye;

    [Authored]
    public Transform facialHair;

    [Authored]
    public Transform hair;

    [Authored]
    public Transform glasses;

    [Authored]
    public Transform nose;

    [Authored]
    public Transform browLeft;

    [Authored]
    public Transform browRight;

    [Authored]
    public Transform cheekLeft;

    [Authored]
    public Transform cheekRight;

    [Authored]
    public Transform mouth;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() != typeof(AvatarFace))
            return;

        var face = (AvatarFace)part;
        art.Sprite = face.art;
        // The mask renderer is optional, and an avatar without one simply skips it.
        if (artMask.IsAlive)
            artMask.Sprite = face.artMask;
        Place(leftEye, face.leftEye);
        Place(rightEye, face.rightEye);
        Place(facialHair, face.facialHair);
        Place(hair, face.hair);
        Place(glasses, face.glasses);
        Place(nose, face.nose);
        Place(browLeft, face.browLeft);
        Place(browRight, face.browRight);
        Place(cheekLeft, face.cheekLeft);
        Place(cheekRight, face.cheekRight);
        Place(mouth, face.mouth);
    }

    /// <summary>
    /// Takes X and Y from the part but keeps the anchor's own depth. An anchor at Z -0.3 given (1,
    /// 2, 5) ends at (1, 2, -0.3), so a face cannot disturb the layering.
    /// </summary>
    private static void Place(Transform anchor, Vector3 position) =>
        anchor.LocalPosition = new Vector3(position.X, position.Y, anchor.LocalPosition.Z);

    public void SetColor(Color color) => art.Color = color;

    public Color GetMainColor() => art.Color;
}
