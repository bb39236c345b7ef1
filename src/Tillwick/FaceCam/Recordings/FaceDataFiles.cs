/*
 * Packs a recording's face frames and its sound into gzip files and unpacks them again. Nothing in
 * the stream names a field, so each write method and its read method must handle the same fields
 * in the same order and with the same types. Each layout starts with its own number, which the
 * reader checks before it takes anything else. The writers let disk errors reach the caller, while
 * the readers turn a damaged file into a logged null or empty result.
 */
using System.IO.Compression;
using System.Text;
using MardoviUtils;

namespace Tillwick.FaceCam.Recordings;

/// <summary>
/// The fixed layouts of a recording's files, each inside gzip: the face frames (a count, then each frame's seconds and
/// text) and the sound (name, stamp, sample count and samples, rate, channels, WAV path). Texts are length-prefixed
/// UTF-8, numbers little-endian.
/// </summary>
public static class FaceDataFiles
{
    /// <summary>
    /// A file whose first number differs is refused, so raising either value makes the files
    /// already on disk unreadable unless the reader also accepts the old one.
    /// </summary>
    private const int FramesLayout = 1;
    private const int AudioLayout = 1;

    public static void WriteFrames(string path, IReadOnlyList<FaceFrame> frames)
    {
        // Empties any file already at this path. The three usings close in reverse order: the
        // writer first, then the gzip stream, which writes its tail while the file is still open.
        using var file = File.Create(path);
        using var zip = new GZipStream(file, CompressionLevel.Fastest);
        using var writer = new BinaryWriter(zip, Encoding.UTF8);
        writer.Write(FramesLayout);
        // The count goes ahead of the frames because the reader has no other sign of where they
        // end.
        writer.Write(frames.Count);
        foreach (var frame in frames)
        {
            writer.Write(frame.Seconds);
            writer.Write(frame.Record);
        }
    }

    /// <summary>The frames of a file; null when it cannot be opened, empty (logged) when it cannot be read.</summary>
    public static List<FaceFrame>? ReadFrames(string path)
    {
        // Opened outside the second try so that the caller can tell a file that would not open
        // (null) from one that opened but held bad data (empty list).
        FileStream file;
        try
        {
            file = File.OpenRead(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            using var zip = new GZipStream(file, CompressionMode.Decompress);
            using var reader = new BinaryReader(zip, Encoding.UTF8);
            if (reader.ReadInt32() != FramesLayout)
                throw new InvalidDataException("unknown layout");
            var count = reader.ReadInt32();
            if (count < 0)
                throw new InvalidDataException("negative count");
            // The count comes from the file, so the space reserved up front is capped: a count of
            // 10000 reserves 4096 places and the list grows as frames really arrive.
            var frames = new List<FaceFrame>(Math.Min(count, 4096));
            for (var i = 0; i < count; i++)
                frames.Add(new FaceFrame(reader.ReadDouble(), reader.ReadString()));
            return frames;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or EndOfStreamException)
        {
            // Frames read before the failure are discarded with the list, so a torn file gives
            // none rather than a part.
            Log.e("Exception while deserializing: {0}", error.Message);
            return [];
        }
        finally
        {
            file.Dispose();
        }
    }

    public static void WriteAudio(string path, AudioFile audio)
    {
        using var file = File.Create(path);
        using var zip = new GZipStream(file, CompressionLevel.Fastest);
        using var writer = new BinaryWriter(zip, Encoding.UTF8);
        writer.Write(AudioLayout);
        writer.Write(audio.name);
        writer.Write(audio.timestamp);
        writer.Write(audio.samples.Length);
        foreach (var sample in audio.samples)
            writer.Write(sample);
        writer.Write(audio.frequency);
        writer.Write(audio.channels);
        writer.Write(audio.wavpath);
    }

    /// <summary>The sound of a file; null, logged when it is torn, when it cannot be used.</summary>
    public static AudioFile? ReadAudio(string path)
    {
        // A missing file gives null without a log entry, since a recording can have no sound.
        if (!File.Exists(path))
            return null;
        try
        {
            using var file = File.OpenRead(path);
            using var zip = new GZipStream(file, CompressionMode.Decompress);
            using var reader = new BinaryReader(zip, Encoding.UTF8);
            if (reader.ReadInt32() != AudioLayout)
                throw new InvalidDataException("unknown layout");
            var audio = new AudioFile { name = reader.ReadString(), timestamp = reader.ReadInt64() };
            var count = reader.ReadInt32();
            if (count < 0)
                throw new InvalidDataException("negative count");
            audio.samples = new float[count];
            // A stream shorter than its count ends in EndOfStreamException, so a half-filled array
            // does not reach the caller.
            for (var i = 0; i < count; i++)
                audio.samples[i] = reader.ReadSingle();
            audio.frequency = reader.ReadInt32();
            audio.channels = reader.ReadInt32();
            audio.wavpath = reader.ReadString();
            return audio;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or EndOfStreamException)
        {
            Log.e("Exception while deserializing: {0}", error.Message);
            return null;
        }
    }
}
