using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Creator;

/// <summary>
/// The picture a part button shows: the part's own button icon, else the part's drawing itself, so that a child who
/// cannot read sees what they choose. None for the invisible parts.
/// </summary>
public static class CreatorPartIcons
{
    public static Sprite? Of(AvatarPart part) =>
        part.GetButtonIcon()
        ?? part switch
        {
            AvatarHead head => head.art,
            AvatarFace face => face.art,
            AvatarHair hair => hair.hairFringe ?? hair.hairBase,
            AvatarEye eye => eye.eyePupil ?? eye.eyeBase,
            AvatarBrow brow => brow.art,
            AvatarNose nose => nose.art,
            AvatarMouth mouth => mouth.nonTinteableArt ?? mouth.tinteableArt,
            AvatarFacialHair facialHair => facialHair.beard ?? facialHair.mustache,
            AvatarCheek cheek => cheek.art,
            AvatarGlasses glasses => glasses.art,
            AvatarBody body => body.art,
            AvatarHeadAccessory accessory => accessory.accessory?.GetInChildren<SpriteRenderer>()?.Sprite,
            _ => null,
        };

    /// <summary>
    /// Whether the picture is drawn in its own colours, as the avatar wears it (mouths, cheeks, glasses), rather than in
    /// key colours that want the avatar's palette.
    /// </summary>
    public static bool IsPlain(AvatarPart part) =>
        part.GetButtonIcon() is null
        && part is AvatarMouth { nonTinteableArt: not null } or AvatarCheek or AvatarGlasses;

    /// <summary>Whether the second layer is drawn in its own colours: the eye's white is.</summary>
    public static bool IsBackPlain(AvatarPart part) => part is AvatarEye;

    /// <summary>A second layer under the first, where a part is drawn in two: the hair behind the head, the eye's white.</summary>
    public static Sprite? BackOf(AvatarPart part) =>
        part.GetButtonIcon() is null
            ? part switch
            {
                AvatarHair hair when hair.hairFringe is not null => hair.hairBase,
                AvatarEye eye when eye.eyePupil is not null => eye.eyeBase,
                _ => null,
            }
            : null;
}
