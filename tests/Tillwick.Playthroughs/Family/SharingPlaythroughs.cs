/*
 * Walks the family sharing screen three times in one run: without a member, sharing with a member,
 * and joining. The steps depend on their order, since the first needs an empty family and the
 * second adds the member that the third still has. Both later walks pass the birth year prompt,
 * then wait for the connection message. TypeYear and PassTheGate press the digits for that prompt.
 */
using MardoviUtils;
using Tillwick.Family.Members;
using Tillwick.Family.Net;
using Tillwick.Family.Sharing;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.Family;

/// <summary>Sharing the family and joining another, which with no family service both end in the no-internet dialog.</summary>
internal static class SharingPlaythroughs
{
    [Playthrough("family-sharing", Scene = "FamilyDeveloper")]
    public static async Task ShareAndJoinGiveUpAfterTenSeconds(Player play)
    {
        await play.UntilText("Where we live");
        // Set before sharing is first tapped, since the later steps count on the gate asking for a
        // birth year.
        Services.GetInstance().remoteConfigData!.parental_gate_mode = 2;

        play.Step("With no member of its own, sharing only shows the hint");
        await play.ClickText("Family sharing");
        await play.UntilFound<CreateJoinShareFamilyScreen>();
        await play.Seconds(0.4f);
        await play.Click("Choices/Share");
        await play.Seconds(0.5f);
        play.Shot("nobody-to-share");
        // The half second above gives a prompt time to open, so its absence here means something.
        play.Expect(Stage.Find<DadSidePrompt>() == null);
        await play.Press(Key.Escape);
        await play.Until(() => Stage.Find<CreateJoinShareFamilyScreen>() == null, 2f);

        play.Step("With a member, the gate and then the code, which never comes");
        FamilyInfoManager.GetInstance()!.AddMember(new FamilyMember { kind = FamilyMember.Kind.KID, name = "Ivy" });
        await play.ClickText("Family sharing");
        await play.UntilFound<CreateJoinShareFamilyScreen>();
        await play.Seconds(0.4f);
        await play.Click("Choices/Share");
        await play.UntilFound<DadSidePromptBirthYear>();
        await play.Seconds(0.4f);
        await TypeYear(play, "1900");
        // The rejected year has to be gone before the next is typed, or the digits of both would
        // mix.
        await play.UntilNoText("1900");
        await play.Seconds(0.5f);
        play.Expect(Stage.Find<DadSidePromptBirthYear>() is not null, "a year before 1901 clears and asks again");
        await TypeYear(play, "1901");
        await play.Until(() => Stage.Find<DadSidePromptBirthYear>() == null, 3f);
        await play.UntilText("Asking for a code");
        await play.Seconds(0.4f);
        play.Shot("asking");
        // The limit of 12 seconds leaves two to spare over the ten in the method's name.
        await play.UntilText("Check the connection", 12f);
        await play.Until(() => Stage.Find<FamilyShareCodeGeneratorPopup>() == null, 1f);
        await play.Seconds(0.4f);
        play.Shot("no-internet");
        await play.ClickText("OK");

        play.Step("Joining: the gate, the warning, four digits and the same wait");
        await play.ClickText("Family sharing");
        await play.UntilFound<CreateJoinShareFamilyScreen>();
        await play.Seconds(0.4f);
        await play.Click("Choices/Join");
        await PassTheGate(play);
        await play.UntilText("replaced by the other family");
        await play.ClickText("Join");
        var input = await play.UntilFound<FamilyShareCodeInputPopup>();
        await play.Seconds(0.4f);
        await play.Press(Key.Digit1);
        await play.Press(Key.Digit2);
        await play.Press(Key.Digit3);
        play.Shot("typing");
        await play.Press(Key.Digit4);
        await play.UntilText("One moment");
        // The fourth digit sends the code without a button, and one request shows that the three
        // before it sent nothing.
        play.ExpectEqual(1, input.RequestsSent);
        await play.UntilText("Check the connection", 12f);
        await play.UntilNoText("One moment");
        // A failed join must leave nothing in the queue once the waiting text has gone.
        play.ExpectEqual(0, Queue.State.queue.Count);
    }

    /// <summary>
    /// Digits 1 to 9 are reached by counting up from Digit1, so '9' gives Digit1 + 8. Zero has a
    /// case of its own, as '0' would give the key before Digit1.
    /// </summary>
    private static async Task TypeYear(Player play, string year)
    {
        foreach (char digit in year)
            await play.Press(digit == '0' ? Key.Digit0 : Key.Digit1 + (digit - '1'));
    }

    /// <summary>
    /// Types 1990, a year the prompt accepts, and returns once the prompt has closed, so the caller
    /// can look for what comes next.
    /// </summary>
    private static async Task PassTheGate(Player play)
    {
        await play.UntilFound<DadSidePromptBirthYear>();
        await play.Seconds(0.4f);
        foreach (var key in new[] { Key.Digit1, Key.Digit9, Key.Digit9, Key.Digit0 })
            await play.Press(key);
        await play.Until(() => Stage.Find<DadSidePromptBirthYear>() == null, 3f);
    }
}
