/*
 * Turns recipe and tune text into numbers, keys and frequencies, throwing FormatException on text
 * it cannot read. Note names go through PitchClass to a semitone, then through Key to a keyboard
 * number, and Hertz converts that to a frequency by its distance from the concert key.
 */
using System.Globalization;

namespace Tillwick.Engine.Sounds.Synthesis;

/// <summary>Reads the numbers and note names that recipes and tunes are written in.</summary>
internal static class Notation
{
    public const int Octave = 12;

    /// <summary>
    /// A letter's position is its semitone above C: D is at 2, F at 5, B at 11. The dots stand for
    /// the black keys.
    /// </summary>
    private const string Letters = "C.D.EF.G.A.B";
    private const int ConcertKey = 69;
    private const float ConcertHertz = 440f;

    public static string[] Split(string text, params char[] separators) =>
        text.Split(separators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// The invariant culture makes 0.5 read alike on every machine; infinities and NaN are refused.
    /// </summary>
    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{text}' is not a number");

    public static float Positive(string text) =>
        Number(text) is > 0f and var value ? value : throw new FormatException($"'{text}' must be above 0");

    /// <summary>Reads <c>6:0.5</c>.</summary>
    public static (float, float) Pair(string text) =>
        text.Split(':') is [var first, var second]
            ? (Number(first), Number(second))
            : throw new FormatException($"'{text}' is not two numbers with a colon between them");

    public static bool IsNote(string text) => text is [>= 'A' and <= 'G', ..];

    /// <summary>Reads the <c>F#</c> of <c>F#4</c> or <c>F#m</c> as semitones above C.</summary>
    public static int PitchClass(string text, out string rest)
    {
        if (!IsNote(text))
            throw new FormatException($"'{text}' does not begin with a note");

        // Flats and sharps may leave the octave: Cb gives -1 and B# gives 12, so Cb4 becomes key
        // 59, just below C4.
        var accidental = text switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        rest = text[(accidental == 0 ? 1 : 2)..];
        return Letters.IndexOf(text[0]) + accidental;
    }

    /// <summary>Reads a note as its key on a keyboard, where <c>C4</c> is 60.</summary>
    public static int Key(string note)
    {
        var pitchClass = PitchClass(note, out var octave);
        return octave is [>= '0' and <= '9']
            ? Key(pitchClass, octave[0] - '0')
            : throw new FormatException($"the note '{note}' needs an octave");
    }

    public static int Key(int pitchClass, int octave) => (octave + 1) * Octave + pitchClass;

    /// <summary>
    /// Key 60 is nine semitones below 69, so it gives 440 * 2^(-9/12), about 261.6.
    /// </summary>
    public static float Hertz(int key) => ConcertHertz * Ratio(key - ConcertKey);

    public static float Hertz(string text) => IsNote(text) ? Hertz(Key(text)) : Positive(text);

    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / Octave);
}
