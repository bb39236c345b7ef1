/*
 * Renders a sound, saves it as a WAV file and paints it as a picture, column by column. Each
 * column stands for a moment of the recording: PaintColumn draws the range of its samples on top
 * and asks Strength for one frequency per row below. Columns run in parallel without a lock,
 * because each reads the shared recording and writes just its own pixels. The left channel alone
 * is pictured.
 */
using SkiaSharp;

namespace Tillwick.Tools.Drawing;

/// <summary>Shows a sound as its waveform over its spectrum, which has a line at each C from C2 to C10.</summary>
internal static class SoundPicture
{
    private const int Width = 1280;
    private const int WaveHeight = 240;
    private const int RowsPerOctave = 60;
    private const int SpectrumHeight = 8 * RowsPerOctave;
    private const float LowestHertz = 65.41f;
    private const float FaintestDecibels = -66f;

    /// <summary>A pitch is listened for over this many of its waves, but never longer than the longest window.</summary>
    private const float WavesPerWindow = 32f;
    /// <summary>
    /// The cap takes effect below about 533 Hz, where 32 waves would last longer than 0.06 s.
    /// </summary>
    private const float LongestWindowSeconds = 0.06f;

    private static readonly SKColor Paper = new(0xff, 0xf8, 0xe6);
    private static readonly SKColor Ink = new(0x43, 0x30, 0x2e);
    private static readonly SKColor Water = new(0x3d, 0xa4, 0xcf);

    /// <summary>Writes the picture and a WAV file beside it, and answers both paths.</summary>
    public static List<string> Save(Sound sound, string path)
    {
        if (!sound.IsAudible)
            throw new DrawException($"'{sound.Name}' only chooses or stops other sounds; draw one of those.");

        var recording = sound.Render();
        var wavPath = Path.ChangeExtension(path, ".wav");
        recording.SaveWav(wavPath);

        var pixels = new SKColor[Width * (WaveHeight + SpectrumHeight)];
        Parallel.For(0, Width, column => PaintColumn(recording, pixels, column));
        using var bitmap = new SKBitmap(Width, WaveHeight + SpectrumHeight) { Pixels = pixels };
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
        return [path, wavPath];
    }

    private static void PaintColumn(Recording recording, SKColor[] pixels, int column)
    {
        // Multiplied as long, since 1279 columns times 2,000,000 frames is already too much for an
        // int.
        var first = (int)((long)column * recording.Frames / Width);
        // At least one frame, for recordings with fewer frames than the picture has columns.
        var slice = recording.Left[first..(first + Math.Max(1, recording.Frames / Width))];
        var (top, bottom) = (WaveRow(slice.Max()), WaveRow(slice.Min()));
        for (var row = 0; row < WaveHeight; row++)
            pixels[row * Width + column] = row >= top && row <= bottom ? Water : Paper;

        for (var row = 0; row < SpectrumHeight; row++)
        {
            // High pitches are on top: row 0 is 65.41 x 2^8, about 16745 Hz, and row 420 is 130.8
            // Hz. Sixty rows halve the frequency.
            var hertz = LowestHertz * MathF.Pow(2f, (float)(SpectrumHeight - row) / RowsPerOctave);
            var decibels = 20f * MathF.Log10(Strength(recording, first, hertz));
            // 0 dB is full ink, -33 dB half and -66 dB paper. Silence gives minus infinity, which
            // the clamp lifts to its lower bound; on octave rows that is 0.15, so the line shows
            // even there.
            var darkness = Math.Clamp(1f - decibels / FaintestDecibels, row % RowsPerOctave == 0 ? 0.15f : 0f, 1f);
            pixels[(WaveHeight + row) * Width + column] = Shade(darkness);
        }
    }

    /// <summary>
    /// Sample 1 falls on row 0, and 0 on row 120. Sample -1 gives 240, one past the last row, which
    /// the painting loop never reaches.
    /// </summary>
    private static int WaveRow(float sample) => (int)((1f - sample) * WaveHeight / 2f);

    /// <summary>How strong one frequency is around one frame.</summary>
    private static float Strength(Recording recording, int centre, float hertz)
    {
        // Half the window, in frames: 1000 Hz at 48000 frames a second gives 0.032 s, so 768 on
        // either side.
        var reach = (int)(MathF.Min(WavesPerWindow / hertz, LongestWindowSeconds) * recording.SampleRate / 2f);
        // This is the Goertzel recurrence: it finds one frequency from two running values, without
        // a whole transform.
        var resonance = 2.0 * Math.Cos(Math.Tau * hertz / recording.SampleRate);
        var (latest, before) = (0.0, 0.0);
        for (var frame = Math.Max(0, centre - reach); frame < Math.Min(recording.Frames, centre + reach); frame++)
        {
            // The weight is 1 at the centre, 0.5625 halfway out and 0 at the edge; a hard edge
            // would smear a tone over its neighbours.
            var offset = (double)(frame - centre) / reach;
            var taper = 1.0 - offset * offset;
            (latest, before) = (recording.Left[frame] * taper * taper + resonance * latest - before, latest);
        }

        // Rounding can push this just below zero, where the root would be NaN.
        var power = latest * latest + before * before - resonance * latest * before;
        // The weights add up to about 16/15 of the reach, so a full sine comes out near 1.07,
        // slightly above 0 dB.
        return (float)(2.0 * Math.Sqrt(Math.Max(0.0, power)) / reach);
    }

    private static SKColor Shade(float darkness) =>
        new(
            (byte)float.Lerp(Paper.Red, Ink.Red, darkness),
            (byte)float.Lerp(Paper.Green, Ink.Green, darkness),
            (byte)float.Lerp(Paper.Blue, Ink.Blue, darkness)
        );
}
