/*
 * Picks who takes part in a meal from a family's members. Choose copies the KID and ADULT members
 * into a working list, counts seats by kind, then fills the adults before the kids. Whoever is
 * seated leaves that list, so no entry is seated twice, and a search that finds no one ends its
 * group early.
 */
using Tillwick.Family.Members;

namespace Tillwick.Experiences.Routines;

/// <summary>
/// Who sits at the meal: a parent first (or, in a family without one, up to two grown-ups drawn at random), and the
/// family's children.
/// </summary>
public sealed class EatSeating
{
    public const int ParentRelationship = 0;
    public const int ChildRelationship = 1;
    public const int MaxPerGroup = 2;

    public readonly List<FamilyMember> adults = [];
    public readonly List<FamilyMember> kids = [];
    public bool theresAParent;

    /// <summary>The number of members of a kind, at most two.</summary>
    public static int GetMemberAmount(IReadOnlyList<FamilyMember> members, FamilyMember.Kind kind)
    {
        int count = 0;
        foreach (var member in members)
        {
            if (member.kind == kind)
                count++;
        }
        return Math.Min(count, MaxPerGroup);
    }

    public static EatSeating Choose(IReadOnlyList<FamilyMember> members)
    {
        var seating = new EatSeating();
        var free = new List<FamilyMember>();
        foreach (var member in members)
        {
            if (member.kind is FamilyMember.Kind.KID or FamilyMember.Kind.ADULT)
                free.Add(member);
        }
        // Both counts are taken before anyone is removed, and each is capped at two: three ADULT
        // and one KID give two adult seats and one kid seat.
        int adultSeats = GetMemberAmount(free, FamilyMember.Kind.ADULT);
        int kidSeats = GetMemberAmount(free, FamilyMember.Kind.KID);
        for (int seat = 0; seat < adultSeats; seat++)
        {
            var adult = seating.ChooseAdult(free);
            if (adult is null)
                break;
            seating.adults.Add(adult);
        }
        for (int seat = 0; seat < kidSeats; seat++)
        {
            // Seats were counted by kind but are filled by relationship, so fewer kids than seats
            // may be chosen.
            int index = free.FindIndex(member => member.relationshipId == ChildRelationship);
            if (index < 0)
                break;
            seating.kids.Add(free[index]);
            free.RemoveAt(index);
        }
        return seating;
    }

    private FamilyMember? ChooseAdult(List<FamilyMember> free)
    {
        if (free.Count == 0)
            return null;
        int parent = free.FindIndex(member => member.relationshipId == ParentRelationship);
        if (parent >= 0)
        {
            var chosen = free[parent];
            free.RemoveAt(parent);
            theresAParent = true;
            return chosen;
        }
        // With a parent seated and no other left, the remaining adult seat stays empty; two
        // parents would both have been taken above.
        if (theresAParent)
            return null;
        // This reorders the caller's list, so in a family without a parent the kids' order is
        // random too.
        Rng.Shuffle(free);
        int adult = free.FindIndex(member => member.kind == FamilyMember.Kind.ADULT);
        if (adult < 0)
            return null;
        var any = free[adult];
        free.RemoveAt(adult);
        return any;
    }
}
