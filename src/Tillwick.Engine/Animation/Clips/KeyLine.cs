/*
 * Turns the text of one animated property into lanes, in two stages. Parse runs without knowing
 * the clip's length, so it keeps a wave or a list of keys with their times as written. Compile,
 * which ClipLine calls once the length is known, turns those times into shares of the clip and
 * builds one Lane for each number in a value. A line holds either a wave or keys.
 */
namespace Tillwick.Engine.Animation.Clips;

/// <summary>The values of one animated property, as written: <c>0 -40@0.15 outBack 60 0</c> or <c>sin 4 x2</c>.</summary>
public sealed class KeyLine : IContentValue<KeyLine>
{
    private const int LanesOfOpaqueColor = 3;

    private readonly List<Key> m_Keys = [];
    private Wave? m_Wave;
    private bool m_IsSwitch;

    /// <summary>Set by a leading <c>=</c> or <c>+</c>, against the property's own habit.</summary>
    internal Combine? Combine { get; private set; }

    /// <summary>The sprites, enum members or texts that the keys stand for; their lane gives an index into these.</summary>
    internal List<string> Names { get; } = [];

    /// <summary>
    /// The widest key decides: "0 1,2,3" has three lanes, and the lone 0 fills each of them.
    /// ReadKeys refuses a line without keys, so Max has something to look at.
    /// </summary>
    internal int LaneCount => m_Wave is null ? m_Keys.Max(key => key.Values.Length) : 1;

    /// <summary>
    /// Only times in seconds count, since a share of a length of 0 is 0: keys at 0.4 and 50% give
    /// 0.4. A wave gives 0.
    /// </summary>
    internal float LastTimedKey => m_Keys.Select(key => key.At?.Seconds(0f) ?? 0f).DefaultIfEmpty().Max();

    public static KeyLine Read(ContentNode node, ContentReader reader) => Words.Read(node, Parse);

    private static KeyLine Parse(string text)
    {
        var line = new KeyLine();
        text = text.Trim();
        // The plus needs a space after it, so that "+5 0" still begins with a signed number.
        if (text.StartsWith('=') || text.StartsWith("+ ", StringComparison.Ordinal))
        {
            line.Combine = text[0] == '=' ? Clips.Combine.Replace : Clips.Combine.Add;
            text = text[1..];
        }

        string[] words = Words.Split(text);
        if (words is ["sin" or "cos" or "hop" or "shake", _, ..])
            line.m_Wave = Wave.Parse(words);
        else
            line.ReadKeys(words);

        return line;
    }

    internal Lane[] Compile(float length, bool loops, float neutral)
    {
        if (m_Wave is { } wave)
        {
            float delay = wave.Delay.Seconds(length) / length;
            return [new WaveLane(wave.Shape, wave.Amplitude, wave.Cycles, delay, wave.Centre ?? neutral)];
        }

        // Names are sampled as indices and a switch is on or off, so nothing between two keys has
        // a meaning; stepping overrides any easing written in the line.
        bool isStepped = m_IsSwitch || Names.Count > 0;
        float[] times = SpreadTimes(length, isStepped);
        Pace[] paces = [.. m_Keys.Select(key => isStepped ? Pace.Step : key.Pace)];
        var lanes = new Lane[LaneCount];
        for (int lane = 0; lane < lanes.Length; lane++)
            lanes[lane] = new KeyedLane(times, [.. m_Keys.Select(key => key.ValueOf(lane))], paces, loops);

        return lanes;
    }

    private void ReadKeys(string[] words)
    {
        // An easing holds for every key after it until another is named: in "0 outBack 60 0" both
        // 60 and the last 0 are reached with outBack.
        Pace pace = default;
        foreach (string word in words)
        {
            if (Pace.Named(word) is { } named)
            {
                pace = named;
                continue;
            }

            int at = word.LastIndexOf('@');
            Moment? moment = at < 0 ? null : Moment.Parse(word[(at + 1)..]);
            m_Keys.Add(new Key(ReadValue(at < 0 ? word : word[..at]), moment, pace));
        }

        if (m_Keys.Count == 0)
            throw new FormatException("the line has no values; one with a colour needs quotes");
        // Each name adds one entry and one key, so fewer names than keys means that names and
        // numbers are mixed, as a misspelt easing among numbers would do.
        if (Names.Count > 0 && Names.Count < m_Keys.Count)
            throw new FormatException($"'{Names[0]}' is neither a value nor an easing");
    }

    private float[] ReadValue(string word)
    {
        if (word.StartsWith('#'))
        {
            if (!Color.TryParse(word, out Color color))
                throw new FormatException($"'{word}' is not a colour");

            float[] lanes = [color.R, color.G, color.B, color.A];
            return word.Length is 4 or 7 ? lanes[..LanesOfOpaqueColor] : lanes;
        }

        if (word.Contains(','))
            return [.. word.Split(',').Select(Words.Number)];

        if (Words.Scalar(word) is { } scalar)
        {
            m_IsSwitch |= char.IsAsciiLetter(word[0]);
            return [scalar];
        }

        // A repeated name gets a new index, so "a b a" gives 0, 1, 2.
        Names.Add(word);
        return [Names.Count - 1];
    }

    // Keys without a time share the gap between their timed neighbours. Steps get a share for the last key too.
    private float[] SpreadTimes(float length, bool isStepped)
    {
        // The extra slot stands for the clip's end. Stepped keys put 1 there, so four untimed ones
        // fall at 0, 0.25, 0.5 and 0.75 and the last is still seen; otherwise the last key itself
        // gets 1, and three fall at 0, 0.5 and 1.
        float?[] known = [.. m_Keys.Select(key => key.At?.Seconds(length) / length), null];
        known[0] ??= 0f;
        known[isStepped ? ^1 : ^2] ??= 1f;

        var times = new float[m_Keys.Count];
        for (int i = 0; i < times.Length; i++)
        {
            int next = Array.FindIndex(known, i, time => time is not null);
            float until = known[next]!.Value;
            // Moves on by an equal part of what remains: with keys known at 0 and 0.9 and two
            // between, a third of 0.9 gives 0.3, then half of the remaining 0.6 gives 0.6.
            times[i] = next == i ? until : float.Lerp(times[i - 1], until, 1f / (next - i + 1));
            if (i > 0 && times[i] < times[i - 1])
                throw new FormatException("its keys are out of order, or later than the clip's length");
        }

        return times;
    }

    private readonly record struct Key(float[] Values, Moment? At, Pace Pace)
    {
        // One number fills every axis, and a colour that names no alpha is opaque.
        public float ValueOf(int lane) =>
            lane < Values.Length ? Values[lane]
            : Values.Length == 1 ? Values[0]
            : lane == LanesOfOpaqueColor ? 1f
            : 0f;
    }

    private readonly record struct Wave(WaveShape Shape, float Amplitude, float Cycles, Moment Delay, float? Centre)
    {
        /// <summary>
        /// The options after the amplitude come in any order. Without "around" the centre stays
        /// null, and Compile puts in the neutral value.
        /// </summary>
        public static Wave Parse(string[] words)
        {
            var wave = new Wave(Enum.Parse<WaveShape>(words[0], true), Words.Number(words[1]), 1f, default, null);
            for (int i = 2; i < words.Length; i++)
            {
                wave = words[i] switch
                {
                    ['x', .. var count] => wave with { Cycles = Words.Number(count) },
                    ['@', .. var delay] => wave with { Delay = Moment.Parse(delay) },
                    "around" when i + 1 < words.Length => wave with { Centre = Words.Number(words[++i]) },
                    _ => throw new FormatException($"a wave takes x2, @25% and 'around 1', but not '{words[i]}'"),
                };
            }

            return wave;
        }
    }
}
