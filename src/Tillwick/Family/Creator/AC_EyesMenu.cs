using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;

namespace Tillwick.Family.Creator;

/// <summary>The eyes' menu: eyes, brows and glasses.</summary>
public sealed class AC_EyesMenu : AC_GroupedMenu
{
    [Authored]
    public SceneObject? eyesNewTag;

    [Authored]
    public SceneObject? browsNewTag;

    [Authored]
    public SceneObject? glassesNewTag;

    private IReadOnlyList<AvatarPart> eyes = [];
    private IReadOnlyList<AvatarPart> brows = [];
    private IReadOnlyList<AvatarPart> glasses = [];

    protected override AvatarPartEnum FirstSlot => AvatarPartEnum.EYE;

    protected override AvatarPartEnum FallbackSlot => AvatarPartEnum.EYE;

    protected override void FetchLists(AvatarRepository repo, FamilyMember.Kind kind, int gender)
    {
        eyes = repo.GetAvailableParts(kind, gender, AvatarPartEnum.EYE, includeLockedContent: true);
        brows = repo.GetAvailableParts(kind, gender, AvatarPartEnum.BROW, includeLockedContent: true);
        glasses = repo.GetAvailableParts(kind, gender, AvatarPartEnum.GLASSES, includeLockedContent: true);
    }

    protected override IReadOnlyList<AvatarPart>? ListOf(AvatarPartEnum slot) =>
        slot switch
        {
            AvatarPartEnum.EYE => eyes,
            AvatarPartEnum.BROW => brows,
            AvatarPartEnum.GLASSES => glasses,
            _ => null,
        };

    public override void UpdateNewTags()
    {
        if (newTag is null)
            return;

        CheckLists((eyes, eyesNewTag), (brows, browsNewTag), (glasses, glassesNewTag));
    }
}
