/*
 * Collects notes, then renders them into a left and a right channel of exactly the loop's length.
 * Each distinct sound is synthesized once and mixed in wherever it occurs, and whatever runs past
 * the end wraps to the beginning, room tail included.
 */
namespace Tillwick.Engine.Sounds.Synthesis;

/// <summary>A tune written out note by note, ready for any thread to render as a stereo loop.</summary>
internal sealed class Score(float seconds)
{
    private const int RightRoomSpread = 37;

    private readonly List<Note> m_Notes = [];

    public float Seconds => seconds;

    public void Add(Note note) => m_Notes.Add(note);

    public float[][] Render(float room, Random random)
    {
        var frames = Synthesizer.Frames(seconds);
        var (left, right) = (new float[frames], new float[frames]);
        // Notes alike in instrument, key and length share one rendering, so they also share its
        // random scatter; only start, volume and pan differ.
        foreach (var alike in m_Notes.GroupBy(note => (note.Instrument, note.Key, note.Length)))
        {
            var (instrument, key, length) = alike.Key;
            var samples = instrument.Render(new Glide(Notation.Hertz(key)), length, random);
            foreach (var note in alike)
            {
                // Maps pan -1 to 1 onto a quarter circle, so that left and right power sum to the
                // same total. Centre gives both about 0.707.
                var angle = (note.Pan + 1f) * MathF.PI / 4f;
                AddRound(samples, left, Synthesizer.Frames(note.Start), note.Volume * MathF.Cos(angle));
                AddRound(samples, right, Synthesizer.Frames(note.Start), note.Volume * MathF.Sin(angle));
            }
        }

        return
        [
            Mastering.Fold(Mastering.AddRoom(left, room), frames),
            Mastering.Fold(Mastering.AddRoom(right, room, RightRoomSpread), frames),
        ];
    }

    private static void AddRound(float[] samples, float[] loop, int first, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
            loop[(first + i) % loop.Length] += samples[i] * gain;
    }

    public readonly record struct Note(Recipe Instrument, int Key, float Start, float Length, float Volume, float Pan);
}
