/*
 * Checks the sticker experience: the pool that hands out avatars, the choice of levels, and the
 * tilt that drives the shine. The pool is a ring of member entries followed by random ones;
 * NextEntry walks round it and passes over entries that a holder has reserved. Level picking and
 * the angle and displacement sums are static functions, while the tilt builds up inside a
 * calculator from one call to the next, so the order of those calls matters.
 */
using Tillwick.Experiences.Stickers;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Experiences;

public class StickersTests : LibraryTest
{
    /// <summary>
    /// What NextEntry returns for any random slot, in place of a member's index.
    /// </summary>
    private const int Random = AvatarPool.RandomEntry;

    private static AvatarPool Pool(int members, int randomSlots)
    {
        var pool = new SceneObject("Pool").Add<AvatarPool>();
        // Must be set before Init, which lays out the pool from the members and these slots.
        pool.randomSlots = randomSlots;
        pool.Init(members);
        return pool;
    }

    /// <summary>
    /// Each case is a family's size, its random entries, the entries held by stuck avatars, and the entries handed out
    /// by the next seven requests: members in turn, then random ones, round again, skipping what is held.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new int[0], new[] { 0, 1, 2, Random, Random, 0, 1 })]
    [InlineData(3, 2, new[] { 1, 3 }, new[] { 0, 2, Random, 0, 2, Random, 0 })]
    [InlineData(0, 2, new int[0], new[] { Random, Random, Random, Random, Random, Random, Random })]
    [InlineData(1, 0, new int[0], new[] { 0, 0, 0, 0, 0, 0, 0 })]
    public void ThePoolHandsOutMembersInTurnAndSkipsHeldEntries(int members, int randoms, int[] held, int[] expected)
    {
        var pool = Pool(members, randoms);
        for (var i = 0; i < held.Length; i++)
            pool.Reserve(held[i], 1000 + i);

        var handed = new int[expected.Length];
        for (var i = 0; i < handed.Length; i++)
            handed[i] = pool.NextEntry()!.Value;

        Assert.Equal(expected, handed);
    }

    [Fact]
    public void AHolderKeepsOneEntryAndAFullyHeldPoolAnswersNone()
    {
        var pool = Pool(3, 0);
        pool.Reserve(0, 7);
        // The same holder reserving again gives up entry 0. That lets holder 8 take it, and with 9
        // on entry 2 the pool is full.
        pool.Reserve(1, 7);
        Assert.False(pool.IsReserved(0));
        Assert.True(pool.IsReserved(1));

        pool.Reserve(0, 8);
        pool.Reserve(2, 9);
        Assert.Null(pool.NextEntry());

        // Takes the holder's number, not the entry's: releasing holder 8 frees entry 0, the only
        // one that can be handed out next.
        pool.ClearReservationSlot(8);
        Assert.Equal(0, pool.NextEntry());
        Assert.Equal(0, pool.GetPrevPoolId());
    }

    [Theory]
    [InlineData(30, 2, 24, 0)]
    [InlineData(23, 2, 24, 1)]
    [InlineData(5, 40, 24, 19)]
    public void ALargeFamilyIsCappedAtTheSizeOfThePool(int members, int randoms, int size, int randomEntries)
    {
        var pool = Pool(members, randoms);
        var seen = 0;
        // One full round visits each entry once, so the random ones can be counted. Members come
        // first under the cap of 24: 23 of them leave room for 1 random entry, and 5 leave room
        // for 19.
        for (var i = 0; i < pool.GetPoolSize(); i++)
            if (pool.NextEntry() == Random)
                seen++;

        Assert.Equal(size, pool.GetPoolSize());
        Assert.Equal(randomEntries, seen);
    }

    /// <summary>A set of levels is the free ones first and then those behind an ad, shorter when a kind runs out.</summary>
    [Theory]
    [InlineData(new[] { "f1", "f2", "f3", "g1", "g2" }, 4, 2, 2, 2)]
    [InlineData(new[] { "f1", "f2", "f3", "f4", "g1" }, 4, 2, 2, 1)]
    [InlineData(new[] { "f1", "g1", "g2", "g3" }, 4, 2, 1, 2)]
    public void ALevelSetPutsTheGatedLevelsLast(string[] templates, int count, int gated, int free, int gatedTaken)
    {
        // Of 4 levels with 2 gated, 2 are free. A shortage of one kind is not made up from the
        // other: one free level and three gated ones give 1 + 2 = 3.
        var set = StickerExperienceController.PickLevels(templates, count, gated, name => name[0] == 'g');

        Assert.Equal(free + gatedTaken, set.Count);
        // Only the kind, the order and the absence of repeats are checked, so the picker may
        // choose any level of the right kind.
        Assert.All(set.Take(free), name => Assert.StartsWith("f", name));
        Assert.All(set.Skip(free), name => Assert.StartsWith("g", name));
        Assert.Equal(set.Count, set.Distinct().Count());
    }

    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(180f, 180f)]
    [InlineData(190f, -170f)]
    [InlineData(350f, -10f)]
    public void AnglesPastAHalfTurnCountBackwards(float degrees, float signed) =>
        Assert.Equal(signed, StickerShaderCalculator.Signed(degrees), 3);

    [Fact]
    public void TiltGrowsWithTurnsAndWithChangesOfAccelerationOnly()
    {
        var calculator = new SceneObject("Shine").Add<StickerShaderCalculator>();

        calculator.AddTurn(Quaternion.Euler(0f, 10f, 0f));
        Assert.Equal(10f, calculator.Tilt.X, 2);
        // The argument is an attitude and not an increment: going back to the identity undoes the
        // 10 degrees, where adding no turn would have left them.
        calculator.AddTurn(Quaternion.Identity);
        Assert.Equal(0f, calculator.Tilt.X, 2);

        var tilted = new Vector3(0.5f, 0.25f, -1f);
        // The first reading adds a fifth of its X and Y: 0.5 gives 0.1 and 0.25 gives 0.05. The
        // same reading again is no change, so the tilt stays as it is.
        calculator.AddAcceleration(tilted);
        var afterFirst = calculator.Tilt;
        Assert.Equal(0.1f, afterFirst.X, 4);
        Assert.Equal(0.05f, afterFirst.Y, 4);
        calculator.AddAcceleration(tilted);
        Assert.Equal(afterFirst, calculator.Tilt);

        Assert.Equal(0f, StickerShaderCalculator.Displacement(Vector2.Zero, 4f));
        Assert.Equal(0.2f, StickerShaderCalculator.Displacement(new Vector2(7.5f, 0f), 4f), 4);
    }
}
