/*
 * Drives a FramePacer through shown and resting frames on a clock that the test holds, so no real
 * time passes.
 */
namespace Tillwick.Engine.Tests.Platform;

public sealed class FramePacerTests
{
    private const float Shown = 1f / Application.DefaultFrameRate;
    private const float Resting = 1f / FramePacer.RestingFrameRate;

    [Fact]
    public void AMinimisedWindowRestsBetweenFramesAndPicksUpWhenRestored()
    {
        var now = 0.0;
        var waits = new List<double>();
        // The clock moves only inside the wait, so a frame's length and the one wait before it
        // must come to the same number.
        var pacer = new FramePacer(
            () => now,
            seconds =>
            {
                waits.Add(seconds);
                now += seconds;
            }
        );
        // Gives the pacer a first frame to measure from; its result is not checked.
        pacer.AwaitFrame(0f);

        (bool IsResting, float Frame)[] frames =
        [
            (false, Shown),
            (false, Shown),
            (true, Resting),
            (true, Resting),
            (false, Shown),
            (false, Shown),
        ];
        foreach (var (isResting, frame) in frames)
        {
            waits.Clear();
            Assert.Equal(frame, pacer.AwaitFrame(0f, isResting), 1e-5f);
            Assert.Equal(frame, Assert.Single(waits), 1e-5);
        }
    }
}
