/*
 * Arranges pictures in rows and pages and writes them as PNG files. ZoomFor picks a scale before
 * anything is pictured; Add then takes the pictures of one exhibit at a time and fills rows up to
 * the sheet's width; Save divides the rows into pages by height and composes each page. Pictures
 * stand on the foot of their row with title and note beneath. The width and height helpers must
 * agree with the steps Compose takes, as they size its bitmap.
 */
using SkiaSharp;

namespace Tillwick.Tools.Drawing;

/// <summary>Sets captioned pictures in rows; a strip of several gets a row to itself.</summary>
internal sealed class Sheet
{
    private const int Width = 1600;
    private const int TallestPage = 1500;
    private const int Gap = 10;
    private const int LineHeight = 16;
    private const int CaptionHeight = LineHeight * 2 + 4;
    private const float LargestZoom = 6f;
    private const float AreaOfOnePicture = 700f * 700f;
    private const float AreaOfManyPictures = 1000f * 850f;

    private static readonly SKColor s_Paper = new(0xfffff8e6);
    private static readonly SKColor s_Ink = new(0xff43302e);
    private static readonly SKColor s_FaintInk = new(0xff8a7a6e);

    private readonly SKFont m_Font = new(
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-SemiBold.ttf")),
        13f
    );
    private readonly List<List<Picture>> m_Rows = [];
    /// <summary>
    /// Starts out true so that the first picture opens a row before the last row is asked for.
    /// </summary>
    private bool m_IsRowClosed = true;

    /// <summary>One zoom for all, so that sizes can be compared; never below the size at which things are drawn.</summary>
    public static float ZoomFor(IReadOnlyList<Rect?> frames, int longestStrip)
    {
        // Sizes in pixels at zoom 1. Null frames, for things seen on a screen, take no part.
        Vector2[] sizes = [.. frames.OfType<Rect>().Select(frame => frame.Size * Sprite.PixelsPerUnit)];
        var room = frames.Count == 1 ? AreaOfOnePicture : AreaOfManyPictures;
        // Area grows with the square of the zoom, hence the root: one picture of 350 x 350 gets 2.
        // Without sizes the division gives infinity, which the clamp brings down to the largest
        // zoom.
        var zoom = MathF.Sqrt(room / sizes.Sum(size => size.X * size.Y));
        // A strip should fit in one row, gaps included: 8 pictures may be 1590 / 8 - 10 - 1 = 187
        // pixels wide each. The 1 leaves room for sizes that are rounded up.
        if (longestStrip > 1 && sizes.Length > 0)
            zoom = MathF.Min(zoom, ((Width - Gap) / longestStrip - Gap - 1) / sizes.Max(size => size.X));
        // The lower bound wins over the fit, so a very wide strip can still break into several
        // rows in Add.
        return Math.Clamp(zoom, 1f, LargestZoom);
    }

    public void Add(List<Picture> pictures)
    {
        var isStrip = pictures.Count > 1;
        // A strip closes the row before it, and its own row after it.
        m_IsRowClosed |= isStrip;
        foreach (var picture in pictures)
        {
            // The row's width already holds its outer gaps. A picture wider than the sheet is not
            // cut; it gets a row to itself.
            if (m_IsRowClosed || WidthOf(m_Rows[^1]) + WidthOf(picture) + Gap > Width)
                m_Rows.Add([]);
            m_Rows[^1].Add(picture);
            m_IsRowClosed = false;
        }
        m_IsRowClosed = isStrip;
    }

    /// <summary>Answers the files written: a long sheet goes on in NAME-2.png, NAME-3.png and so on.</summary>
    public List<string> Save(string file)
    {
        if (m_Rows.Count == 0)
            throw new DrawException("Nothing could be loaded.");

        var files = new List<string>();
        foreach (var page in Pages())
        {
            // A lone picture is written bare, without paper or captions.
            using var bitmap = m_Rows is [[var only]] ? only.Bitmap : Compose(page);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            files.Add(files.Count == 0 ? file : $"{Path.ChangeExtension(file, null)}-{files.Count + 1}.png");
            File.WriteAllBytes(files[^1], png.ToArray());
        }
        return files;
    }

    private List<List<List<Picture>>> Pages()
    {
        var pages = new List<List<List<Picture>>>();
        foreach (var row in m_Rows)
        {
            // A row too tall for any page still gets one of its own, as the page is changed before
            // a row and never within it.
            if (pages.Count == 0 || HeightOf([.. pages[^1], row]) > TallestPage)
                pages.Add([]);
            pages[^1].Add(row);
        }
        return pages;
    }

    private SKBitmap Compose(List<List<Picture>> page)
    {
        // As wide as the widest row, which may be more or less than Width.
        var bitmap = new SKBitmap(page.Max(WidthOf), HeightOf(page));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(s_Paper);
        var top = Gap;
        foreach (var row in page)
        {
            var (left, bottom) = (Gap, top + HeightOf(row));
            foreach (var picture in row)
            {
                using var image = SKImage.FromBitmap(picture.Bitmap);
                canvas.DrawImage(image, left, bottom - image.Height, SKSamplingOptions.Default);
                Write(canvas, picture.Title, left, bottom + LineHeight, s_Ink);
                Write(canvas, picture.Note, left, bottom + LineHeight * 2, s_FaintInk);
                left += WidthOf(picture) + Gap;
            }
            // Mirrors HeightOf for a page: rows of 100 and 200 pixels make 10 + 146 + 246 = 402.
            top = bottom + CaptionHeight + Gap;
        }
        return bitmap;
    }

    private void Write(SKCanvas canvas, string text, int left, int baseline, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, left, baseline, SKTextAlign.Left, m_Font, paint);
    }

    /// <summary>
    /// The wider of image and captions, so that a long title does not run into the next picture.
    /// </summary>
    private int WidthOf(Picture picture) =>
        Math.Max(
            picture.Bitmap.Width,
            (int)MathF.Max(m_Font.MeasureText(picture.Title), m_Font.MeasureText(picture.Note))
        );

    private int WidthOf(List<Picture> row) => Gap + row.Sum(picture => WidthOf(picture) + Gap);

    private static int HeightOf(List<Picture> row) => row.Max(picture => picture.Bitmap.Height);

    private static int HeightOf(List<List<Picture>> page) => Gap + page.Sum(row => HeightOf(row) + CaptionHeight + Gap);
}
