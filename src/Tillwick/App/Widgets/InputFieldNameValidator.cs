/*
 * Hooks a character filter into the text field beside it, which judges each typed character by its
 * neighbours in the text.
 */
namespace Tillwick.App.Widgets;

/// <summary>Keeps a typed name tidy: letters, single spaces, one apostrophe, and capitals only where words begin.</summary>
public sealed class InputFieldNameValidator : Component
{
    private const char Refused = '\0';

    /// <summary>
    /// Capitals are allowed at a word's start, not forced: after "Ana", M becomes m, but after "Ana
    /// " it stays M. Empty text counts as following a space, so a leading space or apostrophe is
    /// refused.
    /// </summary>
    public static char Validate(string text, int pos, char ch)
    {
        char previous = text == "" ? ' ' : text[Math.Clamp(pos, 0, text.Length - 1)];
        char next = text == "" ? '\n' : text[Math.Clamp(pos + 1, 0, text.Length - 1)];
        bool startsWord = previous is ' ' or '\'';
        return ch switch
        {
            _ when char.IsLetter(ch) => startsWord ? ch : char.ToLowerInvariant(ch),
            ' ' when !startsWord && next is not (' ' or '\'') => ch,
            '\'' when !startsWord && !text.Contains('\'') => ch,
            _ => Refused,
        };
    }

    protected override void OnStart() => Require<TextField>().Validate = Validate;
}
