/*
 * Follows the creator card on the home: its play button opens a question about the kind, and only
 * an answer leaves the home. The question is opened three times, closed by the back key, closed by
 * its own button and finally answered with a grown-up. Each closing is awaited before the card is
 * pressed again, so that the pop-up found next is the new one.
 */
using Tillwick.Family.Creation;
using Tillwick.Family.Creator;
using Tillwick.Family.Members;
using Tillwick.Playthroughs.Experiences;

namespace Tillwick.Playthroughs.Family;

/// <summary>The home's creator card: the kind is asked first, and the creator opens for a new member of that kind.</summary>
internal static class HomeCardPlaythroughs
{
    [Playthrough("family-home-card", Scene = "Home")]
    public static async Task TheCardAsksTheKindFirst(Player play)
    {
        play.Step("The card's play button asks for a kid or a grown-up, and the home stays");
        await HomeCard.PressPlay(play, "exp_avatar_creator");
        var popup = await play.UntilFound<AvatarSelectKindPopUp>();
        await play.Seconds(0.5f);
        play.Expect(Stage.Open.Name == "Home", "the home stays open under the question");
        play.Shot("kinds");

        play.Step("The back key closes the question");
        await play.Press(Key.Escape);
        await play.Until(() => !popup.IsAlive, 2f);
        play.Expect(Stage.Open.Name == "Home", "the home is still open");

        play.Step("Its own close button does too");
        await HomeCard.PressPlay(play, "exp_avatar_creator");
        popup = await play.UntilFound<AvatarSelectKindPopUp>();
        await play.Seconds(0.5f);
        await play.Click("avatar_kind_popup/Close");
        // The variable now holds the second pop-up, so this waits for that one to go.
        await play.Until(() => !popup.IsAlive, 2f);

        play.Step("A grown-up chosen: the creator opens for a new grown-up");
        await HomeCard.PressPlay(play, "exp_avatar_creator");
        await play.UntilFound<AvatarSelectKindPopUp>();
        await play.Seconds(0.5f);
        await play.Resize(1024, 768);
        await play.Seconds(0.3f);
        play.Shot("kinds-square");
        await play.Click("Kinds/ADULT");
        play.AllowLog("Creating new member");
        await play.UntilScene("AvatarCreatorAndEditor", 10f);
        await play.Until(() => AvatarCreatorController.GetInstance()?.Member is not null);
        var member = AvatarCreatorController.GetInstance()!.Member!;
        play.ExpectEqual(FamilyMember.Kind.ADULT, member.kind);
        // The member exists in the creator but has no place in the family yet, hence -1.
        play.ExpectEqual(-1, member.id);
        await play.Seconds(1f);
        play.Shot("creator");
    }
}
