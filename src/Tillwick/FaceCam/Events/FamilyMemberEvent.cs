/*
 * Carries the member's fields as plain values, so an event stays as it was when the member changes
 * later; FamilyEventLog sets the fields by name when loading.
 */
using Tillwick.Family.Members;

namespace Tillwick.FaceCam.Events;

/// <summary>One family event of the log: a copy of the member as it was, and when.</summary>
public sealed class FamilyMemberEvent
{
    public string avatarName = "";
    public FamilyMember.Kind avatarKind = FamilyMember.Kind.KID;
    public string avatarSeed = "";
    public int avatarGender = -1;
    public DateTime dateTime;
    public FamilyMemberEventType eventType;

    public FamilyMemberEvent() { }

    public FamilyMemberEvent(FamilyMember member, DateTime when, FamilyMemberEventType type)
    {
        avatarName = member.name;
        avatarKind = member.kind;
        avatarSeed = member.avatarSeed ?? "";
        avatarGender = member.gender;
        dateTime = when;
        eventType = type;
    }

    /// <summary>
    /// Builds a new member at each call from the four copied fields; anything else in it keeps its
    /// default, and changing it leaves the event untouched.
    /// </summary>
    public FamilyMember GetMember() =>
        new()
        {
            name = avatarName,
            kind = avatarKind,
            avatarSeed = avatarSeed,
            gender = avatarGender,
        };
}
