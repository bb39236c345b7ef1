using Tillwick.Experiences.PhotoScreen;

namespace Tillwick.Tests.Experiences;

public sealed class PhotoScreenTests
{
    public static TheoryData<Vector2, float, Vector2, bool> Steps =>
        new()
        {
            // Far away: one step along the line, not there yet.
            { new(30f, 40f), 10f, new(24f, 32f), false },
            // Within a step: it lands on the target and is there, rather than stopping a step short.
            { new(3f, 4f), 10f, Vector2.Zero, true },
            // Exactly one step away: it lands there and says so on the next step.
            { new(6f, 8f), 10f, Vector2.Zero, false },
            { Vector2.Zero, 10f, Vector2.Zero, true },
            // A frame that took no time moves nothing and has not arrived.
            { new(6f, 8f), 0f, new(6f, 8f), false },
        };

    [Theory]
    [MemberData(nameof(Steps))]
    public void TheFrameStepsTowardsItsTargetAndLandsOnIt(Vector2 from, float step, Vector2 at, bool arrived)
    {
        var (position, there) = UIPhotoScreen.StepTowards(from, Vector2.Zero, step);
        Assert.Equal(at.X, position.X, 4);
        Assert.Equal(at.Y, position.Y, 4);
        Assert.Equal(arrived, there);
    }
}
