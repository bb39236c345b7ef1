namespace Tillwick.Toolkit.Wording;

/// <summary>
/// How long a text is to read, counted in letters of an alphabet: a character of Chinese, Japanese or Korean says
/// about as much as a short word, so it counts as three, and a line in those scripts stays up as long as its meaning.
/// </summary>
public static class ReadingLength
{
    private const int WideCharacterLetters = 3;

    public static int Of(string text)
    {
        var letters = 0;
        foreach (var c in text)
            letters += IsWide(c) ? WideCharacterLetters : 1;
        return letters;
    }

    // Kana, the unified ideographs, their extensions and compatibility forms, and the Hangul syllables and letters.
    private static bool IsWide(char c) =>
        c
            is >= '\u3040'
                and <= '\u30ff'
                or >= '\u3400'
                and <= '\u4dbf'
                or >= '\u4e00'
                and <= '\u9fff'
                or >= '\uf900'
                and <= '\ufaff'
                or >= '\uac00'
                and <= '\ud7af'
                or >= '\u1100'
                and <= '\u11ff'
                or >= '\u3130'
                and <= '\u318f';
}
