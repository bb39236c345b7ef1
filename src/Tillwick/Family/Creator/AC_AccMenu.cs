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

    protected override AvatarPartEnum FirstSlot => AvatarPartEnum.HEAD;

    protected override AvatarPartEnum FallbackSlot => AvatarPartEnum.HEAD_ACC_TOP_CENTER;

    protected override bool SkipsPresetParts => false;

    protected override bool ChecksWithoutOwnTag => true;

    protected override (AvatarPartEnum Slot, SceneObject? NewTag)[] Groups =>
        [
            (AvatarPartEnum.HEAD, hoodiesNewTag),
            (AvatarPartEnum.HEAD_ACC_TOP_CENTER, topMidAccsNewTag),
            (AvatarPartEnum.HEAD_ACC_TOP_SIDE, topSideAccsNewTag),
        ];

    protected override void OnButtonMade(AvatarPartBtn button)
    {
        if (controller is not null)
            button.SetTintColor(controller.GetHoodieColor());
        buttons.Add(button);
    }
}
