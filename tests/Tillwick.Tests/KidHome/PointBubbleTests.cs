/*
 * Drives a pointing bubble through real frames of the game loop, since its slide advances only as
 * the loop steps. Build sets up a row with one entry and a bubble aimed at it; each test then
 * starts the slide and steps frames. A slide can end in two ways: on arrival, which hides the
 * bubble, or when the entry stops getting closer, which leaves it showing.
 */
using Tillwick.KidHome.Room;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.KidHome;

/// <summary>A bubble pointing at an entry of a sideways row slides the row to it, slowing, and bows out near it.</summary>
public sealed class PointBubbleTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheRowSlidesUntilTheEntryIsCloseAndTheBubbleHides()
    {
        var (bubble, row, entry) = Build();
        bubble.ScrollToPointed();
        var firstStep = Step(row);
        Assert.True(firstStep > 0f);

        var steps = new List<float>();
        for (var i = 0; i < 30; i++)
            steps.Add(Step(row));
        Assert.True(steps[^1] < steps[0]); // it slows as the entry nears its place

        // The cap keeps a slide that never ends from hanging the test; the assertions below then
        // report it.
        for (var i = 0; i < 150 && bubble.IsScrolling; i++)
            GameLoop.Step(Frame);
        Assert.False(bubble.IsShowing);
        Assert.False(bubble.IsScrolling);
        // The entry may come to rest anywhere from -4.36 to 7.64.
        Assert.InRange(entry.Transform.Position.X + 4.36f, 0f, 12f);
    }

    [Fact]
    public void AnEntryThatStopsComingCloserEndsTheSlide()
    {
        var (bubble, row, entry) = Build();
        bubble.ScrollToPointed();
        GameLoop.Step(Frame);
        // Only the entry moves, not the row, so it is farther off than in the frame before.
        entry.Transform.LocalPosition += new Vector3(5f, 0f, 0f); // another drag carried it away
        GameLoop.Step(Frame);
        Assert.False(bubble.IsScrolling);
        var x = row.Transform.Position.X;
        GameLoop.Step(Frame);
        Assert.Equal(x, row.Transform.Position.X);
        Assert.True(bubble.IsShowing);
    }

    /// <summary>
    /// The entry sits at the row's origin, so it starts at x = 30 and the row has to move left.
    /// </summary>
    private static (PointBubble, SceneObject, SceneObject) Build()
    {
        var row = new SceneObject("Row");
        row.Transform.Position = new Vector3(30f, 0f, 0f);
        var entry = new SceneObject("Entry", row.Transform);
        var bubble = new SceneObject("Bubble").Add<PointBubble>();
        bubble.pointTo = entry;
        bubble.SetHorizontalScroll(row.Transform);
        GameLoop.Step(Frame);
        return (bubble, row, entry);
    }

    /// <summary>
    /// Steps one frame and returns how far the row went left; a move to the right would be
    /// negative.
    /// </summary>
    private static float Step(SceneObject row)
    {
        var before = row.Transform.Position.X;
        GameLoop.Step(Frame);
        return before - row.Transform.Position.X;
    }
}
