/*
 * Parses one text line into the settings that Recipe and Synthesizer read while rendering. The
 * constructor takes source, pitches and length in that order, then hands each remaining word to
 * ReadOption, which overwrites a default. A source that is no wave is looked up as an instrument,
 * so layers can nest whole recipes. Malformed text throws FormatException here, before rendering
 * starts. Strikes and Duration then tell the renderer how many times the layer sounds and how much
 * room its samples need.
 */
namespace Tillwick.Engine.Sounds.Synthesis;

/// <summary>One line of a recipe: a wave or an instrument, its pitches, its length and what shapes it.</summary>
internal sealed class Layer
{
    /// <summary>The first two resonances of a small mouth, in hertz.</summary>
    private static readonly Dictionary<string, (float Jaw, float Tongue)> Vowels = new()
    {
        ["a"] = (850f, 1350f),
        ["e"] = (520f, 2100f),
        ["i"] = (340f, 2600f),
        ["o"] = (520f, 900f),
        ["u"] = (360f, 760f),
        ["m"] = (260f, 420f),
    };

    public Layer(string text, Func<string, Recipe> findInstrument)
    {
        // The first three words are positional and required; whatever follows goes into options,
        // which may be empty.
        if (Notation.Split(text, ' ') is not [var source, var pitches, var length, .. var options])
            throw new FormatException($"'{text}' needs a source, a pitch and a length");

        if (Enum.TryParse(source, ignoreCase: true, out Wave wave))
            Wave = wave;
        else
            Instrument = findInstrument(source);

        // Only the leading x is stripped, and it covers the whole list: x1,1.5,2 gives three
        // multiples, whereas x1,x2 throws because x2 is neither a note nor a number.
        IsRelative = pitches[0] == 'x';
        Pitches = Array.ConvertAll(pitches.TrimStart('x').Split(','), Glide.Parse);
        // Null is kept rather than a number because the length of the note is known only when it
        // is played.
        Length = length == "hold" ? null : Notation.Positive(length);
        foreach (var option in options)
            ReadOption(option);
    }

    public Wave Wave { get; }
    public Recipe? Instrument { get; }

    /// <summary>Struck one after another, <see cref="Step"/> apart.</summary>
    public Glide[] Pitches { get; }

    /// <summary>Whether the pitches are multiples of the note being played.</summary>
    public bool IsRelative { get; }

    /// <summary>Null lasts as long as the note, or the loop.</summary>
    public float? Length { get; }

    public float Start { get; private set; }
    public float Volume { get; private set; } = 1f;
    public float Attack { get; private set; } = 0.003f;

    /// <summary>With a release the layer holds its level to the end; without one it dies away like a struck thing.</summary>
    public float? Release { get; private set; }

    public float Sharpness { get; private set; } = 1f;
    public Glide? LowPass { get; private set; }
    public (Glide Jaw, Glide Tongue)? Mouth { get; private set; }
    public (float Hertz, float Semitones) Vibrato { get; private set; }
    public (float Hertz, float Depth) Tremolo { get; private set; }
    public (float Ratio, float Depth) Modulation { get; private set; }
    public int Repeats { get; private set; } = 1;
    public float Step { get; private set; } = 0.08f;
    public float Fade { get; private set; } = 1f;

    /// <summary>How many semitones a strike may stray; it also loosens the timing and the volume.</summary>
    public float Scatter { get; private set; }

    /// <summary>
    /// The pitch list is run through Repeats times, so three pitches with rep=2 make six strikes.
    /// </summary>
    public int Strikes => Pitches.Length * Repeats;

    /// <summary>
    /// Seconds from the start of the note to the end of the last strike. Recipe sizes its sample
    /// buffer from this, so it must cover what Place can produce.
    /// </summary>
    public float Duration(float hold)
    {
        var length = Length ?? hold;
        // Scatter can delay a strike by up to one Step, hence the extra step. Six strikes 0.08
        // apart begin their last at 0.4, or with scatter no later than 0.48.
        var lastStrike = Start + Step * (Scatter > 0f ? Strikes : Strikes - 1);
        // A nested instrument reports its own duration, releases included; this layer's Release is
        // added only when it plays a wave.
        return lastStrike + (Instrument?.Duration(length) ?? length + (Release ?? 0f));
    }

    private void ReadOption(string option)
    {
        // Exactly one equals sign is accepted. A repeated option replaces the earlier value.
        if (option.Split('=') is not [var name, var value])
            throw new FormatException($"'{option}' is not an option such as vol=0.5");

        switch (name)
        {
            case "at":
                Start = Notation.Positive(value);
                break;
            case "vol":
                Volume = Notation.Positive(value);
                break;
            case "a":
                Attack = Notation.Positive(value);
                break;
            case "r":
                Release = Notation.Positive(value);
                break;
            case "q":
                Sharpness = Notation.Positive(value);
                break;
            case "lp":
                LowPass = Glide.Parse(value);
                break;
            case "say":
                Mouth = ReadVowels(value);
                break;
            case "vib":
                Vibrato = Notation.Pair(value);
                break;
            case "trem":
                Tremolo = Notation.Pair(value);
                break;
            case "fm":
                Modulation = Notation.Pair(value);
                break;
            case "rep":
                // The cast drops the fraction, so rep=2.9 gives two repeats.
                Repeats = (int)Notation.Positive(value);
                break;
            case "step":
                // Read with Number rather than Positive because zero is allowed: it strikes all
                // the pitches together as a chord.
                Step = Notation.Number(value);
                break;
            case "fade":
                Fade = Notation.Positive(value);
                break;
            case "scatter":
                Scatter = Notation.Positive(value);
                break;
            default:
                throw new FormatException($"there is no option '{name}'");
        }

        if (Step < 0f)
            throw new FormatException("a step cannot go backwards");
    }

    /// <summary>
    /// Splits the vowels into two glides with matching points, so both resonances move in step:
    /// a&gt;o gives a jaw of 850&gt;520 and a tongue of 1350&gt;900.
    /// </summary>
    private static (Glide, Glide) ReadVowels(string text)
    {
        var shapes = Array.ConvertAll(
            text.Split('>'),
            vowel =>
                Vowels.TryGetValue(vowel, out var shape) ? shape : throw new FormatException($"'{vowel}' is no vowel")
        );
        return (
            new Glide([.. shapes.Select(shape => shape.Jaw)]),
            new Glide([.. shapes.Select(shape => shape.Tongue)])
        );
    }
}
