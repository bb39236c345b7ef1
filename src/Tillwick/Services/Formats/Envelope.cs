using System.Buffers;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace MardoviUtils;

/// <summary>The compression and the integrity hash that wrap records, cloud payloads and resources.</summary>
public static partial class Envelope
{
    /// <summary>
    /// The most that packed bytes may unpack to. A record of the largest farm unpacks to a few megabytes, while a few
    /// megabytes packed by hand can unpack to more than the memory holds.
    /// </summary>
    public const int LargestUnpacked = 64 << 20;

    // A signing key is a short text; a longer one is given a buffer of its own.
    private const int LongestKeyOnStack = 256;

    // Each thread keeps the buffer that its largest packing has needed, so that a save's records leave no garbage on
    // their way to their text.
    [ThreadStatic]
    private static MemoryStream? t_Packed;

    public static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal))
            gzip.Write(bytes);
        return buffer.ToArray();
    }

    /// <summary>The unpacked bytes, which end in an <see cref="InvalidDataException"/> past <see cref="LargestUnpacked"/>.</summary>
    public static Stream Decompress(byte[] bytes) =>
        new Bounded(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress), LargestUnpacked);

    public static string Pack(ReadOnlySpan<byte> bytes)
    {
        var packed = t_Packed ??= new MemoryStream();
        packed.SetLength(0);
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(bytes);
        return Convert.ToBase64String(packed.GetBuffer().AsSpan(0, (int)packed.Length));
    }

    public static Stream Unpack(string text) => Decompress(Convert.FromBase64String(text));

    public static byte[] Hash(string key, byte[] bytes) => HMACSHA256.HashData(Encoding.ASCII.GetBytes(key), bytes);

    /// <summary>The text's hash under the key, in base 64. The text's bytes pass through a pooled buffer.</summary>
    public static string Sign(string key, string text)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.ASCII.GetMaxByteCount(text.Length));
        try
        {
            var length = Encoding.ASCII.GetBytes(text, bytes);
            var keyLength = Encoding.ASCII.GetMaxByteCount(key.Length);
            var keyBytes = keyLength <= LongestKeyOnStack ? stackalloc byte[keyLength] : new byte[keyLength];
            keyBytes = keyBytes[..Encoding.ASCII.GetBytes(key, keyBytes)];
            Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
            HMACSHA256.HashData(keyBytes, bytes.AsSpan(0, length), hash);
            return Convert.ToBase64String(hash);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>Whether an exception means that stored bytes are damaged or of another shape.</summary>
    public static bool IsDamage(Exception error) =>
        error
            is FormatException
                or InvalidDataException
                or IOException
                or System.Xml.XmlException
                or OverflowException
                or ArgumentException
                or InvalidCastException
                or InvalidOperationException;
}
