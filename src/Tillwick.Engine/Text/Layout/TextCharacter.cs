namespace Tillwick.Engine.Text.Layout;

/// <summary>One character or inline sprite, with what the tags around it say.</summary>
/// <param name="Source">Its index in the string, tags included.</param>
/// <param name="Scale">Its size as a multiple of the text's font size.</param>
internal readonly record struct TextCharacter(
    int CodePoint,
    int Source,
    bool Bold,
    bool Italic,
    float Scale,
    Color? Color,
    string? SpriteName
)
{
    private const int NoBreakSpace = 0xA0;

    public bool EndsLine => CodePoint == '\n';

    public bool IsBlank => CodePoint is not NoBreakSpace and <= char.MaxValue && char.IsWhiteSpace((char)CodePoint);

    /// <summary>Whether it belongs to a script that is written without blanks and may break anywhere.</summary>
    public bool IsIdeograph => CodePoint is (>= 0x3041 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF);

    /// <summary>
    /// Whether it is a closing bracket, a stop, a small kana or a long-vowel mark of Japanese or Chinese, which never
    /// begins a line.
    /// </summary>
    public bool ClosesAWord =>
        CodePoint is 0x3001 or 0x3002 or 0x3005 or 0x301C or 0x30FC or 0x30FB or 0x2026 or 0x309D or 0x309E
        || CodePoint is 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x3017
        || CodePoint is 0xFF01 or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF1F or 0xFF5E
        || CodePoint is 0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083 or 0x3085 or 0x3087
        || CodePoint is 0x308E or 0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9 or 0x30C3 or 0x30E3 or 0x30E5
        || CodePoint is 0x30E7 or 0x30EE or 0x30F5 or 0x30F6;

    /// <summary>Whether it is an opening bracket of Japanese or Chinese, which never ends a line.</summary>
    public bool OpensAWord => CodePoint is 0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 or 0x3014 or 0x3016 or 0xFF08;

    /// <summary>Whether it is a Hebrew or Arabic letter; the digits of those scripts run left to right.</summary>
    public bool IsRightToLeft =>
        CodePoint is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC)
        && !char.IsDigit((char)CodePoint);

    public bool HasDirection => IsRightToLeft || System.Text.Rune.IsLetterOrDigit(new(CodePoint));
}
