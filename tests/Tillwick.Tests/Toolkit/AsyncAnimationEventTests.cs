using System.Globalization;
using Tillwick.Toolkit.Streaming;

namespace Tillwick.Tests.Toolkit;

public sealed class AsyncAnimationEventTests
{
    /// <summary>
    /// Frames of a one-second loop, each ending where the next begins, some of them on an event's time exactly, and
    /// one that wraps: every event is sent once for each time the loop passes it.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "-0.000001 0.25 0.5 0.75 0.1 0.25", 2)]
    [InlineData(0f, "-0.000001 0.5 0 0.5", 2)]
    [InlineData(0.75f, "0.5 0.75 0.2 0.75 0.9", 2)]
    [InlineData(0.95f, "0.5 0.9 0.1 0.5", 1)]
    public void AnEventOnAFramesBoundaryIsSentOncePerPass(float time, string frames, int sends)
    {
        var ends = frames.Split(' ').Select(frame => float.Parse(frame, CultureInfo.InvariantCulture)).ToArray();
        var sent = 0;
        for (var frame = 1; frame < ends.Length; frame++)
            sent += AsyncAnimationBehaviour.IsPassed(time, ends[frame - 1], ends[frame]) ? 1 : 0;

        Assert.Equal(sends, sent);
    }
}
