using System.IO.Compression;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>Keeps measured boxes and rasterised pixels on disk, under the hash of the drawing that gave them.</summary>
public static class DrawingCache
{
    private const int FastestQuality = 1;
    private const int WindowBits = 22;

    /// <summary>Null switches the cache off. Several processes may share one folder.</summary>
    public static string? Folder { get; set; } = DefaultFolder();

    /// <summary>Null for an entry that is missing or damaged.</summary>
    internal static byte[]? Read(string key, int length)
    {
        if (Folder is not { } folder || !File.Exists(Path.Combine(folder, key)))
            return null;

        try
        {
            var bytes = new byte[length];
            var packed = File.ReadAllBytes(Path.Combine(folder, key));
            return BrotliDecoder.TryDecompress(packed, bytes, out var written) && written == length ? bytes : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            GiveUp(exception);
            return null;
        }
    }

    internal static void Write(string key, byte[] bytes)
    {
        if (Folder is not { } folder)
            return;

        try
        {
            var packed = new byte[BrotliEncoder.GetMaxCompressedLength(bytes.Length)];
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
    }

    private static void GiveUp(Exception exception)
    {
        EngineLog.Info($"Drawings are no longer cached: {exception.Message}");
        Folder = null;
    }

    private static string DefaultFolder()
    {
        var caches = OperatingSystem.IsLinux()
            ? Environment.GetEnvironmentVariable("XDG_CACHE_HOME")
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(caches))
            caches = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(caches, "Tillwick", "drawings");
    }
}
