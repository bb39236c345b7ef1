/*
 * Tests ImageCarousel with slides built from the shipped gallery_slide template. Carousel builds
 * the object tree and runs one frame, and Run then drives a slide step to its end frame by frame.
 * The tests read the row's children, whose order shows which picture comes first.
 */
using Tillwick.Tests.Farming.Economy;
using Tillwick.Toolkit.Scrolling;

namespace Tillwick.Tests.Toolkit;

/// <summary>
/// The carousel builds one slide a picture from the shipped slide template, goes round them in turn, and does nothing
/// when it lacks a part.
/// </summary>
[Collection(nameof(ShippedContent))]
#pragma warning disable CS9113 // the fixture only has to be there
public sealed class ImageCarouselTests(ShippedContent content) : IDisposable
#pragma warning restore CS9113
{
    private const float Frame = 1f / 60f;

    private readonly List<SceneObject> m_Made = [];

    /// <summary>
    /// The objects made here are destroyed after each test, so no carousel lives on into the next
    /// one. Those already gone are passed over.
    /// </summary>
    public void Dispose()
    {
        foreach (var made in m_Made)
        {
            if (made.IsAlive)
                made.DestroyNow();
        }
    }

    [Fact]
    public void AfterAsManyStepsAsPicturesTheFirstIsFirstAgain()
    {
        var (carousel, row) = Carousel(3, duration: 0.2f);
        Assert.True(carousel.IsValid);
        Assert.Equal(["gallery_slide0", "gallery_slide1", "gallery_slide2"], Names(row));

        for (var step = 1; step <= 3; step++)
        {
            Run(carousel.SlideStep());
            // After each step the row is back at zero and the next slide is the first child, so
            // the turn lives in the order of the children and not in a growing offset. Step 3
            // gives 3 % 3 = 0, the first slide again.
            Assert.Equal(Vector3.Zero, row.LocalPosition);
            Assert.Equal($"gallery_slide{step % 3}", row.GetChild(0).SceneObject.Name);
        }
        Assert.Equal(["gallery_slide0", "gallery_slide1", "gallery_slide2"], Names(row));
    }

    /// <summary>
    /// Either lack is enough alone: no pictures with a good duration, or three pictures with a
    /// duration of zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(3, 0f)]
    public void ACarouselWithoutPicturesOrTimeBuildsNothing(int pictures, float duration)
    {
        var (carousel, row) = Carousel(pictures, duration);
        Assert.False(carousel.IsValid);
        Assert.Equal(0, row.ChildCount);
    }

    private (ImageCarousel, Transform) Carousel(int pictures, float duration)
    {
        var root = new SceneObject("Carousel", null, new UIRect());
        m_Made.Add(root);
        // Inactive while the fields are filled in, since the carousel checks its parts and builds
        // its slides once it is active.
        root.SetActive(false);
        var row = new SceneObject("Row", root.Transform, new UIRect());
        var slide = Assets.Find<ObjectTemplate>("gallery_slide")!;
        var carousel = root.Add<ImageCarousel>();
        carousel.layout = (UIRect)row.Transform;
        carousel.slidePrefab = slide;
        carousel.scrollCurve = Curve.Linear(0f, 0f, 1f, 1f);
        carousel.scrollDuration = duration;
        carousel.sprites = [.. Enumerable.Repeat(Sprite.Get("icons.svg#star"), pictures)];
        root.SetActive(true);
        GameLoop.Step(Frame);
        return (carousel, row.Transform);
    }

    private static string[] Names(Transform row) =>
        [.. Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).SceneObject.Name)];

    /// <summary>
    /// Steps the enumerator by hand, one frame for each yield, whatever Wait it yields.
    /// </summary>
    private static void Run(IEnumerator<Wait> steps)
    {
        while (steps.MoveNext())
            GameLoop.Step(Frame);
    }
}
