/*
 * Checks that a festive season set in the remote configuration changes a family's own member and
 * not the preset ones, and that the change is undone afterwards. The playthrough spans restarts:
 * one starts the app in the Christmas season, where a new member is added and examined, and the
 * next starts it in the standard season. The member's id travels between those runs in play.Notes,
 * since objects do not outlive a restart. CloseUp takes the pictures in both, while WearsSeason
 * and WearsSeasonTop judge the outfit.
 */
using System.Globalization;
using Tillwick.App.Config;
using Tillwick.App.Navigation;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Heads;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;
using Tillwick.Playthroughs.Shell;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>
/// A festive season dresses the family's own members in the home, and their flat heads with them; once it is over
/// they wear their own look again, heads included.
/// </summary>
public static class SeasonPlaythroughs
{
    [Playthrough("kidhome-season-heads", Scene = "Home")]
    public static Task AtChristmasOwnMembersWearTheSeason(Player play) =>
        play.RestartWith("remote-config.json", """{ "Season": "Christmas" }""", DressedForChristmas);

    private static async Task DressedForChristmas(Player play)
    {
        await play.UntilScene("Home");
        var family = await play.UntilFound<FamilyInfoManager>();
        var daughter = family.ipFamilyData.GetIPMember(IPFamilyData.IDS.DAUGHTER)!;
        // Ivy takes the seed and gender of the preset daughter, so a difference in their outfits
        // comes from the season and not from the seed.
        var ivy = new FamilyMember
        {
            kind = FamilyMember.Kind.KID,
            name = "Ivy",
            avatarSeed = daughter.avatarSeed,
            gender = daughter.gender,
        };
        family.AddMember(ivy);
        // A head picture left from before would satisfy the later wait, so it is deleted; a file
        // found afterwards must be a new capture.
        File.Delete(AvatarLOD.GetHeadTexPath(ivy.id));
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.HOME);
        // The scene being left is also called Home, so two frames pass before the wait, giving the
        // load time to begin.
        await play.Frames(2);
        await play.UntilScene("Home");

        play.Step("the new member wears something of the season, and its head picture is captured wearing it");
        var home = await play.UntilFound<KidSideHome>();
        // The place in the home can exist before its avatar does, so both are awaited.
        await play.Until(() => home.avatarParent.Exists(pivot => pivot.avID == ivy.id && pivot.avatarArt is not null));
        var pivot = home.avatarParent.Find(pivot => pivot.avID == ivy.id)!;
        var avatar = (BipedAvatarArt)pivot.avatarArt!;
        play.Expect(WearsSeason(avatar), "Ivy wears a part of the season");
        play.Expect(WearsSeasonTop(avatar, SeasonCategory.Christmas), "Ivy wears the season's jumper");
        await play.Until(() => File.Exists(AvatarLOD.GetHeadTexPath(ivy.id)), seconds: 3f);
        // An avatar without a tail passes, as does one whose tail is hidden.
        play.Expect(avatar.tailRoot is not { ActiveSelf: true }, "no tail comes back with a hood that has none");
        // The season must dress the avatar without rewriting the member's seed, or her own look
        // could not come back.
        play.ExpectEqual(daughter.avatarSeed, ivy.avatarSeed);
        await play.Until(() => File.Exists(AvatarLOD.GetHeadTexPath(ivy.id)), seconds: 3f);
        var lod = avatar.GetAvatarLOD()!;
        // Having a sprite is not enough, because the default head is one too; the wait ends when
        // her own is in use.
        await play.Until(() => lod.HasHeadLODSprite && !lod.HasDefaultHeadSprite);

        play.Step("the preset family keeps its own look");
        foreach (var other in home.avatarParent)
        {
            if (other.avatarArt is BipedAvatarArt preset && other.avID != ivy.id)
                play.Expect(!WearsSeason(preset), $"member {other.avID} is not dressed for the season");
        }
        await play.Seconds(1f);
        play.Shot("christmas");
        await CloseUp(play, home, avatar, ivy.id, "christmas");
        // The id is kept as text in the invariant culture and parsed the same way after the
        // restart.
        play.Notes["ivy"] = ivy.id.ToString(CultureInfo.InvariantCulture);
        await play.RestartWith("remote-config.json", """{ "Season": "Standard" }""", AfterChristmas);
    }

    private static async Task AfterChristmas(Player play)
    {
        await play.UntilScene("Home");
        int ivyId = int.Parse(play.Notes["ivy"], CultureInfo.InvariantCulture);
        var ivy = (await play.UntilFound<FamilyInfoManager>()).GetMember(ivyId)!;
        // The stored head still belongs to Christmas at this point, which gives the later wait for
        // the standard season its meaning: the head must have been captured again in this run.
        play.ExpectEqual(SeasonCategory.Christmas, AvatarLOD.CachedHeadSeason(ivy));

        play.Step("after the season Ivy wears her own look, and her flat head is captured again without the antlers");
        var home = await play.UntilFound<KidSideHome>();
        await play.Until(() => home.avatarParent.Exists(pivot => pivot.avID == ivyId && pivot.avatarArt is not null));
        var avatar = (BipedAvatarArt)home.avatarParent.Find(pivot => pivot.avID == ivyId)!.avatarArt!;
        play.Expect(!WearsSeason(avatar), "Ivy no longer wears the season's parts");
        play.Expect(WearsSeasonTop(avatar, SeasonCategory.Standard), "Ivy wears her own clothes");
        await play.Until(() => AvatarLOD.CachedHeadSeason(ivy) == SeasonCategory.Standard, seconds: 3f);
        play.Expect(avatar.tailRoot is not { ActiveSelf: true }, "the head's capture leaves no tail behind");
        await play.Until(() => AvatarLOD.CachedHeadSeason(ivy) == SeasonCategory.Standard, seconds: 3f);
        var lod = avatar.GetAvatarLOD()!;
        await play.Until(() => lod.HasHeadLODSprite && !lod.HasDefaultHeadSprite);
        // The new capture has to replace the festive head, so asking for the Christmas one must
        // find nothing.
        play.Expect(AvatarLOD.LoadHeadSprite(ivy, SeasonCategory.Christmas) is null, "no festive head is kept");
        await play.Seconds(1f);
        play.Shot("after-christmas");
        await CloseUp(play, home, avatar, ivyId, "after-christmas");
    }

    /// <summary>A tap on the member gives its close-up, where it is seen whole in the season's outfit.</summary>
    private static async Task CloseUp(Player play, KidSideHome home, BipedAvatarArt avatar, int memberId, string name)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        // The tap is aimed 1.4 units above the avatar's position, turned into a screen point, so
        // that it lands on the body and not at the origin.
        await play.ClickAt(Sight.ToScreen(avatar.Transform.Position + new Vector3(0f, 1.4f, 0f)));
        await play.Until(() => controller.IsInZoomState && home.SelectedMemberId == memberId);
        await play.Seconds(1f);
        await HomePlaythroughs.Shoot(play, $"{name}-closeup");

        // The flat head the room shows from afar, put on here to be seen at the close-up's size.
        var lod = avatar.GetAvatarLOD()!;
        // The flat head is shown for two frames and a picture, then switched off so that the
        // avatar is left as it was.
        lod.SetHeadLODEnabled(true);
        await play.Frames(2);
        play.Shot($"{name}-flat");
        lod.SetHeadLODEnabled(false);
    }

    /// <summary>
    /// Takes the body parts the repository offers for this kind, gender and season, and looks for
    /// one whose art is the sprite now worn. If the repository returns null or an empty list, the
    /// answer is false.
    /// </summary>
    private static bool WearsSeasonTop(BipedAvatarArt avatar, SeasonCategory season)
    {
        var tops = AvatarRepository
            .GetInstance()!
            .GetAvailableParts(
                avatar.kindOfAvatar,
                avatar.GetGender(),
                AvatarRepository.AvatarPartEnum.BODY,
                true,
                season
            );
        return tops is not null && tops.Any(top => ((AvatarBody)top).art == avatar.bodyPC.bodyArt.Sprite);
    }

    // The antlers are the season's one part, in the ears' slot, which a festive outfit always draws from it.
    private static bool WearsSeason(BipedAvatarArt avatar) => avatar.Export().Contains("_ears_antlers");
}
