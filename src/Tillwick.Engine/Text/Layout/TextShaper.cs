/*
 * Turns parsed characters into glyphs in reading order. Shape walks the characters once: a sprite
 * or line break becomes one glyph by itself, while ShapeRun takes the longest stretch of one face
 * and direction, has HarfBuzz shape it, and leaves Collect to append the glyphs. Directions come
 * from DirectionTowards, which looks for the nearest character with a direction in the same
 * paragraph. The runs share one static buffer, so they must be shaped one after another, never at
 * the same time.
 */
using HarfBuzzSharp;
using Tillwick.Engine.Text.Fonts;

namespace Tillwick.Engine.Text.Layout;

/// <summary>Cuts characters into runs of one face and direction, and turns each run into glyphs.</summary>
internal static class TextShaper
{
    private static readonly HarfBuzzSharp.Buffer s_Run = new();

    public static void Shape(List<TextCharacter> characters, in TextStyle style, List<ShapedGlyph> glyphs)
    {
        glyphs.Clear();
        var font = style.Font ?? Font.Default;
        for (var start = 0; start < characters.Count; )
        {
            // Each branch moves start on. ShapeRun takes at least this character, since it
            // compares it with its own face and direction.
            var first = characters[start];
            if (first.SpriteName is { } name)
                glyphs.Add(ShapeSprite(name, style.Sprites, characters, start++));
            else if (first.EndsLine)
                glyphs.Add(new ShapedGlyph(start++, 0f, RightToLeft: false));
            else
                start = ShapeRun(font, characters, start, glyphs);
        }
    }

    /// <summary>Whether the paragraph that holds a character starts with a right-to-left letter.</summary>
    public static bool ParagraphRunsRightToLeft(List<TextCharacter> characters, int index)
    {
        // The character's own line break is not tested, so a break belongs to the paragraph that
        // it ends.
        while (index > 0 && !characters[index - 1].EndsLine)
            index--;
        return DirectionTowards(characters, index, 1) ?? false;
    }

    private static int ShapeRun(Font font, List<TextCharacter> characters, int start, List<ShapedGlyph> glyphs)
    {
        var face = font.FaceFor(characters[start].CodePoint, characters[start].Bold);
        var rightToLeft = RunsRightToLeft(characters, start);
        s_Run.ClearContents();
        s_Run.ContentType = ContentType.Unicode;

        var end = start;
        for (; end < characters.Count && characters[end] is { SpriteName: null, EndsLine: false } next; end++)
        {
            if (font.FaceFor(next.CodePoint, next.Bold) != face || RunsRightToLeft(characters, end) != rightToLeft)
                break;
            // The cluster is the index in characters. It lets Collect trace each glyph back, even
            // where several characters merge into one.
            s_Run.Add(next.CodePoint, end);
        }

        s_Run.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        // This guesses only what is still unset, such as the script, so the direction must be set
        // before it.
        s_Run.GuessSegmentProperties();
        face.Shape(s_Run);
        // HarfBuzz gives right-to-left glyphs from left to right. Line breaking needs reading
        // order, and TextLayout turns them round again line by line.
        if (rightToLeft)
            s_Run.Reverse();
        Collect(face, rightToLeft, characters, glyphs);
        return end;
    }

    private static void Collect(
        FontFace face,
        bool rightToLeft,
        List<TextCharacter> characters,
        List<ShapedGlyph> glyphs
    )
    {
        var infos = s_Run.GetGlyphInfoSpan();
        var positions = s_Run.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var character = (int)infos[i].Cluster;
            // With 0.001 ems to the unit and a scale of 2, an advance of 500 units becomes 1.
            var scale = face.EmsPerUnit * characters[character].Scale;
            glyphs.Add(
                new ShapedGlyph(character, positions[i].XAdvance * scale, rightToLeft)
                {
                    Face = face,
                    Id = (ushort)infos[i].Codepoint,
                    Offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * scale,
                }
            );
        }
    }

    private static ShapedGlyph ShapeSprite(
        string name,
        InlineSpriteSheet? sheet,
        List<TextCharacter> characters,
        int index
    )
    {
        var rightToLeft = RunsRightToLeft(characters, index);
        // The style's own sheet comes first. An unknown name still yields a glyph without width,
        // so that the character keeps a caret stop.
        if ((sheet?.Resolve(name, []) ?? InlineSpriteSheet.Holding(name)) is not { } holder)
        {
            EngineLog.WarningOnce($"No inline sprite is called '{name}'.");
            return new ShapedGlyph(index, 0f, rightToLeft);
        }

        var sprite = holder.Sprites[name];
        var scale = characters[index].Scale;
        // The height follows the sheet and the width keeps the proportions: at height 1 and scale
        // 1, a 32 by 16 sprite measures 2 by 1.
        var size = sprite.Size * (holder.Height * scale / sprite.Size.Y);
        var spacing = holder.Spacing * scale;
        return new ShapedGlyph(index, size.X + spacing, rightToLeft)
        {
            Sprite = sprite,
            SpriteSize = size,
            SpriteIsTinted = holder.Tinted,
            Offset = new Vector2(spacing, TextLine.CapitalHeight * scale - size.Y) / 2f,
        };
    }

    /// <summary>Blanks and signs run like the words on both sides of them, or else like their paragraph.</summary>
    private static bool RunsRightToLeft(List<TextCharacter> characters, int index)
    {
        // Both scans begin at the character itself, so a letter answers with its own direction. A
        // blank between a Hebrew and a Latin word finds two answers and follows the paragraph, as
        // does a stop at the paragraph's end, where one scan finds null.
        var before = DirectionTowards(characters, index, -1);
        return before is { } shared && shared == DirectionTowards(characters, index, 1)
            ? shared
            : ParagraphRunsRightToLeft(characters, index);
    }

    private static bool? DirectionTowards(List<TextCharacter> characters, int index, int step)
    {
        for (; index >= 0 && index < characters.Count && !characters[index].EndsLine; index += step)
        {
            if (characters[index].HasDirection)
                return characters[index].IsRightToLeft;
        }
        return null;
    }
}
