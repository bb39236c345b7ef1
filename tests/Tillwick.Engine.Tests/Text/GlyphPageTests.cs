using Tillwick.Engine.Platform.Sdl;
using Tillwick.Engine.Tests.Platform;

namespace Tillwick.Engine.Tests.Text;

/// <summary>
/// Text drawn through a real device, which holds the only copy of the glyphs' pixels. Without a display the tests are
/// skipped.
/// </summary>
public sealed class GlyphPageTests : StageTest
{
    private Window? m_Window;

    public override void Dispose()
    {
        Graphics.Detach();
        m_Window?.Dispose();
        base.Dispose();
    }

    [OnADisplayFact]
    public void AScreenshotWaitsForNewGlyphsAndANewDeviceIsGivenThemAfresh()
    {
        OpenDevice();
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 1f);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var text = new SceneObject("Sign").Add<WorldText>();
        (text.Text, text.FontSize, text.OutlineWidth) = ("Ħŧŋ Ŵŷ Tillwick", 0.25f, 0.05f);

        // The frame draws the text without the glyphs that workers are still making; the screenshot must not.
        Step();
        var first = Graphics.Capture().ReadPixels();
        Assert.True(InkIn(first) > 2000, $"The text left only {InkIn(first)} pixels of ink.");

        // A device that never held the glyph page, as after the old one was lost, must draw the same.
        OpenDevice();
        Step();
        var again = Graphics.Capture().ReadPixels();
        Assert.True(first.AsSpan().SequenceEqual(again), $"A new device drew {InkIn(again)} pixels of ink.");
    }

    private void OpenDevice()
    {
        Graphics.Detach();
        m_Window?.Dispose();
        m_Window = new Window(new Vector2Int(320, 180), isSeen: false);
        Graphics.Attach(Window.FindFunction);
    }

    /// <summary>How many pixels differ from the first, which shows the background.</summary>
    private static int InkIn(byte[] pixels)
    {
        var ink = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (!pixels.AsSpan(i, 4).SequenceEqual(pixels.AsSpan(0, 4)))
                ink++;
        }
        return ink;
    }
}
