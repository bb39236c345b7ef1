/*
 * Makes a kid through the creator and checks that one Created event is logged for it, first in the
 * creator's scene and then in the home's. The event count taken before Done is the base of both
 * checks, so events already in the log don't disturb them.
 */
using Tillwick.FaceCam.Events;
using Tillwick.Family.Creator;
using Tillwick.Family.Members;

namespace Tillwick.Playthroughs.Family;

/// <summary>A member made in the creator is told to the family's event log, so that the home's timeline shows it.</summary>
internal static class CreatorEventPlaythroughs
{
    [Playthrough("creator-logs-new-member", Scene = "FamilyDeveloper")]
    public static async Task ANewMemberIsLoggedForTheTimeline(Player play)
    {
        play.AllowLog("Creating new member");
        play.AllowLog("Creating first member");
        await play.UntilText("Where we live");
        await play.Click("Sharing/NewMember");
        await play.Click("Kinds/KID");
        await play.UntilScene("AvatarCreatorAndEditor", 10f);
        await play.Until(() => AvatarCreatorController.GetInstance()?.Member is not null);
        var log = await play.UntilFound<FamilyMemberEventData>();
        // Read before Done is clicked: with 4 events logged by then, both scenes must show 5.
        int before = log.eventDataCollection.Count;
        await play.Seconds(0.6f);

        play.Step("done keeps the kid, and the creator's log records its making");
        await play.Click("Screen/Done");
        await play.Until(() => log.eventDataCollection.Count == before + 1, seconds: 5f);
        var made = log.eventDataCollection[^1];
        play.ExpectEqual(FamilyMemberEventType.Created, made.eventType);
        play.ExpectEqual(FamilyMember.Kind.KID, made.avatarKind);
        await play.UntilScene("Home", 5f);

        play.Step("the home reads the same log back");
        // Looked up again because the scene has changed; equal count and name show that the event
        // outlived the creator's scene.
        var home = await play.UntilFound<FamilyMemberEventData>();
        play.Expect(
            home.eventDataCollection.Count == before + 1 && home.eventDataCollection[^1].avatarName == made.avatarName,
            "the home's log holds the new kid"
        );
    }
}
