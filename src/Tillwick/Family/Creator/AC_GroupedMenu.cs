using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;

namespace Tillwick.Family.Creator;

/// <summary>
/// A menu of several slots, one listed at a time and switched by its sub-tabs, each with a NEW tag of its own.
/// Its buttons are made again on every change of sub-tab.
/// </summary>
public abstract class AC_GroupedMenu : AC_SubMenu
{
    /// <summary>The slot listed once the menu is set up.</summary>
    protected abstract AvatarPartEnum FirstSlot { get; }

    /// <summary>The slot listed when asked for one the menu does not hold.</summary>
    protected abstract AvatarPartEnum FallbackSlot { get; }

    /// <summary>Whether the preset family's own parts are left out.</summary>
    protected virtual bool SkipsPresetParts => true;

    /// <summary>Whether the sub-tabs' NEW tags are shown even when the menu has no tag of its own.</summary>
    protected virtual bool ChecksWithoutOwnTag => false;

    /// <summary>The slots the menu holds, in the order of its sub-tabs, each with its sub-tab's NEW tag.</summary>
    protected abstract (AvatarPartEnum Slot, SceneObject? NewTag)[] Groups { get; }

    private readonly Dictionary<AvatarPartEnum, IReadOnlyList<AvatarPart>> lists = [];

    /// <summary>The menu's list of a slot; none for a slot it does not hold.</summary>
    protected IReadOnlyList<AvatarPart>? ListOf(AvatarPartEnum slot) => lists.GetValueOrDefault(slot);

    /// <summary>Takes every list the menu holds from the catalogue, locked parts included.</summary>
    private void FetchLists(AvatarRepository repo, FamilyMember.Kind kind, int gender)
    {
        lists.Clear();
        foreach (var (slot, _) in Groups)
            lists[slot] = repo.GetAvailableParts(kind, gender, slot, includeLockedContent: true);
    }

    public override void Setup(FamilyMember.Kind kind, int gender, AvatarMakerOptionsPanel admin, AvatarPartEnum type)
    {
        controller = admin;
        if (AvatarRepository.GetInstance() is { } repo)
            FetchLists(repo, kind, gender);
        buttons.Clear();
        OnSetup(kind, gender);
        AddContent(FirstSlot);
        UpdateNewTags();
    }

    protected virtual void OnSetup(FamilyMember.Kind kind, int gender) { }

    public override void AddContent(AvatarPartEnum partIndex)
    {
        editingPart = partIndex;
        controller?.SetEditingPart(partIndex);
        var parts = ListOf(partIndex) ?? ListOf(FallbackSlot) ?? [];
        MakeButtons(parts, SkipsPresetParts, tuneRemotely: false);
    }

    /// <summary>A grouped menu shown again puts the panel back on the slot it lists.</summary>
    protected override void OnEnable()
    {
        if (controller is not null)
            controller.SetEditingPart(editingPart);
    }

    /// <summary>Each list in turn, with its sub-tag; the menu's tag then shows whether any of them has a new part.</summary>
    public override void UpdateNewTags()
    {
        if (newTag is null && !ChecksWithoutOwnTag)
            return;

        newTag?.SetActive(false);
        foreach (var (slot, subTag) in Groups)
            CheckContent(ListOf(slot) ?? [], subTag);
    }
}
