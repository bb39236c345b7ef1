using Tillwick.Family.Members;

namespace Tillwick.Experiences.BeatBox;

/// <summary>Chooses who stands in the beat box's five slots: the family's first person leads, four others watch.</summary>
public static class BeatBoxCast
{
    /// <summary>
    /// The master first, then four audience members drawn from the other kids and adults without repetition and
    /// shuffled; a slot that the family cannot fill is null.
    /// </summary>
    public static FamilyMember?[] Choose(IReadOnlyList<FamilyMember> members, int slots)
    {
        var rest = new List<FamilyMember>(members.Count);
        foreach (var member in members)
        {
            if (member.kind is FamilyMember.Kind.KID or FamilyMember.Kind.ADULT)
                rest.Add(member);
        }

        var cast = new FamilyMember?[slots];
        if (rest.Count == 0)
            return cast;

        cast[0] = rest[0];
        rest.RemoveAt(0);
        var audience = new List<FamilyMember?>(slots - 1);
        for (int i = 1; i < slots; i++)
        {
            if (rest.Count == 0)
            {
                audience.Add(null);
                continue;
            }
            int pick = Rng.Range(0, rest.Count);
            audience.Add(rest[pick]);
            rest.RemoveAt(pick);
        }
        Rng.Shuffle(audience);
        for (int i = 1; i < slots; i++)
            cast[i] = audience[i - 1];
        return cast;
    }

    /// <summary>
    /// A whole number from 0 to <paramref name="max"/> - 2, moved up by one when it equals
    /// <paramref name="lastIndex"/>, so that it is never <paramref name="lastIndex"/>. The draw is uneven on purpose:
    /// the number just above the last one comes up twice as often. With fewer than two choices the only one is 0.
    /// </summary>
    public static int GetRandomWithException(int max, int lastIndex)
    {
        if (max < 2)
            return 0;

        int value = Rng.Range(0, max - 1);
        return value == lastIndex ? value + 1 : value;
    }
}
