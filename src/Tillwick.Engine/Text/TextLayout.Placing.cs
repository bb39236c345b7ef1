/*
 * Places shaped glyphs in the box and answers where carets and glyphs are. The queries go through
 * Placed, which runs Place only when a change has cleared m_IsPlaced. Place shapes the text,
 * settles the font size, breaks the lines at that size, and has PlaceLine fill m_Placed and
 * m_CaretStops line by line. Y grows upwards, so the lines step down from the top of the block.
 */
using Tillwick.Engine.Text.Layout;

namespace Tillwick.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>
    /// Place divides the enum's number by this, so the order of TextAlignment matters: BottomLeft
    /// is 6, which gives row 2, column 0 and the anchor (0, 0).
    /// </summary>
    private const int AlignmentsPerRow = 3;

    private readonly List<PlacedGlyph> m_Placed = [];
    private readonly List<CaretStop> m_CaretStops = [];
    /// <summary>
    /// Indices into m_Shaped for the line being placed, refilled by SortVisually.
    /// </summary>
    private readonly List<int> m_VisualOrder = [];
    private float m_FittedSize;
    private Rect m_Extent;
    private int m_Version;

    /// <summary>The font size after fitting.</summary>
    public float FittedSize => Placed().m_FittedSize;

    /// <summary>The rectangle that the lines cover, which may reach beyond the box.</summary>
    public Rect Extent => Placed().m_Extent;

    internal List<PlacedGlyph> Glyphs => Placed().m_Placed;

    /// <summary>Counts the placements, so that whatever is built from one can tell when it is stale.</summary>
    internal int Version => Placed().m_Version;

    /// <summary>A rectangle without width, as high as its line, before the character at an index of the string.</summary>
    public Rect CaretAt(int index)
    {
        // Stops are stored from left to right, not by index, so all are searched for the lowest
        // source at or after the index. An index inside a tag gets the next character's stop, and
        // one past the end keeps the last stop.
        var caret = Placed().m_CaretStops[^1];
        foreach (var stop in m_CaretStops)
        {
            if (stop.Source >= index && stop.Source < caret.Source)
                caret = stop;
        }
        return new Rect(caret.X, caret.Bottom, 0f, caret.Height);
    }

    /// <summary>The index of the caret's nearest place on the line nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        // Tuples compare the vertical distance first, so the horizontal one decides only among
        // stops at equal height.
        var (index, nearest) = (0, (float.MaxValue, float.MaxValue));
        foreach (var stop in Placed().m_CaretStops)
        {
            var distance = (MathF.Abs(stop.Bottom + stop.Height / 2f - point.Y), MathF.Abs(stop.X - point.X));
            if (distance.CompareTo(nearest) < 0)
                (index, nearest) = (stop.Source, distance);
        }
        return index;
    }

    private TextLayout Placed()
    {
        if (!m_IsPlaced)
            Place();
        return this;
    }

    private void Place()
    {
        Shape();
        m_Placed.Clear();
        m_CaretStops.Clear();
        m_FittedSize = FindFittingSize();
        // FindFittingSize tries other sizes in the same breaker, so this must follow it to leave
        // Lines broken at the chosen size.
        var size = Break(m_FittedSize, m_Box.Width);
        var (row, column) = Math.DivRem((int)m_Style.Alignment, AlignmentsPerRow);
        var anchor = new Vector2(column / 2f, 1f - row / 2f);
        // A text larger than the box makes the difference negative and overhangs: centred, a width
        // of 6 in a box of 4 starts 1 to the left of it.
        var corner = m_Box.Min + (m_Box.Size - size) * anchor;
        m_Extent = new Rect(corner.X, corner.Y, size.X, size.Y);

        var top = corner.Y + size.Y;
        for (var i = 0; i < m_Breaker.Lines.Count; i++)
        {
            var line = m_Breaker.Lines[i];
            var left = m_Box.X + (m_Box.Width - line.Width * m_FittedSize) * anchor.X;
            PlaceLine(line, left, top, isLast: i == m_Breaker.Lines.Count - 1);
            top -= line.Height * m_Style.LineSpacing * m_FittedSize;
        }
        m_IsPlaced = true;
        // The first placement makes this 1, so a new TextMesh, which holds 0, finds itself stale.
        m_Version++;
    }

    private void PlaceLine(in TextLine line, float left, float top, bool isLast)
    {
        var height = line.Height * m_FittedSize;
        var pen = new Vector2(left, top - line.Ascent * m_FittedSize);
        var rightToLeft = SortVisually(line);
        foreach (var index in m_VisualOrder)
        {
            var glyph = m_Shaped[index];
            var character = m_Parser.Characters[glyph.Character];
            var advance = glyph.Advance * m_FittedSize;
            // The caret stands where reading enters the glyph, which is its right edge when it
            // runs right to left. Blanks get a stop too, though no placed glyph.
            m_CaretStops.Add(new(character.Source, glyph.RightToLeft ? pen.X + advance : pen.X, top - height, height));
            if (!character.IsBlank)
                m_Placed.Add(new PlacedGlyph(glyph, character, pen));
            pen.X += advance;
        }
        if (isLast)
            m_CaretStops.Add(new(m_Text.Length, rightToLeft ? left : pen.X, top - height, height));
    }

    /// <summary>Lists a line's glyphs from left to right, and answers whether it is read the other way.</summary>
    private bool SortVisually(in TextLine line)
    {
        m_VisualOrder.Clear();
        for (var i = line.Start; i < line.End; i++)
            m_VisualOrder.Add(i);
        // An empty line has no first glyph from which to find its paragraph.
        if (line.Start == line.End)
            return false;

        var rightToLeft = TextShaper.ParagraphRunsRightToLeft(m_Parser.Characters, m_Shaped[line.Start].Character);
        // Runs against the line's direction are reversed, then the whole line if it reads right to
        // left. With C and D right to left, "abCD" becomes a b D C in a left-to-right line; "CDab"
        // in a right-to-left line becomes C D b a, then a b D C.
        for (var start = line.Start; start < line.End; start++)
        {
            var end = start;
            while (end < line.End && m_Shaped[end].RightToLeft != rightToLeft)
                end++;
            m_VisualOrder.Reverse(start - line.Start, end - start);
            // The glyph at end is known to run with the line, so the loop's own step may skip it.
            start = end;
        }
        if (rightToLeft)
            m_VisualOrder.Reverse();
        return rightToLeft;
    }
}
