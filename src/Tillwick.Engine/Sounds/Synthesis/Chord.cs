namespace Tillwick.Engine.Sounds.Synthesis;

/// <summary>A chord such as <c>F#m7</c>, which accompaniments pick their notes from.</summary>
internal sealed class Chord
{
    private const int ScaleSteps = 7;

    private static readonly Dictionary<string, int[]> Shapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["6"] = [0, 4, 7, 9],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    private readonly int m_Root;
    private readonly int[] m_Shape;

    public Chord(string name)
    {
        m_Root = Notation.PitchClass(name, out var kind);
        m_Shape = Shapes.GetValueOrDefault(kind) ?? throw new FormatException($"'{name}' is not a known chord");
    }

    /// <summary>Every note of the chord, inverted to lie within one octave so that changes move by small steps.</summary>
    public IEnumerable<int> Keys(int octave) =>
        m_Shape.Select(interval => Notation.Key((m_Root + interval) % Notation.Octave, octave));

    /// <summary>The root (1), third, fifth or seventh, or 8, 10 and 12 above. A triad's seventh is its octave.</summary>
    public int Key(int degree, int octave)
    {
        var (octaves, step) = Math.DivRem(degree - 1, ScaleSteps);
        if (degree < 1 || step % 2 != 0)
            throw new FormatException($"a chord has no note {degree}");

        var interval = step / 2 < m_Shape.Length ? m_Shape[step / 2] : Notation.Octave;
        return Notation.Key(m_Root, octave + octaves) + interval;
    }
}
