/*
 * Tests the guide overlay in two halves. The static rules of PopupLogic choose a bubble's side
 * from the target's normalised screen position, then work out its offset from sizes and pivot. The
 * FocusScreen tests build a small canvas, focus nothing or a button, and check the cover, the
 * window and the event system's drag threshold before and after DisableFocus.
 */
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Guides;
using static Tillwick.Toolkit.Guides.PopupLogic.ArrowPos;

namespace Tillwick.Tests.Toolkit;

/// <summary>Where a description bubble stands by its target, and how the focus screen holds the screen and lets go.</summary>
public sealed class GuideTests : LibraryTest
{
    /// <summary>
    /// Each row is x, y, whether down is forced, and the expected arrow, with y growing towards the
    /// top of the screen. The arrow names the side of the bubble that faces the target, so a target
    /// at the left gives a left arrow.
    /// </summary>
    public static TheoryData<float, float, bool, PopupLogic.ArrowPos> Places =>
        new()
        {
            { 0.5f, 0.5f, false, POS_MIDDLEDOWN }, // in the middle the bubble stands above, pointing down
            { 0.1f, 0.5f, false, POS_MIDDLELEFT }, // at the left it stands to the right
            { 0.9f, 0.5f, false, POS_MIDDLERIGHT },
            { 0.5f, 0.9f, false, POS_MIDDLEUP }, // near the top it hangs below
            { 0.5f, 0.1f, false, POS_MIDDLEDOWN },
            { 0.9f, 0.9f, false, POS_RIGHTUP },
            { 0.1f, 0.9f, false, POS_LEFTUP },
            { 0.1f, 0.1f, false, POS_LEFTDOWN },
            { 0.9f, 0.1f, false, POS_RIGHTDOWN },
            { 0.8f, 0.5f, false, POS_MIDDLEDOWN }, // the band's bounds are inside it
            { 0.8001f, 0.5f, false, POS_MIDDLERIGHT },
            { 0.5f, 0.9f, true, POS_MIDDLEDOWN }, // forced down even near the top
        };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheBubbleTakesTheSideThatKeepsItOnTheScreen(float nx, float ny, bool down, PopupLogic.ArrowPos arrow) =>
        Assert.Equal(arrow, PopupLogic.Choose(new Vector2(nx, ny), down));

    [Fact]
    public void TheOffsetsPutTheBubbleClearOfItsTargetOnThatSide()
    {
        var target = new Vector2(100f, 60f);
        var bubble = new Vector2(300f, 110f);
        var centred = new Vector2(0.5f);
        // Half the target plus half the bubble is 30 + 55 = 85 vertically and 50 + 150 = 200
        // horizontally. Above the target the offset is 5 less than that, 80; below, it is the full
        // 85.
        Assert.Equal((0f, 80f), PopupLogic.Offsets(POS_MIDDLEDOWN, target, centred, bubble));
        Assert.Equal((0f, -85f), PopupLogic.Offsets(POS_MIDDLEUP, target, centred, bubble));
        Assert.Equal((200f, 0f), PopupLogic.Offsets(POS_MIDDLELEFT, target, centred, bubble));
        Assert.Equal((-200f, 0f), PopupLogic.Offsets(POS_MIDDLERIGHT, target, centred, bubble));
        // A target pivoted at its lower left: the bubble still centres on its middle.
        Assert.Equal((50f, 110f), PopupLogic.Offsets(POS_MIDDLEDOWN, target, Vector2.Zero, bubble));
    }

    [Fact]
    public void FocusingNothingHoldsTheWholeScreenAndForbidsDragsUntilLetGo()
    {
        var events = new SceneObject("Events").Add<EventSystem>();
        // A threshold of its own lets the end of the test show that the earlier value comes back.
        events.DragThreshold = 12f;
        var (focus, cover, window) = FocusScreen();

        focus.FocusObject(null, canDrag: false);
        Assert.True(cover.ActiveSelf);
        Assert.Equal(Vector2.Zero, window.Size);
        // With dragging forbidden, the threshold is raised to the longer side of the screen,
        // measured in the same units as the pointer's travel.
        Assert.Equal(Math.Max(Screen.Width, Screen.Height), events.DragThreshold);

        focus.DisableFocus();
        Assert.False(cover.ActiveSelf);
        Assert.False(focus.IsFocusing);
        Assert.Equal(12f, events.DragThreshold);
    }

    [Fact]
    public void AButtonsWindowTakesItsSlicedPictureAndItsRectangle()
    {
        var (focus, cover, window) = FocusScreen();
        var button = new SceneObject("Button", focus.Transform, new UIRect());
        // The picture sits on a child of the button, so the window has to take its sprite, mode
        // and rectangle from there and not from the button's own rectangle.
        var face = new SceneObject("Face", button.Transform, new UIRect()).Add<Image>();
        face.Sprite = Sprite.Get("ui.svg#card");
        face.Mode = ImageMode.Sliced;
        face.UIRect.Size = new Vector2(200f, 80f);
        ((UIRect)button.Transform).AnchoredPosition = new Vector2(120f, -40f);
        // Layout is flushed before focusing so that the button's rectangles are current, and again
        // after the frame so that the window's are.
        LayoutSystem.Flush();

        focus.FocusObject(button, canDrag: true);
        GameLoop.Step(1f / 60f);
        LayoutSystem.Flush();

        Assert.True(cover.ActiveSelf);
        Assert.Same(face.Sprite, window.Get<Image>()!.Sprite);
        Assert.Equal(ImageMode.Sliced, window.Get<Image>()!.Mode);
        Assert.Equal(200f, window.Size.X, 1);
        Assert.Equal(80f, window.Size.Y, 1);
        Assert.Equal(face.UIRect.ScreenRect.Center.X, window.ScreenRect.Center.X, 1);
        Assert.Equal(face.UIRect.ScreenRect.Center.Y, window.ScreenRect.Center.Y, 1);

        // Letting go also puts the window's image back to the simple mode, so a sliced button
        // leaves nothing behind for the next focus.
        focus.DisableFocus();
        Assert.Equal(ImageMode.Simple, window.Get<Image>()!.Mode);
    }

    private static (FocusScreen Focus, SceneObject Cover, UIRect Window) FocusScreen()
    {
        var canvas = new SceneObject("Canvas", null, new UIRect());
        canvas.Add<Canvas>();
        // The canvas stays inactive until root and maskImage are set, so FocusScreen does not wake
        // without them.
        canvas.SetActive(false);
        var cover = new SceneObject("Cover", canvas.Transform, new UIRect());
        var window = new SceneObject("Window", cover.Transform, new UIRect());
        window.Add<Image>();
        var focus = canvas.Add<FocusScreen>();
        focus.root = cover;
        focus.maskImage = window.Get<Image>()!;
        canvas.SetActive(true);
        LayoutSystem.Flush();
        return (focus, cover, (UIRect)window.Transform);
    }
}
