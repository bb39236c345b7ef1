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

    private IReadOnlyList<AvatarPart> faces = [];
    private IReadOnlyList<AvatarPart> hairs = [];
    private IReadOnlyList<AvatarPart> facial_hairs = [];
    private IReadOnlyList<AvatarPart> cheeks = [];

    protected override AvatarPartEnum FirstSlot => AvatarPartEnum.FACE;

    protected override AvatarPartEnum FallbackSlot => AvatarPartEnum.FACE;

    protected override void FetchLists(AvatarRepository repo, FamilyMember.Kind kind, int gender)
    {
        faces = repo.GetAvailableParts(kind, gender, AvatarPartEnum.FACE, includeLockedContent: true);
        hairs = repo.GetAvailableParts(kind, gender, AvatarPartEnum.HAIR, includeLockedContent: true);
        facial_hairs = repo.GetAvailableParts(kind, gender, AvatarPartEnum.FACIAL_HAIR, includeLockedContent: true);
        cheeks = repo.GetAvailableParts(kind, gender, AvatarPartEnum.CHEEK, includeLockedContent: true);
    }

    protected override void OnSetup(FamilyMember.Kind kind, int gender)
    {
        facialHairBtn?.SetActive(gender != 0);
        if (kind == FamilyMember.Kind.KID)
            facialHairBtn?.SetActive(false);
    }

    protected override IReadOnlyList<AvatarPart>? ListOf(AvatarPartEnum slot) =>
        slot switch
        {
            AvatarPartEnum.FACE => faces,
            AvatarPartEnum.HAIR => hairs,
            AvatarPartEnum.FACIAL_HAIR => facial_hairs,
            AvatarPartEnum.CHEEK => cheeks,
            _ => null,
        };

    public override void UpdateNewTags()
    {
        if (newTag is null)
            return;

        CheckLists(
            (faces, facesNewTag),
            (hairs, hairsNewTag),
            (facial_hairs, facial_hairsNewTag),
            (cheeks, cheeksNewTag)
        );
    }
}
