using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;

namespace Tillwick.Family.Creator;

/// <summary>
/// The accessories' menu: hoods and what is worn on top of the head and at its sides. The preset family's parts are
/// offered here too, and each button is kept and tinted with the hoodie.
/// </summary>
public sealed class AC_AccMenu : AC_GroupedMenu
{
    [Authored]
    public SceneObject? hoodiesNewTag;

    [Authored]
    public SceneObject? topMidAccsNewTag;

    [Authored]
    public SceneObject? topSideAccsNewTag;

    private IReadOnlyList<AvatarPart> hoodies = [];
    private IReadOnlyList<AvatarPart> topMidAccs = [];
    private IReadOnlyList<AvatarPart> topSideAccs = [];

    protected override AvatarPartEnum FirstSlot => AvatarPartEnum.HEAD;

    protected override AvatarPartEnum FallbackSlot => AvatarPartEnum.HEAD_ACC_TOP_CENTER;

    protected override bool SkipsPresetParts => false;

    protected override void FetchLists(AvatarRepository repo, FamilyMember.Kind kind, int gender)
    {
        hoodies = repo.GetAvailableParts(kind, gender, AvatarPartEnum.HEAD, includeLockedContent: true);
        topMidAccs = repo.GetAvailableParts(kind, gender, AvatarPartEnum.HEAD_ACC_TOP_CENTER, true);
        topSideAccs = repo.GetAvailableParts(kind, gender, AvatarPartEnum.HEAD_ACC_TOP_SIDE, true);
    }

    protected override IReadOnlyList<AvatarPart>? ListOf(AvatarPartEnum slot) =>
        slot switch
        {
            AvatarPartEnum.HEAD => hoodies,
            AvatarPartEnum.HEAD_ACC_TOP_CENTER => topMidAccs,
            AvatarPartEnum.HEAD_ACC_TOP_SIDE => topSideAccs,
            _ => null,
        };

    protected override void OnButtonMade(AvatarPartBtn button)
    {
        if (controller is not null)
            button.SetTintColor(controller.GetHoodieColor());
        buttons.Add(button);
    }

    public override void UpdateNewTags() =>
        CheckLists((hoodies, hoodiesNewTag), (topMidAccs, topMidAccsNewTag), (topSideAccs, topSideAccsNewTag));
}
