/*
 * Walks the string once from left to right, taking either a whole tag or one character at each
 * step. Tags leave their mark in the depth counters and stacks, and each character added takes a
 * snapshot of that state, so a tag affects only what follows it. Line breaks and sprites written
 * as tags become characters themselves. Each parse resets the state and refills the same list, so
 * a result must be read before the next parse.
 */
using System.Globalization;
using System.Text;

namespace Tillwick.Engine.Text.Layout;

/// <summary>Turns a string with tags into styled characters; whatever is not a known tag is shown as it stands.</summary>
internal sealed class RichTextParser
{
    private const int SpritePlaceholder = 0xFFFC;

    /// <summary>
    /// Consulted only when the closing '&gt;' is missing. A tag that Open learns belongs here too,
    /// or its unfinished form would be shown as text.
    /// </summary>
    private static readonly string[] s_TagOpenings = ["b", "i", "br", "color=", "size=", "sprite "];
    private static readonly Dictionary<string, Color> s_NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.FromBytes(0xd9, 0x48, 0x3b),
        ["orange"] = Color.FromBytes(0xff, 0x9a, 0x3c),
        ["yellow"] = Color.FromBytes(0xff, 0xc8, 0x45),
        ["green"] = Color.FromBytes(0x3f, 0x94, 0x55),
        ["blue"] = Color.FromBytes(0x2b, 0x8c, 0xb8),
        ["grey"] = Color.FromBytes(0x85, 0x8e, 0xa8),
        ["white"] = Color.White,
        ["black"] = TextPaint.Ink,
    };

    private readonly Stack<Color> m_Colors = [];
    private readonly Stack<float> m_Scales = [];
    /// <summary>
    /// Counts rather than flags, so that in nested bold the inner closing tag does not end the
    /// outer one.
    /// </summary>
    private int m_BoldDepth;
    private int m_ItalicDepth;
    private float m_FontSize;

    public List<TextCharacter> Characters { get; } = [];

    public void Parse(string text, in TextStyle style)
    {
        Characters.Clear();
        m_Colors.Clear();
        m_Scales.Clear();
        (m_BoldDepth, m_ItalicDepth, m_FontSize) = (0, 0, style.Size);

        for (var index = 0; index < text.Length; )
        {
            var tagLength = style.RichText && text[index] == '<' ? ReadTag(text, index) : 0;
            // Both readers answer a length in UTF-16 units, and a character takes at least one, so
            // the loop moves on even when a tag is refused.
            index += tagLength > 0 ? tagLength : ReadCharacter(text, index);
        }
    }

    private int ReadCharacter(string text, int index)
    {
        // A surrogate pair becomes one character with a length of 2; a lone surrogate is read as
        // U+FFFD with a length of 1.
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
        // Other control characters are skipped but still counted in the length, so "\r\n" gives a
        // single line break.
        if (rune.Value == '\t')
            Add(' ', index);
        else if (rune.Value == '\n' || !Rune.IsControl(rune))
            Add(rune.Value, index);
        return length;
    }

    /// <summary>Answers the length of the tag that starts at an index, or 0 when there is none.</summary>
    private int ReadTag(string text, int index)
    {
        var rest = text.AsSpan(index + 1);
        var end = rest.IndexOf('>');
        // An unfinished tag swallows the rest of the string: "Hi <color=re" shows only "Hi ". A
        // lone '<' or "</" is shown, since nothing after it suggests a tag.
        if (end < 0)
            return IsCutOffTag(rest.TrimStart('/')) ? rest.Length + 1 : 0;

        var tag = rest[..end];
        var known = tag.StartsWith('/') ? Close(tag[1..]) : Open(tag, index);
        return known ? end + "<>".Length : 0;
    }

    private static bool IsCutOffTag(ReadOnlySpan<char> tail)
    {
        foreach (var opening in s_TagOpenings)
        {
            // Openings that end in '=' or a space may have part of a value after them; "b" may
            // not, so "<b or" stays text.
            var takesValue = !char.IsLetter(opening[^1]);
            if (!tail.IsEmpty && (opening.StartsWith(tail) || (takesValue && tail.StartsWith(opening))))
                return true;
        }
        return false;
    }

    private bool Open(ReadOnlySpan<char> tag, int index)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim().Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b":
                m_BoldDepth++;
                return true;
            case "i":
                m_ItalicDepth++;
                return true;
            case "br":
                Add('\n', index);
                return true;
            case "color" when TryReadColor(value.ToString(), out var color):
                m_Colors.Push(color);
                return true;
            case "size" when TryReadScale(value, out var scale):
                m_Scales.Push(scale);
                return true;
            case "sprite name":
                Add(SpritePlaceholder, index, value.ToString());
                return true;
            default:
                return false;
        }
    }

    private bool Close(ReadOnlySpan<char> name)
    {
        switch (name)
        {
            case "b":
                // Stops at zero, so that a stray closing tag does not cancel a later opening one.
                m_BoldDepth = Math.Max(0, m_BoldDepth - 1);
                return true;
            case "i":
                m_ItalicDepth = Math.Max(0, m_ItalicDepth - 1);
                return true;
            case "color":
                m_Colors.TryPop(out _);
                return true;
            case "size":
                m_Scales.TryPop(out _);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadColor(string value, out Color color) =>
        s_NamedColors.TryGetValue(value, out color) || Color.TryParse(value, out color);

    private bool TryReadScale(ReadOnlySpan<char> value, out float scale)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out scale))
            return false;

        // With a font size of 20, "150%" and "30" both give 1.5, "+4" gives 1.2 and "-4" gives
        // 0.8. The base is the text's own size, not that of an enclosing tag, so nested sizes
        // replace each other rather than multiply.
        if (value.EndsWith('%'))
            scale /= 100f;
        else
            scale = scale / m_FontSize + (value[0] is '+' or '-' ? 1f : 0f);
        // Refuses a size that comes to nothing, such as "-20" at 20, and the tag is then shown as
        // text.
        return scale > 0f && float.IsFinite(scale);
    }

    private void Add(int codePoint, int source, string? spriteName = null) =>
        Characters.Add(
            new TextCharacter(
                codePoint,
                source,
                m_BoldDepth > 0,
                m_ItalicDepth > 0,
                m_Scales.TryPeek(out var scale) ? scale : 1f,
                m_Colors.TryPeek(out var color) ? color : null,
                spriteName
            )
        );
}
