using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace MardoviUtils;

/// <summary>The compression and the integrity hash that wrap records, cloud payloads and resources.</summary>
public static class Envelope
{
    public static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal))
            gzip.Write(bytes);
        return buffer.ToArray();
    }

    public static Stream Decompress(byte[] bytes) =>
        new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);

    public static string Pack(ReadOnlySpan<byte> bytes) => Convert.ToBase64String(Compress(bytes));

    public static Stream Unpack(string text) => Decompress(Convert.FromBase64String(text));

    public static byte[] Hash(string key, byte[] bytes) => HMACSHA256.HashData(Encoding.ASCII.GetBytes(key), bytes);

    public static string Sign(string key, string text) =>
        Convert.ToBase64String(Hash(key, Encoding.ASCII.GetBytes(text)));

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
