/*
 * Turns written chords and parts into a Score of timed notes. Arrange spreads the chords over one
 * round of steps, repeats that round until the part with the most instruments has used them all,
 * and has AddRound place each part's notes in each round. ReadSteps first checks that a part's
 * bars fit the round, which lets its pattern be repeated by a plain remainder. Bad text or missing
 * pieces end in a FormatException.
 */
using Tillwick.Engine.Sounds.Synthesis;

namespace Tillwick.Engine.Sounds;

/// <summary>Music as notes: a round of chords, and parts that play over it.</summary>
public sealed class Tune
{
    private const int StepsPerBeat = 2;
    private const float OffbeatVolume = 0.82f;

    /// <summary>The share of a note's last step that is left silent, to part it from the next.</summary>
    private const float Breath = 0.15f;

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; init; } = 100f;

    /// <summary>Half beats in a bar.</summary>
    public int Steps { get; init; } = 8;

    /// <summary>The share of a step by which every second step comes late.</summary>
    public float Swing { get; init; }

    [Authored]
    public string Chords { get; init; }

    [Authored]
    public List<TunePart> Parts { get; init; }

    /// <summary>
    /// At a tempo of 100 a step lasts 60 / 100 / 2 = 0.3 seconds.
    /// </summary>
    private float StepSeconds => 60f / Tempo / StepsPerBeat;

    internal Score Arrange()
    {
        // One entry per step, so its length is the round's length in steps. In a bar of eight
        // steps, three chords last 3, 3 and 2 steps.
        var chords = ReadChords();
        if (chords.Length == 0 || Tempo <= 0f || Parts.Count == 0 || Parts.Any(part => part.Instruments.Count == 0))
            throw new FormatException("a tune needs a tempo, chords, and parts with instruments");

        // Parts with fewer instruments start their list again, so each part plays through to the
        // end of the loop.
        var rounds = Parts.Max(part => part.Instruments.Count);
        var score = new Score(rounds * chords.Length * StepSeconds);
        foreach (var part in Parts)
        {
            var steps = ReadSteps(part, chords.Length);
            for (var round = 0; round < rounds; round++)
                AddRound(score, part, steps, chords, round);
        }

        return score;
    }

    /// <summary>The chord under each step; the chords of one bar share it evenly.</summary>
    private Chord[] ReadChords() =>
        [
            .. from bar in Notation.Split(Chords, '|')
            let names = Notation.Split(bar, ' ', '\n')
            from step in Enumerable.Range(0, Steps)
            select new Chord(names[step * names.Length / Steps]),
        ];

    private string[] ReadSteps(TunePart part, int roundSteps)
    {
        var bars = Array.ConvertAll(Notation.Split(part.Notes, '|'), bar => Notation.Split(bar, ' ', '\n'));
        if (Array.Find(bars, bar => bar.Length != Steps) is { } odd)
            throw new FormatException($"the bar '{string.Join(' ', odd)}' does not have {Steps} steps");
        // The part must repeat a whole number of times: two bars fit four bars of chords, three do
        // not.
        if (bars.Length == 0 || roundSteps / Steps % bars.Length != 0)
            throw new FormatException($"a part of {bars.Length} bars does not fit {roundSteps / Steps} bars of chords");

        return [.. bars.SelectMany(bar => bar)];
    }

    private void AddRound(Score score, TunePart part, string[] steps, Chord[] chords, int round)
    {
        var name = part.Instruments[round % part.Instruments.Count];
        if (name == "rest")
            return;

        var instrument = InstrumentSet.FindInstrument(name);
        for (var step = 0; step < chords.Length; step++)
        {
            // Counts the step itself and the dashes after it. The pattern may wrap, but a note is
            // not held past the end of the round.
            var held = 1;
            while (step + held < chords.Length && steps[(step + held) % steps.Length] == "-")
                held++;

            var isOffbeat = step % Steps % StepsPerBeat != 0;
            var delay = isOffbeat ? Swing : 0f;
            var start = (round * chords.Length + step + delay) * StepSeconds;
            // A late start is taken off the length, so swing does not move the note's end. At 0.3
            // seconds a step, an offbeat held for two steps with a swing of 0.2 lasts (2 - 0.2 -
            // 0.15) * 0.3 = 0.495 seconds.
            var length = (held - delay - Breath) * StepSeconds;
            var volume = part.Volume * (isOffbeat ? OffbeatVolume : 1f);
            // Rests and dashes yield no keys. A held note keeps the chord of the step it began on,
            // even if the chord changes beneath it.
            foreach (var key in Keys(steps[step % steps.Length], chords[step], part.Octave))
                score.Add(new Score.Note(instrument, key, start, length, volume, part.Pan));
        }
    }

    /// <summary>
    /// Named notes such as C5 carry their own octave and ignore the part's, while x is the C of the
    /// part's octave. Lowercase c cannot be taken for a note, since IsNote accepts only capitals.
    /// Other text must be a number, whose fraction is dropped.
    /// </summary>
    private static IEnumerable<int> Keys(string step, Chord chord, int octave) =>
        step switch
        {
            "." or "-" => [],
            "c" => chord.Keys(octave),
            "x" => [Notation.Key(0, octave)],
            _ when Notation.IsNote(step) => [Notation.Key(step)],
            _ => [chord.Key((int)Notation.Number(step), octave)],
        };
}
