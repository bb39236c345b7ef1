using System.Diagnostics;
using SkiaSharp;

namespace Tillwick.Engine.Text.Fonts;

/// <summary>
/// Packs the distance field of each glyph into shelves on shared textures. A glyph's place is given as soon as it is
/// asked for, and its field is worked out by a worker and handed over between frames, so a text that first shows a
/// glyph draws it a frame or so late rather than hold the frame up. Glyphs that texts are likely to need are made ahead,
/// a few each frame.
/// </summary>
internal static class GlyphAtlas
{
    private const int DefaultPageSize = 2048;

    // Keeps neighbours apart, each with the clear pixel it is written with, and every u strictly between 0 and 1, whose
    // whole part carries an outline's width.
    private const int Margin = 2;

    // How many of the glyphs wanted ahead are given their place and a worker each frame: their outlines are read on
    // this thread, which costs some microseconds a glyph.
    private const int PreparedPerFrame = 16;

    private static readonly Dictionary<(FontFace, ushort), GlyphImage?> s_Images = [];
    private static readonly Dictionary<(FontFace, ushort), Coming> s_Coming = [];
    private static readonly List<Coming> s_Arrived = [];
    private static readonly Queue<WantedGlyphs> s_Wanted = [];
    private static int s_PageSize = DefaultPageSize;
    private static GlyphPage? s_Page;
    private static int s_ShelfX;
    private static int s_ShelfY;
    private static int s_ShelfHeight;
    private static int s_Placed;

    /// <summary>How many pages have been made since the glyphs were last forgotten.</summary>
    public static int Pages { get; private set; }

    /// <summary>How many glyphs have been given a place, on how many pages, and how far down the last one is taken.</summary>
    public static string Summary =>
        $"{s_Placed} glyphs on {Pages} glyph pages, the last one {100f * (s_ShelfY + s_ShelfHeight) / s_PageSize:0}% full";

    /// <summary>Rises whenever glyphs that were on their way are handed over, after which texts without them lay them on.</summary>
    public static int Arrivals { get; private set; }

    /// <summary>
    /// Whether a glyph may still be on its way when it is drawn. While not, as for a screenshot or a picture that is kept,
    /// each glyph that is drawn is finished first, and texts that lack one are laid afresh.
    /// </summary>
    public static bool AllowsLateGlyphs { get; set; } = true;

    /// <summary>
    /// The glyph's image, or null for a glyph that leaves no ink or, with <paramref name="isComing"/>, one that is on its
    /// way.
    /// </summary>
    public static GlyphImage? Find(FontFace face, ushort glyph, out bool isComing)
    {
        if (s_Images.TryGetValue((face, glyph), out var image))
        {
            isComing = false;
            return image;
        }

        Request(face, glyph);
        if (s_Coming.TryGetValue((face, glyph), out var coming))
        {
            if (AllowsLateGlyphs)
            {
                isComing = true;
                return null;
            }

            var start = Stopwatch.GetTimestamp();
            var awaited = coming.Build.IsDone ? 0 : 1;
            HandOver(coming);
            GlyphTime.Note(start, awaited);
        }

        isComing = false;
        return s_Images[(face, glyph)];
    }

    /// <summary>Has a worker begin a glyph that is not yet on a page, so that it is soon ready for <see cref="Find"/>.</summary>
    public static void Request(FontFace face, ushort glyph)
    {
        if (s_Images.ContainsKey((face, glyph)) || s_Coming.ContainsKey((face, glyph)))
            return;

        var start = Stopwatch.GetTimestamp();
        var outline = face.Outline(glyph);
        if (outline is not { IsEmpty: false })
        {
            outline?.Dispose();
            s_Images[(face, glyph)] = null;
            return;
        }

        var box = DistanceField.BoxOf(outline);
        var (page, area) = Reserve(box.Width, box.Height);
        var build = new GlyphBuild(outline, box, GlyphPage.Border);
        build.Start();
        s_Coming[(face, glyph)] = new Coming(face, glyph, ImageOf(page, area, box), area, build);
        GlyphTime.Note(start, awaited: 0);
    }

    /// <summary>
    /// Has the glyphs of these characters, commonest first, made ahead in each face in turn, a few each frame from the
    /// next on, before any text asks for them. Those of characters given before and not yet begun are dropped.
    /// </summary>
    public static void Prepare(ReadOnlySpan<FontFace> faces, int[] codePoints)
    {
        s_Wanted.Clear();
        foreach (var face in faces)
        {
            var glyphs = new List<ushort>(codePoints.Length);
            foreach (var codePoint in codePoints)
            {
                if (face.GlyphFor(codePoint) is { } glyph)
                    glyphs.Add(glyph);
            }
            if (glyphs.Count > 0)
                s_Wanted.Enqueue(new WantedGlyphs(face, [.. glyphs]));
        }
    }

    /// <summary>
    /// Call between frames: hands over the glyphs that workers have finished, and begins some of those wanted ahead.
    /// </summary>
    public static void BetweenFrames()
    {
        HandOverFinished();
        for (var begun = 0; begun < PreparedPerFrame && s_Wanted.TryPeek(out var wanted); begun++)
        {
            Request(wanted.Face, wanted.Glyphs[wanted.Begun++]);
            if (wanted.Begun == wanted.Glyphs.Length)
                s_Wanted.Dequeue();
        }
    }

    /// <summary>
    /// Forgets every glyph and page, those on their way and those wanted ahead, so that the next are placed afresh on
    /// pages of this side. Texts drawn already keep the pages they were laid on.
    /// </summary>
    internal static void Reset(int pageSize = DefaultPageSize)
    {
        s_Coming.Clear();
        s_Images.Clear();
        s_Wanted.Clear();
        (s_PageSize, s_Page, Pages, s_Placed) = (pageSize, null, 0, 0);
        (s_ShelfX, s_ShelfY, s_ShelfHeight) = (0, 0, 0);
        Arrivals++;
    }

    /// <summary>Moves the glyphs that workers have finished onto their pages.</summary>
    private static void HandOverFinished()
    {
        if (s_Coming.Count == 0)
            return;

        var start = Stopwatch.GetTimestamp();
        s_Arrived.Clear();
        foreach (var coming in s_Coming.Values)
        {
            if (coming.Build.IsDone)
                s_Arrived.Add(coming);
        }

        foreach (var coming in s_Arrived)
            HandOver(coming);
        s_Arrived.Clear();
        GlyphTime.Note(start, awaited: 0);
    }

    /// <summary>Writes a glyph to its page, waiting for its worker if need be, and answers it to whoever asks after it.</summary>
    private static void HandOver(Coming coming)
    {
        s_Coming.Remove((coming.Face, coming.Glyph));
        s_Images[(coming.Face, coming.Glyph)] = Place(coming);
        Arrivals++;
    }

    private static GlyphImage? Place(Coming coming)
    {
        byte[] rows;
        try
        {
            rows = coming.Build.Finish();
        }
        catch (Exception error)
        {
            // Its place stays empty, as for a glyph that leaves no ink, and the text goes on without it.
            EngineLog.Error($"Glyph {coming.Glyph} of '{coming.Face.Name}' cannot be drawn: {error.Message}");
            return null;
        }

        ((GlyphPage)coming.Image.Page).Place(coming.Face, coming.Glyph, coming.Area, rows);
        return coming.Image;
    }

    private static GlyphImage ImageOf(GlyphPage page, RectInt area, SKRectI box)
    {
        var texel = 1f / page.Width;
        const float em = 1f / DistanceField.PixelsPerEm;
        return new GlyphImage(
            page,
            new Rect(area.X * texel, (area.Y + area.Height) * texel, area.Width * texel, -area.Height * texel),
            new Rect(box.Left * em, -box.Bottom * em, box.Width * em, box.Height * em)
        );
    }

    private static (GlyphPage Page, RectInt Area) Reserve(int width, int height)
    {
        if (s_ShelfX + width + Margin > s_PageSize)
            (s_ShelfX, s_ShelfY, s_ShelfHeight) = (Margin, s_ShelfY + s_ShelfHeight + Margin, 0);
        if (s_Page is null || s_ShelfY + height + Margin > s_PageSize)
        {
            s_Page = new GlyphPage(s_PageSize);
            Pages++;
            (s_ShelfX, s_ShelfY, s_ShelfHeight) = (Margin, Margin, 0);
        }

        var area = new RectInt(s_ShelfX, s_ShelfY, width, height);
        s_ShelfX += width + Margin;
        s_ShelfHeight = Math.Max(s_ShelfHeight, height);
        s_Placed++;
        return (s_Page, area);
    }

    /// <summary>A glyph on its way: where it will be drawn from, and the work that makes it.</summary>
    private sealed record Coming(FontFace Face, ushort Glyph, GlyphImage Image, RectInt Area, GlyphBuild Build);

    /// <summary>Glyphs of a face to be made ahead, and how many of them have been begun.</summary>
    private sealed class WantedGlyphs(FontFace face, ushort[] glyphs)
    {
        public FontFace Face { get; } = face;

        public ushort[] Glyphs { get; } = glyphs;

        public int Begun { get; set; }
    }
}
