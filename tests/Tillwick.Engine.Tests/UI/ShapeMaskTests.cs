/*
 * Loads a stage where a canvas-filling image lies beneath an inverted mask, clicks at a given
 * point and compares what EventRecorder heard. The constructor builds and steps the stage anew for
 * each case; the theory then posts mouse input and steps the stage to have it handled.
 */
namespace Tillwick.Engine.Tests.UI;

/// <summary>A mask turned inside out: its children take the pointer around its rectangle, and what lies under the window takes it there.</summary>
public sealed class ShapeMaskTests : StageTest
{
    public ShapeMaskTests()
    {
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        Content(
            """
            - scene: Test
              children:
                Events: { components: { EventSystem: {}, InputModule: {} } }
                Canvas:
                  components: { Canvas: {} }
                  children:
                    Below: { rect: { Anchor: Fill }, components: { Image: {}, EventRecorder: {} } }
                    Window:
                      rect: { Size: [200, 100] }
                      components: { Image: { CatchesPointer: false }, ShapeMask: { ShowsGraphic: false, Outside: true } }
                      children:
                        Cover: { rect: { Size: 4000 }, components: { Image: {}, EventRecorder: {} } }
            """
        );
        Stage.Load("Test");
        Step();
        // The list is static, so anything heard during loading or in an earlier case would
        // otherwise show up in the comparison.
        EventRecorder.Heard.Clear();
    }

    /// <summary>
    /// With the 200 by 100 window centred on 640, 360, the point 720, 400 lies 80 and 40 away,
    /// inside the half sizes of 100 and 50, while 760 lies 120 away, outside.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, "Below.down Below.up Below.click")]
    [InlineData(720f, 400f, "Below.down Below.up Below.click")]
    [InlineData(760f, 360f, "Cover.down Cover.up Cover.click")]
    [InlineData(100f, 600f, "Cover.down Cover.up Cover.click")]
    public void TheCoverTakesEveryTouchButThoseOnItsWindow(float x, float y, string heard)
    {
        Devices.Post(InputEvent.ForMouseMove(new(x, y)));
        Devices.Post(InputEvent.ForMouseButton(MouseButton.Left, true));
        Step();
        Devices.Post(InputEvent.ForMouseButton(MouseButton.Left, false));
        Step();

        Assert.Equal(heard, string.Join(' ', EventRecorder.Heard));
    }
}
