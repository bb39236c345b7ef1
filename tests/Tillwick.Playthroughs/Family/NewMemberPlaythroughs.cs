/*
 * Fills the family up to its limit and asks for a new member on both sides of it: at nineteen the
 * kind is asked, at twenty a refusal is shown instead. Members are added directly to the family,
 * without the creator.
 */
using Tillwick.Family.Creation;
using Tillwick.Family.Members;

namespace Tillwick.Playthroughs.Family;

/// <summary>Asking for a new member: its kind, or the full family's refusal.</summary>
internal static class NewMemberPlaythroughs
{
    [Playthrough("family-new-member", Scene = "FamilyDeveloper")]
    public static async Task TheKindIsAskedUntilTheFamilyIsFull(Player play)
    {
        await play.UntilText("Where we live");
        var family = FamilyInfoManager.GetInstance()!;
        // The scene's family starts with six, so thirteen more make nineteen, one short of full.
        for (var added = 0; added < 13; added++)
            family.AddMember(new FamilyMember { kind = FamilyMember.Kind.KID });

        play.Step("Nineteen members may still have another");
        await play.Click("Sharing/NewMember");
        var popup = await play.UntilFound<AvatarSelectKindPopUp>();
        await play.Seconds(0.4f);
        play.Shot("kinds");
        await play.Press(Key.Escape);
        await play.Until(() => !popup.IsAlive, 2f);

        play.Step("Twenty are as many as a family holds");
        family.AddMember(new FamilyMember { kind = FamilyMember.Kind.ADULT });
        await play.Click("Sharing/NewMember");
        await play.UntilText("The family is full");
        // The refusal must come instead of the question, not on top of it.
        play.Expect(Stage.Find<AvatarSelectKindPopUp>() == null);
        await play.Seconds(0.4f);
        play.Shot("full");
    }
}
