using Tillwick.App.Navigation;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Creator;
using Tillwick.Family.Members;
using Tillwick.Family.Stars;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;
using Tillwick.Playthroughs.Experiences;
using Tillwick.Playthroughs.KidHome;

namespace Tillwick.Playthroughs.FamilyDay;

/// <summary>
/// A family's whole day on the kid side, from a first launch, by mouse alone: the greeting and the day's stars, a
/// child and a grown-up made, drawings, photos, bricks, a book and every toy played, with a restart between each two
/// and a look after each restart that nothing made before has gone.
/// </summary>
public static partial class FamilyDayPlaythrough
{
    [Playthrough("kid-family-day", Scene = "Home", IsLong = true)]
    public static async Task AFamilysDay(Player play)
    {
        AllowFamilyLogs(play);
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        play.Step("the home greets in its intro");
        await play.Until(() => controller.IsInIntro && home.GetFirstAvatar() is not null, 30f);
        await play.Seconds(0.6f);
        play.Shot("01-greeting");

        play.Step("the day's stars are offered and taken");
        int before = StarManager.GetStarCount();
        await play.Until(() => !controller.IsInIntro && controller.IsInCarouselState, 30f);
        await play.Until(() => play.Find("Buttons/Take") is { IsActive: true });
        await play.Seconds(0.4f);
        play.Shot("02-daily-stars");
        await play.Click("Buttons/Take");
        await play.Until(() => StarManager.GetStarCount() > before, 6f);
        play.Expect(!StarManager.IsRewardAvailable(StarsRewardType.BaseDaily), "the day's stars are taken");
        Kept.Stars = StarManager.GetStarCount();
        Kept.Write(play);
        play.Restart(MakeAChild);
    }

    private static async Task MakeAChild(Player play)
    {
        await Kept.Check(play, "after the greeting");
        await MakeAMember(play, FamilyMember.Kind.KID, "03-child");
        play.Restart(MakeAnAdult);
    }

    private static async Task MakeAnAdult(Player play)
    {
        await Kept.Check(play, "after the child was made");
        await MakeAMember(play, FamilyMember.Kind.ADULT, "04-adult");
        play.Restart(PaintASheet);
    }

    /// <summary>The creator's card asks which kind of member, then a part and a colour are chosen and kept.</summary>
    private static async Task MakeAMember(Player play, FamilyMember.Kind kind, string shot)
    {
        AllowFamilyLogs(play);
        var family = FamilyInfoManager.GetInstance()!;
        int members = family.GetCreatedMembers().Count;
        play.Step($"the creator's card makes a new {kind}");
        await HomeCard.PressPlay(play, "exp_avatar_creator");
        await play.Click($"Kinds/{kind}");
        await play.UntilScene("AvatarCreatorAndEditor", 10f);
        var panel = await play.UntilFound<AvatarMakerOptionsPanel>();
        await play.Until(() => panel.SceneObject.IsActive && AvatarCreatorController.GetInstance()?.Member is not null);
        await play.Seconds(0.6f);
        var creator = AvatarCreatorController.GetInstance()!;
        var avatar = creator.AvatarArt!;
        await play.Click(kind == FamilyMember.Kind.KID ? "Gender/Female" : "Gender/Male");
        int tab = panel.CurrentTab;
        await play.Click("Header/Right");
        await play.Until(() => panel.CurrentTab > tab);
        await play.Seconds(0.6f);
        await ChooseAnotherPart(play, avatar);
        await play.Seconds(0.6f);
        play.Shot(shot);
        await play.Click("Screen/Done");
        await play.Click("Screen/Done", 0.5f);
        await play.UntilScene("Home", 10f);
        play.ExpectEqual(members + 1, family.GetCreatedMembers().Count);
        Kept.Members = family.GetCreatedMembers().Count;
        Kept.Write(play);
    }

    /// <summary>Taps the tab's free parts in turn until one changes the avatar: the first may be the one worn.</summary>
    private static async Task ChooseAnotherPart(Player play, AvatarArt avatar)
    {
        string look = avatar.Export();
        foreach (var button in Stage.FindAll<AvatarPartBtn>())
        {
            if (!button.SceneObject.IsActive || button.IsLocked)
                continue;
            await play.Click(button.SceneObject);
            if (await play.Within(1f, () => avatar.Export() != look))
                return;
        }
        play.Expect(false, "a free part of the tab changes the avatar");
    }

    private static void AllowFamilyLogs(Player play)
    {
        // The family tells at every save which case it is in, as a warning.
        play.AllowLog("Creating new member");
        play.AllowLog("Creating first member");
        play.AllowLog("Editing existent member");
    }

    /// <summary>Opens a card's scene from whichever tab holds it, and waits for the curtain to lift off it.</summary>
    private static async Task OpenCard(Player play, string card, string scene)
    {
        await HomeCard.Open(play, card, scene);
        await play.Until(() => ScenesManager.GetInstance() is { isLoading: false });
        await play.Seconds(1.5f);
    }

    private static async Task BackHome(Player play)
    {
        await play.Click("Back");
        await play.UntilScene("Home", 15f);
        await HomePlaythroughs.DismissStartupPopups(play);
    }
}
