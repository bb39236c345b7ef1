using System.Diagnostics;

namespace Tillwick.Engine.Text.Fonts;

/// <summary>Packs the distance field of each glyph, when it is first drawn, into shelves on shared textures.</summary>
internal static class GlyphAtlas
{
    private const int PageSize = 2048;

    // Keeps neighbours apart, each with the clear pixel it is written with, and every u strictly between 0 and 1, whose
    // whole part carries an outline's width.
    private const int Margin = 2;

    private static readonly Dictionary<(FontFace, ushort), GlyphImage?> s_Images = [];
    private static GlyphPage? s_Page;
    private static int s_ShelfX;
    private static int s_ShelfY;
    private static int s_ShelfHeight;
    private static int s_BuiltHere;
    private static long s_TicksHere;
    private static long s_TicksThisFrame;
    private static long s_MostTicksInAFrame;
    private static int s_FrameBuilding = -1;

    /// <summary>How many glyphs the game's thread has built itself, and how long that took it.</summary>
    public static string BuildingNote =>
        $"{s_BuiltHere} glyphs built on the game's thread in {Milliseconds(s_TicksHere):0.0} ms, at most {Milliseconds(s_MostTicksInAFrame):0.0} ms in a frame";

    private static double Milliseconds(long ticks) => Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds;

    private static void NoteBuilding(long start)
    {
        var ticks = Stopwatch.GetTimestamp() - start;
        if (s_FrameBuilding != Time.Frame)
            (s_FrameBuilding, s_TicksThisFrame) = (Time.Frame, 0);
        s_TicksThisFrame += ticks;
        s_MostTicksInAFrame = Math.Max(s_MostTicksInAFrame, s_TicksThisFrame);
        s_TicksHere += ticks;
        s_BuiltHere++;
    }

    /// <summary>Answers null for a glyph that leaves no ink.</summary>
    public static GlyphImage? Find(FontFace face, ushort glyph)
    {
        if (s_Images.TryGetValue((face, glyph), out var image))
            return image;

        var start = Stopwatch.GetTimestamp();
        image = DistanceField.Of(face, glyph) is { } field ? Add(face, glyph, field) : null;
        NoteBuilding(start);
        return s_Images[(face, glyph)] = image;
    }

    private static GlyphImage Add(FontFace face, ushort glyph, DistanceField field)
    {
        var (page, area) = Reserve(field.Width, field.Height);
        page.Place(face, glyph, area, field);

        const float texel = 1f / PageSize;
        const float em = 1f / DistanceField.PixelsPerEm;
        return new GlyphImage(
            page,
            new Rect(area.X * texel, (area.Y + area.Height) * texel, area.Width * texel, -area.Height * texel),
            new Rect(field.Left * em, -(field.Top + field.Height) * em, field.Width * em, field.Height * em)
        );
    }

    private static (GlyphPage Page, RectInt Area) Reserve(int width, int height)
    {
        if (s_ShelfX + width + Margin > PageSize)
            (s_ShelfX, s_ShelfY, s_ShelfHeight) = (Margin, s_ShelfY + s_ShelfHeight + Margin, 0);
        if (s_Page is null || s_ShelfY + height + Margin > PageSize)
        {
            s_Page = new GlyphPage(PageSize);
            (s_ShelfX, s_ShelfY, s_ShelfHeight) = (Margin, Margin, 0);
        }

        var area = new RectInt(s_ShelfX, s_ShelfY, width, height);
        s_ShelfX += width + Margin;
        s_ShelfHeight = Math.Max(s_ShelfHeight, height);
        return (s_Page, area);
    }
}
