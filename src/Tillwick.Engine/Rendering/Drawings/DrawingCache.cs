using System.Buffers;
using System.IO.Compression;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>Keeps measured boxes and rasterised pixels on disk, under the hash of the drawing that gave them.</summary>
public static class DrawingCache
{
    private const int FastestQuality = 1;
    private const int WindowBits = 22;

    /// <summary>Null switches the cache off. Several processes may share one folder.</summary>
    public static string? Folder { get; set; } = MachineCache.FolderFor("drawings");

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
            if (length > int.MaxValue)
                return false;

            packed = ArrayPool<byte>.Shared.Rent((int)length);
            var read = 0;
            while (
                read < length
                && RandomAccess.Read(file, packed.AsSpan(read, (int)length - read), read) is > 0 and var got
            )
                read += got;
            return BrotliDecoder.TryDecompress(packed.AsSpan(0, read), into, out var written) && written == into.Length;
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

    internal static void Write(string key, ReadOnlySpan<byte> bytes)
    {
        if (Folder is not { } folder)
            return;

        var packed = ArrayPool<byte>.Shared.Rent(BrotliEncoder.GetMaxCompressedLength(bytes.Length));
        try
        {
            if (!BrotliEncoder.TryCompress(bytes, packed, out var length, FastestQuality, WindowBits))
                return;

            var temporary = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
            File.WriteAllBytes(temporary, packed.AsSpan(0, length));
            File.Move(temporary, Path.Combine(folder, key), overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            GiveUp(exception);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(packed);
        }
    }

    private static void GiveUp(Exception exception)
    {
        EngineLog.Info($"Drawings are no longer cached: {exception.Message}");
        Folder = null;
    }
}
