using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>
/// Keeps measured boxes and rasterised pixels on disk, under the hash of the drawing that gave them. An entry is packed
/// in bands of rows, each on its own: a picture as large as the screen unpacks on all cores in a few milliseconds,
/// where one stream would keep a frame waiting for tens. An entry starts with the packed length of each band. Most
/// sprites fit in one band, and that one is packed and unpacked on the calling thread: handing a single band to the
/// pool costs more than the work, and on a busy machine a frame that brings many sprites would wait for a thread again
/// and again.
/// </summary>
public static class DrawingCache
{
    private const int FastestQuality = 1;
    private const int WindowBits = 22;
    private const int BandBytes = 1 << 18;
    private const int LengthBytes = sizeof(int);

    /// <summary>Null switches the cache off. Several processes may share one folder.</summary>
    public static string? Folder { get; set; } = MachineCache.FolderFor("drawings-in-bands");

    /// <summary>
    /// Fills <paramref name="into"/> whole from an entry of exactly its length, and answers false for an entry that is
    /// missing or damaged. The packed bytes pass through a pooled buffer, so that large pictures leave no garbage.
    /// </summary>
    internal static bool Read(string key, Span<byte> into)
    {
        if (Folder is not { } folder)
            return false;

        byte[]? packed = null;
        try
        {
            using var file = File.OpenHandle(Path.Combine(folder, key));
            var length = RandomAccess.GetLength(file);
            if (length > LongestEntry(into.Length))
                return false;

            packed = ArrayPool<byte>.Shared.Rent((int)length);
            var read = 0;
            while (
                read < length
                && RandomAccess.Read(file, packed.AsSpan(read, (int)length - read), read) is > 0 and var got
            )
                read += got;
            return Unpack(packed.AsSpan(0, read), into);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            GiveUp(exception);
            return false;
        }
        finally
        {
            if (packed is not null)
                ArrayPool<byte>.Shared.Return(packed);
        }
    }

    /// <summary>Answers whether the entry is on disk, where a later <see cref="Read"/> finds it.</summary>
    internal static bool Write(string key, ReadOnlySpan<byte> bytes)
    {
        if (Folder is not { } folder)
            return false;

        var bands = BandsOf(bytes.Length);
        var slot = BrotliEncoder.GetMaxCompressedLength(Math.Min(bytes.Length, BandBytes));
        // Outside the pool: written only when a picture is first made, the buffer is as large as the picture, and the
        // pool would keep it for minutes after the burst of new pictures is over.
        using var packed = new PixelBuffer(bands * (LengthBytes + slot));
        string? temporary = null;
        try
        {
            if (!Pack(bytes, packed, bands, slot))
                return false;

            temporary = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
            using (var file = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                var lengths = packed.Span[..(bands * LengthBytes)];
                RandomAccess.Write(file, lengths, 0);
                long offset = lengths.Length;
                for (var band = 0; band < bands; band++)
                {
                    var length = BinaryPrimitives.ReadInt32LittleEndian(lengths[(band * LengthBytes)..]);
                    RandomAccess.Write(file, packed.Span.Slice(bands * LengthBytes + band * slot, length), offset);
                    offset += length;
                }
            }
            File.Move(temporary, Path.Combine(folder, key), overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A disk that filled up halfway through must not keep the half-written entry as well.
            if (temporary is not null)
                DeleteQuietly(temporary);
            GiveUp(exception);
            return false;
        }
    }

    private static int BandsOf(int length) => Math.Max(1, (length + BandBytes - 1) / BandBytes);

    /// <summary>
    /// The most that an entry of so many bytes can take, each band packed at its worst: anything longer is not one of
    /// ours, and is never read into memory.
    /// </summary>
    private static long LongestEntry(int length) =>
        (long)BandsOf(length) * (LengthBytes + BrotliEncoder.GetMaxCompressedLength(Math.Min(length, BandBytes)));

    /// <summary>Packs each band into a slot of its own after the lengths, which are written first.</summary>
    private static unsafe bool Pack(ReadOnlySpan<byte> bytes, PixelBuffer packed, int bands, int slot)
    {
        if (bands == 1)
            return PackBand(bytes, packed.Span, 0, bands, slot);

        var failed = 0;
        fixed (byte* first = bytes)
        {
            var (from, length) = ((nint)first, bytes.Length);
            Parallel.For(
                0,
                bands,
                band =>
                {
                    if (!PackBand(BandOf(from, length, band), packed.Span, band, bands, slot))
                        Interlocked.Exchange(ref failed, 1);
                }
            );
        }
        return failed == 0;
    }

    private static bool PackBand(ReadOnlySpan<byte> source, Span<byte> packed, int band, int bands, int slot)
    {
        var target = packed.Slice(bands * LengthBytes + band * slot, slot);
        if (!BrotliEncoder.TryCompress(source, target, out var written, FastestQuality, WindowBits))
            return false;

        BinaryPrimitives.WriteInt32LittleEndian(packed[(band * LengthBytes)..], written);
        return true;
    }

    /// <summary>Answers false unless the lengths account for every packed byte and each band fills its rows exactly.</summary>
    private static unsafe bool Unpack(ReadOnlySpan<byte> packed, Span<byte> into)
    {
        var bands = BandsOf(into.Length);
        if (bands == 1)
        {
            return packed.Length > LengthBytes
                && BinaryPrimitives.ReadInt32LittleEndian(packed) == packed.Length - LengthBytes
                && UnpackBand(packed[LengthBytes..], into);
        }

        var starts = new int[bands + 1];
        starts[0] = bands * LengthBytes;
        if (packed.Length < starts[0])
            return false;

        for (var band = 0; band < bands; band++)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(packed[(band * LengthBytes)..]);
            if (length <= 0 || length > packed.Length - starts[band])
                return false;
            starts[band + 1] = starts[band] + length;
        }
        if (starts[bands] != packed.Length)
            return false;

        var failed = 0;
        fixed (byte* source = packed)
        fixed (byte* target = into)
        {
            var (from, to, length) = ((nint)source, (nint)target, into.Length);
            Parallel.For(
                0,
                bands,
                band =>
                {
                    var input = new ReadOnlySpan<byte>((byte*)from + starts[band], starts[band + 1] - starts[band]);
                    if (!UnpackBand(input, BandOf(to, length, band)))
                        Interlocked.Exchange(ref failed, 1);
                }
            );
        }
        return failed == 0;
    }

    private static bool UnpackBand(ReadOnlySpan<byte> input, Span<byte> rows) =>
        BrotliDecoder.TryDecompress(input, rows, out var written) && written == rows.Length;

    private static unsafe Span<byte> BandOf(nint first, int length, int band)
    {
        var start = band * BandBytes;
        return new Span<byte>((byte*)first + start, Math.Min(BandBytes, length - start));
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Info($"A half-written drawing is left in the cache: {exception.Message}");
        }
    }

    private static void GiveUp(Exception exception)
    {
        EngineLog.Info($"Drawings are no longer cached: {exception.Message}");
        Folder = null;
    }
}
