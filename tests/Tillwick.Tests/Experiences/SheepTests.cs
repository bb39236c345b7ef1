/*
 * Checks the sheep's rules: where a dropped sheep walks, how fast a thrown one flies, which state
 * may follow which, and how the counting game names its numbers and eases its phases. The line,
 * throw, sound and easing rules are static functions tested with plain values. The rest need a
 * live sheep from NewSheep, which owns one object for each state; StateOf picks the one for a
 * kind, and the tests switch to it or ask it what it allows.
 */
using Tillwick.Experiences.Sheep;
using Tillwick.Tests.Library;
using Kind = Tillwick.Experiences.Sheep.Sheep.SheepStateKind;

namespace Tillwick.Tests.Experiences;

public sealed class SheepTests : LibraryTest
{
    /// <summary>
    /// X is the lower edge of the range and Y the upper. A drop at -2 stays on its line, but one at
    /// -2.5 goes to the front line at -3 and not to the nearer edge.
    /// </summary>
    private static readonly Vector2 Dream = new(-2f, 1f);

    [Theory]
    [InlineData(3f, 1f)] // dropped very high: the top of the dream range
    [InlineData(0.5f, 0.5f)] // within the range: where it was let go
    [InlineData(-2f, -2f)]
    [InlineData(-2.5f, -3f)] // below the range: the front line
    public void ADroppedSheepWalksOnTheLineItWasLetGoAtWithinTheDreamRange(float y, float line) =>
        Assert.Equal(line, Sheep.NewWalkingLine(y, -3f, Dream));

    [Fact]
    public void AThrowAveragesOnlyTheSamplesOfTheLastTenthOfASecond()
    {
        (float, Vector3)[] samples = [(1f, new(90f, 90f, 0f)), (1.95f, new(2f, 4f, 1f)), (2f, new(4f, 8f, 1f))];
        // At time 2 the samples from 1.95 and 2 count, and (2, 4, 1) with (4, 8, 1) averages to
        // (3, 6, 1). At time 3 none is recent enough, and the answer is zero instead of a division
        // by no samples.
        Assert.Equal(new Vector3(3f, 6f, 1f), Sheep.ThrowVelocity(samples, 2f));
        Assert.Equal(Vector3.Zero, Sheep.ThrowVelocity(samples, 3f));
    }

    /// <summary>
    /// Lists what each state refuses; everything left out must be allowed, the state itself
    /// included. Dragging may lead to Dragging, for example, while Walking may not lead to Walking.
    /// </summary>
    public static TheoryData<Kind, Kind[]> Forbidden =>
        new()
        {
            { Kind.Walking, [Kind.Walking] },
            { Kind.Running, [Kind.Walking] },
            { Kind.Jumping, [Kind.Tap, Kind.Grazing, Kind.Sleeping, Kind.Walking] },
            { Kind.Flying, [Kind.Tap, Kind.Grazing, Kind.Sleeping, Kind.Walking] },
            { Kind.Grazing, [] },
            { Kind.Sleeping, [] },
            { Kind.Tap, [] },
            { Kind.Dragging, [Kind.Tap, Kind.Sleeping, Kind.Grazing] },
        };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void EachStateRefusesOnlyTheStatesItMustNotLeadTo(Kind state, Kind[] refused)
    {
        var sheep = NewSheep();
        var from = StateOf(sheep, state);
        // Going through the whole enum checks the permitted moves as well as the refused ones, so
        // a newly added kind is tested against each state too.
        foreach (var next in Enum.GetValues<Kind>())
            Assert.Equal(!refused.Contains(next), from.CanTransitionTo(next));
    }

    [Theory]
    [InlineData(Kind.Grazing, true)]
    [InlineData(Kind.Sleeping, true)]
    [InlineData(Kind.Tap, true)]
    [InlineData(Kind.Walking, false)]
    [InlineData(Kind.Running, false)]
    [InlineData(Kind.Jumping, false)]
    [InlineData(Kind.Flying, false)]
    [InlineData(Kind.Dragging, false)]
    public void TheBellStartlesOnlyTheGrazingTheSleepingAndTheStartled(Kind state, bool startled)
    {
        var sheep = NewSheep();
        sheep.SwitchState(StateOf(sheep, state));
        sheep.HearBell();
        Assert.Equal(startled ? Kind.Tap : state, sheep.currentState.Kind);
    }

    [Fact]
    public void AThrownSheepBouncesWhileFastAndLandsOnceSlow()
    {
        var sheep = NewSheep();
        sheep.gravityForce = -8f;
        sheep.dragFactor = 0f;
        sheep.walkingLineY = 0f;
        // Just below the walking line, so the very next update treats the sheep as landing.
        sheep.Transform.LocalPosition = new Vector3(0f, -0.01f, 0f);
        sheep.SwitchState(sheep.fallingState);
        // Set after the switch, so that entering the state cannot alter the speed under test. With
        // no drag, -6 must come back as more than 5 upwards.
        sheep.velocity = new Vector3(0f, -6f, 0f);
        sheep.fallingState.UpdateState();
        Assert.Equal(Kind.Flying, sheep.currentState.Kind);
        Assert.True(sheep.velocity.Y > 5f, "a fast landing bounces back up at the same speed");

        // The bounce may have moved the sheep, so it is put below the line again. At -2 it is too
        // slow to bounce: it goes to Tap and is set exactly on the line.
        sheep.Transform.LocalPosition = new Vector3(0f, -0.01f, 0f);
        sheep.velocity = new Vector3(0f, -2f, 0f);
        sheep.fallingState.UpdateState();
        Assert.Equal(Kind.Tap, sheep.currentState.Kind);
        Assert.Equal(0f, sheep.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(1, "N01")]
    [InlineData(9, "N09")]
    [InlineData(10, "N10")]
    public void TheCountIsSpokenWithTwoDigits(int number, string sound) =>
        Assert.Equal(sound, SheepMinigame.NumberSound(number));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 1f)]
    public void EachEasedPhaseCompletesAfterOneSecond(float t, float eased) =>
        Assert.Equal(eased, SheepMinigame.Eased(t), 4);

    private static Sheep NewSheep()
    {
        var holder = new SceneObject("Sheep");
        // The object stays inactive until the sheep has its animator, so nothing that runs on
        // activation can find it missing.
        holder.SetActive(false);
        var animator = holder.Add<Animator>();
        var sheep = holder.Add<Sheep>(new() { animator = animator });
        holder.SetActive(true);
        return sheep;
    }

    /// <summary>
    /// Returns the sheep's own state object, not a new one. The last arm takes whatever is left,
    /// which is Dragging, so a new kind needs an arm of its own.
    /// </summary>
    private static Sheep.SheepState StateOf(Sheep sheep, Kind kind) =>
        kind switch
        {
            Kind.Walking => sheep.walkingState,
            Kind.Running => sheep.runningState,
            Kind.Jumping => sheep.jumpingState,
            Kind.Flying => sheep.fallingState,
            Kind.Grazing => sheep.grazingState,
            Kind.Sleeping => sheep.sleepingState,
            Kind.Tap => sheep.tapState,
            _ => sheep.draggingState,
        };
}
