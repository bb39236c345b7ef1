/*
 * Supplies the slots and NEW tags that the shared grouped-menu code lists one at a time: setup
 * opens on the eyes, a slot the menu does not hold falls back to them, and the inherited defaults
 * leave preset-family parts out.
 */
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

    protected override AvatarPartEnum FirstSlot => AvatarPartEnum.EYE;

    protected override AvatarPartEnum FallbackSlot => AvatarPartEnum.EYE;

    protected override (AvatarPartEnum Slot, SceneObject? NewTag)[] Groups =>
        [(AvatarPartEnum.EYE, eyesNewTag), (AvatarPartEnum.BROW, browsNewTag), (AvatarPartEnum.GLASSES, glassesNewTag)];
}
