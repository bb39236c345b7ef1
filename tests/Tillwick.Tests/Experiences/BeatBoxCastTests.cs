/*
 * Checks how the beat box stage is cast from a family, and how a random pick avoids the backdrop
 * shown before. Both draw on the shared random generator, so each test seeds it anew on each pass
 * and looks at many seeds. Rules that must hold for a single draw are asserted inside the loop,
 * while reachability is gathered over the seeds and asserted after it.
 */
using Tillwick.Experiences.BeatBox;
using Tillwick.Family.Members;

namespace Tillwick.Tests.Experiences;

public sealed class BeatBoxCastTests
{
    private const int Slots = BeatBoxMinigame.FAMILY_MEMBERS;

    /// <summary>
    /// Ids follow the order of the kinds, so an index into the family and a member's id are the
    /// same number.
    /// </summary>
    private static FamilyMember[] Family(params FamilyMember.Kind[] kinds) =>
        [.. kinds.Select((kind, i) => new FamilyMember { id = i, kind = kind })];

    /// <summary>
    /// The number is the leader's index in the whole family, pets and babies counted: PET, BABY,
    /// ADULT gives 2.
    /// </summary>
    public static TheoryData<FamilyMember.Kind[], int> Families =>
        new()
        {
            // Only kids and adults stand on the stage; the first of them in family order leads.
            { [FamilyMember.Kind.KID], 0 },
            { [FamilyMember.Kind.PET, FamilyMember.Kind.BABY, FamilyMember.Kind.ADULT], 2 },
            { [FamilyMember.Kind.PET, FamilyMember.Kind.KID, FamilyMember.Kind.ADULT, FamilyMember.Kind.UNKNOWN], 1 },
            {
                [
                    FamilyMember.Kind.ADULT,
                    FamilyMember.Kind.ADULT,
                    FamilyMember.Kind.KID,
                    FamilyMember.Kind.PET,
                    FamilyMember.Kind.KID,
                    FamilyMember.Kind.ADULT,
                    FamilyMember.Kind.KID,
                ],
                0
            },
        };

    [Theory]
    [MemberData(nameof(Families))]
    public void TheFirstPersonLeadsAndTheOthersFillTheAudienceOnceEach(FamilyMember.Kind[] kinds, int leader)
    {
        var family = Family(kinds);
        var people = family.Where(m => m.kind is FamilyMember.Kind.KID or FamilyMember.Kind.ADULT).ToList();
        for (int seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            var cast = BeatBoxCast.Choose(family, Slots);

            Assert.Equal(Slots, cast.Length);
            Assert.Same(family[leader], cast[0]);
            // Seats left to strangers are null and OfType drops them, so a family of one kid
            // leaves an audience of 0.
            var audience = cast.Skip(1).OfType<FamilyMember>().ToList();
            Assert.Equal(Math.Min(people.Count - 1, Slots - 1), audience.Count);
            Assert.Equal(audience.Count, audience.Distinct().Count());
            Assert.All(audience, member => Assert.Contains(member, people));
            Assert.DoesNotContain(cast[0], audience);
        }
    }

    [Fact]
    public void AnEmptyFamilyLeavesEverySlotToAStranger() => Assert.All(BeatBoxCast.Choose([], Slots), Assert.Null);

    [Fact]
    public void TheAudienceIsShuffledAcrossTheSlots()
    {
        // With as many kids as slots, one leads and the rest fill the audience with no strangers.
        // Each of the other Slots - 1 must turn up in the first seat at some seed.
        var family = Family([.. Enumerable.Repeat(FamilyMember.Kind.KID, Slots)]);
        var seenInFirstSeat = new HashSet<FamilyMember?>();
        for (int seed = 0; seed < 40; seed++)
        {
            Rng.Seed(seed);
            seenInFirstSeat.Add(BeatBoxCast.Choose(family, Slots)[1]);
        }
        Assert.Equal(Slots - 1, seenInFirstSeat.Count);
    }

    [Theory]
    [InlineData(2, 0, new[] { 1 })]
    [InlineData(2, 1, new[] { 0 })]
    [InlineData(3, 0, new[] { 1 })] // uneven on purpose: from the first, the next always follows
    [InlineData(3, 1, new[] { 0, 2 })]
    [InlineData(4, 3, new[] { 0, 1, 2 })]
    [InlineData(1, 0, new[] { 0 })] // a single backdrop stays, rather than pointing past the list
    public void ANewBackdropIsNeverTheOneBefore(int count, int last, int[] reachable)
    {
        // The sorted set yields its values in ascending order, so the expected indices have to be
        // listed that way too.
        var seen = new SortedSet<int>();
        for (int seed = 0; seed < 60; seed++)
        {
            Rng.Seed(seed);
            seen.Add(BeatBoxCast.GetRandomWithException(count, last));
        }
        Assert.Equal(reachable, seen);
    }
}
