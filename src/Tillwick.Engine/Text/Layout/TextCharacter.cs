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

    /// <summary>Whether it is a Hebrew or Arabic letter; the digits of those scripts run left to right.</summary>
    public bool IsRightToLeft =>
        CodePoint is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC)
        && !char.IsDigit((char)CodePoint);

    public bool HasDirection => IsRightToLeft || System.Text.Rune.IsLetterOrDigit(new(CodePoint));
}
