/*
 * Loads a stage with two cameras and a canvas whose image fills the screen, then changes one thing
 * at a time and asks ScreenCover for the first camera that still has to be drawn. The image hides
 * both cameras only while it is opaque, plain and covers the whole screen. The later camera can
 * hide the earlier one by clearing the colour.
 */
namespace Tillwick.Engine.Tests.Rendering;

/// <summary>Which cameras a frame may leave undrawn because what comes after them hides the whole screen.</summary>
public sealed class ScreenCoverTests : StageTest
{
    private readonly Camera m_World;
    private readonly Camera m_Later;
    private readonly Image m_Cover;

    public ScreenCoverTests()
    {
        // Done before the stage loads, so that the offsets in the tests are measured against a
        // known screen size.
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        Content(
            """
            - scene: Test
              children:
                World: { components: { Camera: {} } }
                Later: { components: { Camera: { Clear: Depth, Depth: 1 } } }
                Canvas:
                  components: { Canvas: {} }
                  children:
                    Panel:
                      rect: { Anchor: Fill }
                      components: { CanvasGroup: {} }
                      children:
                        Cover: { rect: { Anchor: Fill }, components: { Image: { Color: "#2c2959" } } }
            """
        );
        Stage.Load("Test");
        Step();
        m_World = Stage.Find("World")!.Require<Camera>();
        m_Later = Stage.Find("Later")!.Require<Camera>();
        m_Cover = Stage.Find("Cover")!.Require<Image>();
    }

    /// <summary>
    /// An index into the two cameras: 0 means that nothing is hidden, 1 that World is, and 2, the
    /// number of cameras, that both are. It is worked out anew on each read.
    /// </summary>
    private int FirstSeen => ScreenCover.FirstSeen([m_World, m_Later]);

    /// <summary>
    /// A gap of 0.2 pixels is let through but a whole pixel is not. Turning by one degree bares the
    /// corners, unless the image is also grown by half. Opacity can be lost through the image's own
    /// colour, a cross-fade or a group above it, and any of these stops it from hiding. So do a
    /// mask above it and a material of its own, even where the result might look the same.
    /// </summary>
    public static TheoryData<string, Action<Image>, bool> Covers =>
        new()
        {
            { "opaque and full-screen", _ => { }, true },
            { "a fifth of a pixel short", image => image.UIRect.AnchoredPosition = new(0.2f, 0f), true },
            { "moved a pixel aside", image => image.UIRect.AnchoredPosition = new(1f, 0f), false },
            { "a pixel too low", image => image.UIRect.AnchoredPosition = new(0f, -1f), false },
            { "turned a little", image => image.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 1f), false },
            {
                "grown and turned",
                image =>
                    (image.Transform.LocalScale, image.Transform.LocalRotation) = (
                        new(1.5f),
                        Quaternion.Euler(0f, 0f, 1f)
                    ),
                true
            },
            { "nearly opaque", image => image.Color = image.Color with { A = 0.99f }, false },
            { "fading", image => image.CrossFadeAlpha(0.5f, 0f), false },
            {
                "under a fading group",
                image => image.Transform.Parent!.SceneObject.Require<CanvasGroup>().Alpha = 0.9f,
                false
            },
            { "clipped", image => image.Transform.Parent!.SceneObject.Add<RectMask>(), false },
            { "hidden", image => image.Enabled = false, false },
            { "with a material of its own", image => image.Material = new Material(), false },
        };

    /// <summary>
    /// The first argument only names the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Covers))]
    public void OnlyAPlainOpaqueImageOverTheWholeScreenHidesTheCameras(string _, Action<Image> change, bool hides)
    {
        change(m_Cover);

        Assert.Equal(hides ? 2 : 0, FirstSeen);
    }

    [Fact]
    public void ACoverThatMovesAwayShowsTheCamerasAgain()
    {
        // Read before the first change, so that an answer kept from this read would be caught by
        // the next ones.
        Assert.Equal(2, FirstSeen);

        // Moved up by 400, the image leaves the bottom of the screen bare.
        m_Cover.UIRect.AnchoredPosition = new(0f, 400f);
        Assert.Equal(0, FirstSeen);

        m_Cover.UIRect.AnchoredPosition = Vector2.Zero;
        Assert.Equal(2, FirstSeen);
    }

    [Fact]
    public void ALaterCameraThatClearsTheScreenHidesTheOnesBefore()
    {
        // With the image off, only the later camera could hide anything, and it starts out
        // clearing just depth, which leaves World's picture visible.
        m_Cover.Enabled = false;
        Assert.Equal(0, FirstSeen);

        // Clearing the colour wipes what World drew, so drawing can start at index 1, the later
        // camera itself.
        m_Later.Clear = CameraClear.Color;
        Assert.Equal(1, FirstSeen);

        // Its picture may reach the screen otherwise than by being drawn on it.
        m_Later.SetReplacementShader(Shader.Sprite);
        Assert.Equal(0, FirstSeen);
    }
}
