using Tillwick.Engine.Platform.Sdl;
using Tillwick.Engine.Tests.Platform;
using Tillwick.Engine.Text.Fonts;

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

    [OnADisplayFact]
    public void TextWhoseGlyphsFillManyPagesDrawsAsOnOne()
    {
        OpenDevice();
        try
        {
            var onOnePage = Draw(pageSize: 2048);
            Assert.True(InkIn(onOnePage) > 2000, $"The text left only {InkIn(onOnePage)} pixels of ink.");

            // Pages that hold a few glyphs each: the text's glyphs, its outline and its bold words go over many.
            var onMany = Draw(pageSize: 192);
            Assert.True(GlyphAtlas.Pages > 8, $"The text's glyphs took only {GlyphAtlas.Pages} pages.");

            // Where a glyph is sampled is rounded otherwise on a page of another size, which moves the colour of a few
            // pixels at the edges of the letters by a step of their ramp; a glyph left out or a neighbour's ink would
            // change hundreds.
            var moved = Enumerable.Range(0, onMany.Length / 4).Count(pixel => Moved(onOnePage, onMany, pixel) > 3);
            var ink = InkIn(onOnePage);
            Assert.True(moved < ink / 200, $"Over many pages {moved} of {ink} pixels of ink changed colour.");
            Assert.True(Enumerable.Range(0, onMany.Length / 4).Max(pixel => Moved(onOnePage, onMany, pixel)) < 48);

            // A new device is given every page afresh, and the glyphs already placed take no more room.
            var pages = GlyphAtlas.Pages;
            OpenDevice();
            Step();
            var again = Graphics.Capture().ReadPixels();
            Assert.True(onMany.AsSpan().SequenceEqual(again), $"A new device drew {InkIn(again)} pixels of ink.");
            Assert.Equal(pages, GlyphAtlas.Pages);
        }
        finally
        {
            GlyphAtlas.Reset();
        }
    }

    private byte[] Draw(int pageSize)
    {
        Stage.Clear();
        GlyphAtlas.Reset(pageSize);
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 1f);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var text = new SceneObject("Sign").Add<WorldText>();
        (text.Size, text.Wrap, text.RichText) = (new Vector2(3.4f, 2f), true, true);
        (text.FontSize, text.OutlineWidth, text.OutlineColor) = (0.2f, 0.04f, Color.Blue);
        (text.ShadowOffset, text.ShadowColor) = (new Vector2(0.03f, -0.03f), Color.Black);
        text.Text =
            "¿Qué día es? <b>Mañana</b> llueve: ÁÉÍÓÚÑ áéíóúñü ¡Sí! Quick brown fox, 0123456789 <b>jumps over</b> lazy dogs.";
        Step();
        return Graphics.Capture().ReadPixels();
    }

    private void OpenDevice()
    {
        Graphics.Detach();
        m_Window?.Dispose();
        m_Window = new Window(new Vector2Int(320, 180), isSeen: false);
        Graphics.Attach(Window.FindFunction);
    }

    /// <summary>The most that a channel of a pixel differs between two pictures.</summary>
    private static int Moved(byte[] before, byte[] after, int pixel)
    {
        var most = 0;
        for (var i = pixel * 4; i < pixel * 4 + 4; i++)
            most = Math.Max(most, Math.Abs(before[i] - after[i]));
        return most;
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
