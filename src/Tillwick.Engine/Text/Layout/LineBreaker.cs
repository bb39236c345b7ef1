namespace Tillwick.Engine.Text.Layout;

/// <summary>Fills lines with as many whole words as fit, and cuts a word only when it has a line to itself.</summary>
internal sealed class LineBreaker(List<TextCharacter> characters, List<ShapedGlyph> glyphs)
{
    // A box that was given a text's own preferred width must not wrap it over a rounding error.
    public const float Tolerance = 0.002f;

    public List<TextLine> Lines { get; } = [];

    public bool CutAWord { get; private set; }

    /// <summary>Breaks the glyphs into <see cref="Lines"/> and answers the size of the block.</summary>
    public Vector2 Break(float maxWidth, float lineSpacing)
    {
        Lines.Clear();
        CutAWord = false;
        var size = Vector2.Zero;
        var start = 0;
        do
        {
            var line = Measure(start, FindEnd(start, maxWidth + Tolerance));
            size.X = MathF.Max(size.X, line.Width);
            size.Y += line.Height * lineSpacing;
            Lines.Add(line);
            start = line.End;
        } while (start < glyphs.Count || (Lines[^1].Start < start && CharacterOf(start - 1).EndsLine));

        size.Y -= Lines[^1].Height * (lineSpacing - 1f);
        return size;
    }

    private int FindEnd(int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < glyphs.Count; i++)
        {
            var character = CharacterOf(i);
            if (character.EndsLine)
                return i + 1;
            if (i > start && MayBreakBetween(CharacterOf(i - 1), character))
                lastBreak = i;

            width += glyphs[i].Advance;
            if (width <= maxWidth || character.IsBlank || i == start)
                continue;

            CutAWord |= lastBreak == start;
            return lastBreak == start ? i : lastBreak;
        }
        return glyphs.Count;
    }

    private static bool MayBreakBetween(in TextCharacter before, in TextCharacter after)
    {
        // French sets a blank before these signs, and they must still stay with their word; Japanese and Chinese keep
        // their stops and closing brackets off the start of a line, and their opening brackets off its end.
        if (
            after.IsBlank
            || after.CodePoint is '!' or '?' or ':' or ';' or '»'
            || after.ClosesAWord
            || before.OpensAWord
        )
            return false;
        return before.IsBlank
            || after.IsIdeograph
            || (after.OpensAWord && !before.IsBlank)
            || (before.ClosesAWord && before.CodePoint > 0x2FFF)
            || (before.CodePoint == '-' && after.CodePoint > '9');
    }

    private TextLine Measure(int start, int end)
    {
        var (pen, width, scale) = (0f, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            var character = CharacterOf(i);
            pen += glyphs[i].Advance;
            scale = MathF.Max(scale, character.Scale);
            if (!character.IsBlank)
                width = pen;
        }
        return new TextLine(start, end, width, start == end ? 1f : scale);
    }

    private TextCharacter CharacterOf(int glyph) => characters[glyphs[glyph].Character];
}
