/*
 * Tells the grouped menu which four slots it holds, opening on the faces and falling back to them,
 * and adds one step to its setup that decides whether the facial hair button shows.
 */
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;

namespace Tillwick.Family.Creator;

/// <summary>The face's menu: faces, hair, facial hair and cheeks, the facial hair offered to men alone.</summary>
public sealed class AC_FaceMenu : AC_GroupedMenu
{
    [Authored]
    public SceneObject? facesNewTag;

    [Authored]
    public SceneObject? hairsNewTag;

    [Authored]
    public SceneObject? facial_hairsNewTag;

    [Authored]
    public SceneObject? cheeksNewTag;

    [Authored]
    public SceneObject? facialHairBtn;

    protected override AvatarPartEnum FirstSlot => AvatarPartEnum.FACE;

    protected override AvatarPartEnum FallbackSlot => AvatarPartEnum.FACE;

    protected override (AvatarPartEnum Slot, SceneObject? NewTag)[] Groups =>
        [
            (AvatarPartEnum.FACE, facesNewTag),
            (AvatarPartEnum.HAIR, hairsNewTag),
            (AvatarPartEnum.FACIAL_HAIR, facial_hairsNewTag),
            (AvatarPartEnum.CHEEK, cheeksNewTag),
        ];

    /// <summary>
    /// Runs after the lists are fetched and before the first buttons are made. Gender 0 hides the
    /// button, and a kid hides it whatever the gender, so the kid check must come second.
    /// </summary>
    protected override void OnSetup(FamilyMember.Kind kind, int gender)
    {
        facialHairBtn?.SetActive(gender != 0);
        if (kind == FamilyMember.Kind.KID)
            facialHairBtn?.SetActive(false);
    }
}
