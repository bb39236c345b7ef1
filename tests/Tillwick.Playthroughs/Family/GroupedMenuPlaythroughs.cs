/*
 * Plays the creator's grouped menus, where three groups share the screen and each has sub-tabs
 * that refill its list for another slot. A table of sub-tabs drives the main loop, which opens the
 * group if needed, clicks the sub-tab, checks the slot and the marked tabs, and puts on a part.
 * The tags for new parts are then tried on the list the loop left open, so that step depends on
 * the table's last entry. At the end the scene is loaded again for a grown man, whose face group
 * has one more sub-tab.
 */
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Creator;
using Tillwick.Family.Locks;
using Tillwick.Family.Members;
using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;

namespace Tillwick.Playthroughs.Family;

/// <summary>
/// The creator's part lists in groups: each group's sub-tabs change its list, a part chosen goes on the slot of the
/// sub-tab, and the NEW tags follow the group's parts.
/// </summary>
internal static class GroupedMenuPlaythroughs
{
    [Playthrough("creator-grouped-menus", Scene = "AvatarGroupedMenus")]
    public static async Task EachGroupSwitchesItsSlotsBySubTabs(Player play)
    {
        play.AllowLog("Editing existent member");
        var groups = await play.UntilFound<GroupedPartMenus>();
        var creator = await play.UntilFound<AvatarCreatorController>();
        await play.Until(() => groups.IsFilled && groups.SceneObject.IsActive);
        await play.Seconds(0.6f);
        var avatar = (BipedAvatarArt)creator.AvatarArt!;
        var panel = AvatarMakerOptionsPanel.GetInstance()!;

        var face = groups.menus[0];
        play.ExpectEqual(AvatarPartEnum.FACE, face.Slot);
        play.Expect(ButtonsOf(face) >= 12, "the face group opens on the faces");
        // With rows of 140, the visible area around the list must be at least 420 high.
        play.Expect(
            face.content.Transform.Parent is UIRect { Height: >= 3 * PartRow },
            "the list shows three rows of parts at once"
        );
        play.Shot("face");

        play.Step("each sub-tab lists its own slot, and a part chosen goes on that slot");
        foreach (var (group, tab, slot) in s_SubTabs)
        {
            var menu = groups.menus[group];
            // Face is already open at the start, so its button is first needed by no entry; the
            // others are picked when the table reaches them.
            if (!menu.SceneObject.IsActive)
            {
                await play.Click($"Groups/Pick/{s_Groups[group]}");
                await play.Until(() => menu.SceneObject.IsActive);
                // This is the group before the one just opened: for 1 it gives 0, for 2 it gives
                // 1. That is the group just left, as the table goes through them in order.
                play.Expect(!groups.menus[(group + 2) % 3].SceneObject.IsActive, "one group shows at a time");
            }
            await play.Click($"Groups/{s_Groups[group]}/Tabs/{tab}");
            await play.Until(() => groups.menus[group].Slot == slot && ButtonsOf(groups.menus[group]) > 1);
            play.ExpectEqual(slot, panel.GetEditingPart());
            // Exactly one group and one sub-tab may be marked, so a ring left on the former choice
            // keeps this wait from ending.
            await play.Until(() => ChosenTabs(groups, group) == $"{s_Groups[group]} {tab}");
            var before = avatar.Export();
            await play.Click(UnlockedButtonNotWorn(groups.menus[group], avatar, slot));
            await play.Until(() => avatar.Export() != before);
            await play.Seconds(0.3f);
            play.Shot(tab.ToLowerInvariant());
        }

        play.Step("the accessories' group keeps its buttons; a tag on a new part shows on its sub-tab and its group");
        var accessories = (AC_AccMenu)groups.menus[2];
        play.ExpectEqual(ButtonsOf(accessories), accessories.Buttons.Count);
        var locks = LockedContentManager.GetInstance()!;
        // The last button belongs to HEAD_ACC_TOP_SIDE, the sub-tab the loop ended on, so that is
        // where the tag must appear.
        locks.SetUnlockAvatarPart(accessories.Buttons[^1].part_id, unlocked: true, tagAsNew: true, forceAdd: true);
        // The tags are refreshed by hand here, as the lock was changed behind the menu's back.
        accessories.UpdateNewTags();
        play.Expect(play.Find("Pick/Accessories/New") is { IsActive: true }, "the group's tag shows");
        play.Shot("new-tags");
        play.Expect(play.Find("Accessories/Tabs/HEAD_ACC_TOP_SIDE/New") is { IsActive: true }, "the ears' tag shows");
        // Clears the tag of each listed part and not only the one set above, since a single new
        // part is enough to keep the sub-tab's tag showing.
        foreach (var button in accessories.Buttons)
        {
            if (locks.IsAvatarPartTaggedAsNew(button.part_id))
                locks.RemoveAvatarPartNewTag(button.part_id);
        }
        accessories.UpdateNewTags();
        play.Expect(
            play.Find("Accessories/Tabs/HEAD_ACC_TOP_SIDE/New") is not { IsActive: true },
            "the ears' tag goes once none is new"
        );
        await play.Resize(1024, 768);
        await play.Seconds(0.3f);
        play.Shot("square");
        await play.Resize(1280, 720);

        play.Step("a grown man's face group offers the facial hair, which a child's hides");
        play.Expect(play.Find("Face/Tabs/FACIAL_HAIR") is not { IsActive: true }, "a child has no facial hair tab");
        var family = FamilyInfoManager.GetInstance()!;
        // The temporary member is dropped and the current one set before the scene loads, so that
        // the creator opens on the grown man.
        family.SetTemporaryMember(null);
        family.SetCurrentMemberId((int)IPFamilyData.IDS.DAD);
        var kidsGroups = groups;
        Stage.Load("AvatarGroupedMenus");
        // Until the former scene's menus are gone, the search below could return them instead of
        // the new ones.
        await play.Until(() => !kidsGroups.IsAlive);
        groups = await play.UntilFound<GroupedPartMenus>();
        await play.Until(() => groups.IsFilled && groups.SceneObject.IsActive);
        await play.Seconds(0.6f);
        await play.Click("Groups/Face/Tabs/FACIAL_HAIR");
        await play.Until(() => groups.menus[0].Slot == AvatarPartEnum.FACIAL_HAIR && ButtonsOf(groups.menus[0]) >= 12);
        await play.Seconds(0.3f);
        play.Shot("facial-hair");
    }

    private static readonly string[] s_Groups = ["Face", "Eyes", "Accessories"];

    /// <summary>
    /// Entries are grouped in rising order, which the check on the former group relies on. FACE
    /// comes last in its group because the group opens on it, so clicking it first would change
    /// nothing.
    /// </summary>
    private static readonly (int Group, string Tab, AvatarPartEnum Slot)[] s_SubTabs =
    [
        (0, "HAIR", AvatarPartEnum.HAIR),
        (0, "CHEEK", AvatarPartEnum.CHEEK),
        (0, "FACE", AvatarPartEnum.FACE),
        (1, "BROW", AvatarPartEnum.BROW),
        (1, "GLASSES", AvatarPartEnum.GLASSES),
        (2, "HEAD_ACC_TOP_CENTER", AvatarPartEnum.HEAD_ACC_TOP_CENTER),
        (2, "HEAD_ACC_TOP_SIDE", AvatarPartEnum.HEAD_ACC_TOP_SIDE),
    ];

    private const float PartRow = 140f;

    private static int ButtonsOf(AC_SubMenu menu) => menu.content.Transform.ChildCount;

    /// <summary>The group and the sub-tab that wear the chosen ring, which must be one of each.</summary>
    private static string ChosenTabs(GroupedPartMenus groups, int group)
    {
        // Names are gathered from the groups first and the sub-tabs second. With Face and HAIR
        // marked the result is "Face HAIR"; a second ring adds a word and a missing one drops it,
        // so neither matches.
        var marked = new List<string>();
        foreach (var pick in groups.Transform.Find("Pick")!.Children)
        {
            if (pick.Find("Chosen") is { SceneObject.IsActive: true })
                marked.Add(pick.SceneObject.Name);
        }
        foreach (var tab in groups.menus[group].Transform.Find("Tabs")!.Children)
        {
            if (tab.Find("Chosen") is { SceneObject.IsActive: true })
                marked.Add(tab.SceneObject.Name);
        }
        return string.Join(' ', marked);
    }

    /// <summary>
    /// Looks for the part's id, in quotes, in the avatar's exported text. The quotes keep an id
    /// such as hair_1 from being found inside hair_10. The slot only serves the error message.
    /// </summary>
    private static SceneObject UnlockedButtonNotWorn(AC_SubMenu menu, BipedAvatarArt avatar, AvatarPartEnum slot)
    {
        string seed = avatar.Export();
        foreach (var child in menu.content.Transform.Children)
        {
            if (
                child.SceneObject.Get<AvatarPartBtn>() is { } button
                && !seed.Contains($"\"{button.part_id}\"", StringComparison.Ordinal)
                && !button.IsLocked
            )
                return button.SceneObject;
        }
        throw new InvalidOperationException($"No other part to choose for {slot}.");
    }
}
