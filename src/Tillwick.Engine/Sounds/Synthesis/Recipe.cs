/*
 * Parses text into layers once, then mixes them into one buffer on request. Render sizes the
 * buffer and AddTo walks each layer's strikes, with Place working out when, how high and how loud
 * each one is. A strike of a nested instrument becomes the note its own layers are placed against,
 * so starts add up and volumes multiply down the tree.
 */
namespace Tillwick.Engine.Sounds.Synthesis;

/// <summary>Layers that sound together. It never changes once read, so any thread may render it.</summary>
internal sealed class Recipe(string text, Func<string, Recipe> findInstrument)
{
    private readonly Layer[] m_Layers = Array.ConvertAll(
        Notation.Split(text, ';', '\n'),
        line => new Layer(line, findInstrument)
    );

    public float Duration(float hold) => m_Layers.Select(layer => layer.Duration(hold)).DefaultIfEmpty().Max();

    public float[] Render(Glide note, float hold, Random random)
    {
        // A strike's start and length are rounded to frames separately, which can total one more
        // than their rounded sum; the extra frame holds it.
        var samples = new float[Synthesizer.Frames(Duration(hold)) + 1];
        AddTo(samples, new Strike(0f, note, hold, 1f), random);
        return samples;
    }

    private void AddTo(float[] samples, Strike note, Random random)
    {
        foreach (var layer in m_Layers)
        {
            for (var index = 0; index < layer.Strikes; index++)
            {
                var strike = Place(layer, index, note, random);
                if (layer.Instrument is { } instrument)
                    instrument.AddTo(samples, strike, random);
                else
                    new Synthesizer(layer, strike, random).AddTo(samples);
            }
        }
    }

    private static Strike Place(Layer layer, int index, Strike note, Random random)
    {
        var pitch = layer.Pitches[index % layer.Pitches.Length];
        // Only the first point of a relative pitch counts, as a multiple of the whole note glide:
        // x2 on 220>440 gives 440>880.
        if (layer.IsRelative)
            pitch = note.Pitch.Times(pitch.At(0f));

        var start = note.Start + layer.Start + index * layer.Step;
        var volume = note.Volume * layer.Volume * MathF.Pow(layer.Fade, index);
        if (layer.Scatter > 0f)
        {
            // Delays by less than one step, which Layer.Duration allows for.
            start += random.NextSingle() * layer.Step;
            volume *= float.Lerp(0.4f, 1f, random.NextSingle());
            pitch = pitch.Times(Notation.Ratio(float.Lerp(-layer.Scatter, layer.Scatter, random.NextSingle())));
        }

        return new Strike(start, pitch, layer.Length ?? note.Length, volume);
    }
}
