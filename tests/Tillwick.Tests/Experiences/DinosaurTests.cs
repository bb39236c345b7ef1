/*
 * Checks the dinosaur valley's behaviour: scrolling with coasting, counting of quick taps, the
 * choice of adults who sleep or arrive by parachute, and the throwing of meat. Times are handed in
 * as arguments where a rule depends on them, so those tests need no running clock. The picker
 * tests call SetUpMembers first, as it chooses the sleeper and the first arrival.
 */
using Tillwick.Experiences.Dinosaurs;
using Tillwick.Family.Members;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Experiences;

public sealed class DinosaurTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The valley may lie between x = -300, its drag limit, and 0.
    /// </summary>
    private static DinoExperienceScroll Scroll(float x)
    {
        var content = new SceneObject("Valley");
        content.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var scroll = new SceneObject("Surface").Add<DinoExperienceScroll>();
        scroll.horizontalScroll = content.Transform;
        scroll.dragLimit = -300f;
        return scroll;
    }

    [Theory]
    [InlineData(-350f, -300f)]
    [InlineData(10f, 0f)]
    public void ContentReleasedPastAnEndSpringsBackToItAndStopsCoasting(float releasedAt, float end)
    {
        var scroll = Scroll(releasedAt);
        scroll.ForceVelocityX(-40f);
        // Two seconds of frames, enough for the spring to settle within half a unit of the end.
        for (int i = 0; i < 120; i++)
            scroll.Coast(Frame, Frame);
        Assert.Equal(end, scroll.horizontalScroll.LocalPosition.X, 0.5f);
        Assert.Equal(0f, scroll.velocity);
    }

    [Fact]
    public void AReleaseCoastsOnlyOnTheLastMomentsOfTheDrag()
    {
        var scroll = Scroll(-100f);
        scroll.lastTime = 0f;
        // DragTo takes the finger's position, not its step: -5 and then -10 move the valley by 10
        // in all, from -100 to -110.
        scroll.DragTo(new Vector3(-5f, 0f, 0f), 0.05f);
        scroll.DragTo(new Vector3(-10f, 0f, 0f), 0.1f);
        Assert.Equal(-110f, scroll.horizontalScroll.LocalPosition.X, 0.001f);

        // The last movement was 0.4 s ago, too old to fling the valley, so the release drops the
        // samples and leaves no speed.
        scroll.Release(0.5f);
        Assert.Equal(0f, scroll.velocity);
        Assert.Empty(scroll.velocitiesQueue);

        // The finger goes from -10 to -12 in the 0.5 s since the last drag at 0.1, which makes -4
        // units a second. Released 0.05 s later, that speed still counts.
        scroll.DragTo(new Vector3(-12f, 0f, 0f), 0.6f);
        scroll.Release(0.65f);
        Assert.Equal(-4f, scroll.velocity, 0.001f);
        var before = scroll.horizontalScroll.LocalPosition.X;
        scroll.Coast(Frame, Frame);
        Assert.True(scroll.horizontalScroll.LocalPosition.X < before, "the valley coasts on the way it was flung");
    }

    [Fact]
    public void TwoQuickTapsNagAndTheThirdStartsANewCount()
    {
        var taps = new SceneObject("Green").Add<TapNaggable>();
        int tapped = 0,
            nagged = 0;
        taps.onTap.Add(() => tapped++);
        taps.onNag.Add(() => nagged++);
        taps.HandleTap(0f);
        taps.HandleTap(0.5f);
        taps.HandleTap(1.0f);
        Assert.Equal((3, 1), (tapped, nagged));
        // The nag empties the count, so only the third tap is left. Had the earlier ones stayed,
        // it would have nagged again at once.
        Assert.Single(taps.tapQueue);

        // Taps a whole window apart never add up; a silenced counter hears nothing.
        taps.HandleTap(3.0f);
        taps.HandleTap(5.0f);
        Assert.Equal(1, nagged);
        taps.SetReceivingTaps(false);
        taps.HandleTap(5.1f);
        Assert.Equal((5, 1), (tapped, nagged));
    }

    [Fact]
    public void TheFirstAdultSleepsTheOthersDropInShuffledThenStrangersThenANewShuffle()
    {
        var adults = new List<FamilyMember>();
        for (int i = 0; i < 4; i++)
            adults.Add(new FamilyMember { id = i, kind = FamilyMember.Kind.ADULT });
        var picker = new SceneObject("Valley").Add<DinoAvatarPicker>();
        picker.SetUpMembers(adults);
        Assert.Same(adults[0], picker.sleepyMember);

        // SetUpMembers has already drawn the first arrival, so it heads the list and nine more
        // calls make ten.
        var arrivals = new List<FamilyMember?> { picker.nextParachuteMember };
        for (int i = 0; i < 9; i++)
            arrivals.Add(picker.GetNextAdult());
        // The three adults who are awake come in any order, hence the sorting. Five strangers, as
        // null, follow at indices 3 to 7, and a new shuffle begins at 8 with two different adults.
        Assert.Equal([1, 2, 3], arrivals.Take(3).Select(member => member!.id).Order());
        Assert.All(arrivals.Skip(3).Take(5), Assert.Null);
        Assert.NotNull(arrivals[8]);
        Assert.NotNull(arrivals[9]);
        Assert.NotSame(arrivals[8], arrivals[9]);
    }

    /// <summary>
    /// The only adult is the sleeper and can't also drop in, which leaves nobody to shuffle.
    /// </summary>
    [Fact]
    public void AFamilyOfOneAdultGetsOnlyStrangersByParachute()
    {
        var picker = new SceneObject("Valley").Add<DinoAvatarPicker>();
        picker.SetUpMembers([new FamilyMember { id = 7, kind = FamilyMember.Kind.ADULT }]);
        Assert.Equal(7, picker.sleepyMember!.id);
        for (int i = 0; i < 12; i++)
            Assert.Null(picker.GetNextAdult());
    }

    [Fact]
    public void ASecondParachuteWhileOneIsOnScreenIsIgnored()
    {
        var picker = new SceneObject("Valley").Add<DinoAvatarPicker>();
        picker.SetUpMembers([]);
        picker.parachuteOnScreen = true;
        picker.SpawnParachute();
        Assert.Equal(0, picker.parachutesSpawned);
    }

    [Fact]
    public void MeatLetGoAfterAPauseFallsStraightDown()
    {
        (float, Vector3)[] samples = [(1.0f, new(30f, 12f, 5f)), (1.04f, new(20f, 8f, -9f))];
        // The mean of the two samples is (25, 10, -2), and its depth is then set to 0. Unlike the
        // cauldron's throw, age does not slow a sample. At 1.3 the newest is 0.26 s old and none
        // counts.
        Assert.Equal(new Vector3(25f, 10f, 0f), DinoMeat.ThrowVelocity(samples, 1.08f));
        Assert.Equal(Vector3.Zero, DinoMeat.ThrowVelocity(samples, 1.3f));
    }
}
