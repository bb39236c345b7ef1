/*
 * Fetches one slot's parts at setup and makes the buttons at once; with no sub-tabs to switch, the
 * slot stays until the next setup.
 */
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;

namespace Tillwick.Family.Creator;

/// <summary>The menu of one slot: every part that fits the member, locked ones too, but never the preset family's.</summary>
public class AC_SimpleMenu : AC_SubMenu
{
    protected IReadOnlyList<AvatarPart> availableParts = [];

    protected virtual bool TunesRemotely => true;

    public IReadOnlyList<AvatarPart> AvailableParts => availableParts;

    public override void Setup(FamilyMember.Kind kind, int gender, AvatarMakerOptionsPanel admin, AvatarPartEnum type)
    {
        controller = admin;
        // Set before the buttons are made, since MakeButtons hands this slot to each of them.
        editingPart = type;
        availableParts =
            AvatarRepository.GetInstance()?.GetAvailableParts(kind, gender, type, includeLockedContent: true) ?? [];
        MakeButtons(availableParts, skipPresetParts: true, tuneRemotely: TunesRemotely);
        UpdateNewTags();
    }

    public override void AddContent(AvatarPartEnum partIndex) { }

    public override void UpdateNewTags()
    {
        if (newTag is null)
            return;

        newTag.SetActive(false);
        CheckContent(availableParts, null);
    }

    /// <summary>
    /// The index counts within availableParts, where preset parts keep their places though they get
    /// no button, so it is not a button's position.
    /// </summary>
    public void SetPart(int index) => controller?.SetPart(availableParts[index].id);
}
