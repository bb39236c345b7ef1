/*
 * Checks how text becomes placed glyphs: tags, line breaks, fitting, carets, reading direction,
 * inline sprites, fallback fonts and distance fields. Most tests build a layout with Lay and turn
 * it back into a string with Read, which puts a bar between lines. Spaces leave no glyph, so the
 * expected strings have none.
 */
using Tillwick.Engine.Text.Fonts;

namespace Tillwick.Engine.Tests.Text;

public sealed class TextLayoutTests : StageTest
{
    private static readonly TextStyle s_Style = new(20f) { Alignment = TextAlignment.TopLeft };

    /// <summary>
    /// A tag still open at the end of the text is hidden, as is a closing tag without its opening
    /// one. An unknown tag, or a known one with an unreadable value such as size=huge, stays as
    /// text.
    /// </summary>
    [Theory]
    [InlineData("<b>Hi</b> <i>you", "Hiyou")]
    [InlineData("<color=red>5</color>/<color=\"#ffc845\">9", "5/9")]
    [InlineData("Hi <color=#ff", "Hi")]
    [InlineData("Hi <sprite name=\"e [Key", "Hi")]
    [InlineData("a</b></size>b", "ab")]
    [InlineData("1 < 2 <Keyboard>", "1<2<Keyboard>")]
    [InlineData("<size=huge>x", "<size=huge>x")]
    public void KnownTagsAreHiddenAndTheRestIsShown(string text, string shown) => Assert.Equal(shown, Read(Lay(text)));

    /// <summary>
    /// A width of 0 means no wrapping, so only \n and &lt;br&gt; break there. A word is cut only
    /// when it is wider than the line. A lone exclamation mark takes the word before it along, and
    /// in Japanese neither 。 nor a small っ may begin a line, nor 「 end one.
    /// </summary>
    [Theory]
    [InlineData("mmm mmm mmm", 130, "mmmmmm|mmm")]
    [InlineData("mmmmmmmm", 100, "mmmmm|mmm")]
    [InlineData("mmm-mmm", 100, "mmm-|mmm")]
    [InlineData("mm mm !", 92, "mm|mm!")]
    [InlineData("a\nb<br>c", 0, "a|b|c")]
    [InlineData("あいう。えお", 70, "あい|う。え|お")]
    [InlineData("あい「うえ」", 70, "あい|「う|え」")]
    [InlineData("あきって", 50, "あ|きっ|て")]
    public void LinesBreakBetweenWordsWhereTheyCan(string text, float width, string lines) =>
        Assert.Equal(lines, Read(Lay(text, width)));

    [Fact]
    public void ABoxOfThePreferredSizeNeitherWrapsNorShrinks()
    {
        var layout = Lay("Water the <size=150%>beets</size>, Tillwick!");
        // The smaller minimum allows shrinking, so a fitted size of 20 shows that none was needed.
        layout.Style = s_Style with { MinSize = 5f };
        layout.Box = new Rect(Vector2.Zero, layout.PreferredSize);

        Assert.Equal(20f, layout.FittedSize);
        Assert.DoesNotContain('|', Read(layout));
        // One unit less in width must wrap the text and so make it taller.
        Assert.True(layout.PreferredHeight(layout.PreferredSize.X - 1f) > layout.PreferredSize.Y);
    }

    [Fact]
    public void FittingShrinksALongWordRatherThanCutIt()
    {
        var layout = Lay("Einstellungen", 100f);
        // Without a minimum size a word this long would be cut. Shrinking must also stop as soon
        // as the word fits, hence the width just about 100.
        layout.Style = s_Style with { MinSize = 10f };

        Assert.Equal("Einstellungen", Read(layout));
        Assert.InRange(layout.Extent.Width, 99f, 100.1f);
    }

    [Fact]
    public void EveryCaretPlaceLeadsBackToItsIndex()
    {
        // The text has letters that a font may join (ffi), a line that can wrap, an empty line and
        // a newline at its end. The loop includes Length, as the caret may stand behind the last
        // character.
        var layout = Lay("office hours\n\nend\n", 80f);
        for (var index = 0; index <= layout.Text.Length; index++)
            Assert.Equal(index, layout.IndexAt(layout.CaretAt(index).Center));
    }

    /// <summary>
    /// Glyphs are read from left to right: the number comes out leftmost with its digits in order,
    /// the Hebrew letters reversed.
    /// </summary>
    [Fact]
    public void RightToLeftWordsAreTurnedButTheirNumbersAreNot() => Assert.Equal("12בא", Read(Lay("אב 12")));

    [Fact]
    public void InlineSpritesAreFoundThroughFallbacksAndAMissingOneWarns()
    {
        var (key, digit) = (Sprite.FromTexture(new Texture(8, 8)), Sprite.FromTexture(new Texture(4, 8)));
        var digits = new InlineSpriteSheet { Sprites = { ["hp_."] = digit } };
        var keys = new InlineSpriteSheet { Sprites = { ["e [Keyboard]"] = key }, Fallbacks = [digits] };
        // The two sheets now fall back on each other, so the search for a missing name must end
        // despite the ring. That name still gets a glyph, without a sprite.
        digits.Fallbacks.Add(keys);
        var layout = Lay("<sprite name=\"e [Keyboard]\"><sprite name=hp_.><sprite name=nothing>");
        layout.Style = s_Style with { Sprites = keys };

        Assert.Equal([key, digit, null], layout.Glyphs.Select(glyph => glyph.Shape.Sprite));
        Assert.Contains("nothing", Assert.Single(TakeProblems()));
    }

    [Fact]
    public void ALetterTheBundledFontLacksComesFromASystemFont()
    {
        var glyphs = Lay("aب").Glyphs;
        var bundled = FontLibrary.Bundled(FontWeight.Bold);

        Assert.Same(bundled, glyphs[0].Shape.Face);
        Assert.False(bundled.Has('ب'));
        Assert.NotSame(bundled, glyphs[1].Shape.Face);
        // Glyph 0 is a font's sign for a missing character, so another id means that the system
        // font really has the letter.
        Assert.NotEqual(0, glyphs[1].Shape.Id);
    }

    [Fact]
    public void UnchangedTextIsNotPlacedAgain()
    {
        var layout = Lay("Spring 3", 200f);
        // The interpolation builds a new string with the same characters, so the layout must
        // compare text by value.
        var version = layout.Version;
        (layout.Text, layout.Style, layout.Box) = ($"Spring {3}", s_Style, layout.Box);

        Assert.Equal(version, layout.Version);
    }

    [Fact]
    public void ADistanceFieldKnowsInkFromHoles()
    {
        var shape = Lay("O").Glyphs[0].Shape;
        var field = new DistanceField(shape.Face!.Outline(shape.Id)!);
        var middleRow = field.ToPixels().Skip(field.Height / 2 * field.Width).Take(field.Width);
        var isInk = middleRow.Select(value => value > 127).ToArray();

        // Keeps a value only where it differs from the one before, which reduces the row to its
        // runs: outside, ink, hole, ink, outside.
        Assert.Equal([false, true, false, true, false], isInk.Where((ink, x) => x == 0 || ink != isInk[x - 1]));
    }

    [Fact]
    public void AFieldWithABorderIsTheSameFieldWithClearPixelsAllRound()
    {
        var shape = Lay("g").Glyphs[0].Shape;
        var field = DistanceField.Of(shape.Face!, shape.Id)!;
        var (plain, bordered) = (field.ToPixels(), field.ToPixels(border: 1));
        var rowLength = field.Width + 2;

        Assert.Equal(rowLength * (field.Height + 2), bordered.Length);
        for (var y = 0; y < field.Height + 2; y++)
        {
            // Row y of the bordered field is row y - 1 of the plain one, with a zero at each end;
            // the first and last rows are all zeros.
            var row = bordered.AsSpan(y * rowLength, rowLength);
            if (y == 0 || y == field.Height + 1)
                Assert.All(row.ToArray(), value => Assert.Equal(0, value));
            else
                Assert.Equal(plain.AsSpan((y - 1) * field.Width, field.Width), row[1..^1]);
            Assert.Equal((0, 0), (row[0], row[^1]));
        }
    }

    private static TextLayout Lay(string text, float width = 0f) =>
        new(s_Style) { Text = text, Box = new Rect(0f, 0f, width, 0f) };

    /// <summary>
    /// GroupBy keeps the order in which the heights first occur, so lines follow the order of the
    /// glyphs. The cast to char only suits characters up to U+FFFF.
    /// </summary>
    private static string Read(TextLayout layout) =>
        string.Join(
            '|',
            layout
                .Glyphs.GroupBy(glyph => glyph.Pen.Y)
                .Select(line => string.Concat(line.Select(glyph => (char)glyph.Character.CodePoint)))
        );
}
