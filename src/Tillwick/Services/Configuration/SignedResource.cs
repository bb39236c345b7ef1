using System.Security.Cryptography;

namespace MardoviUtils;

/// <summary>The compressed files that the build puts beside the program, each with its hash in a second file.</summary>
public static class SignedResource
{
    public const string IntegritySuffix = "_i";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>Under <c>--developer</c>, a file in the data folder's own resources folder comes first.</summary>
    public static byte[]? Load(string name)
    {
        string trial = Path.Combine(Application.DataFolder, "resources", name);
        string path = Application.IsDeveloper && File.Exists(trial) ? trial : Path.Combine(Folder, name);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public static bool CheckResourceHash(byte[]? data, byte[]? data_i) =>
        data != null && data_i?.Length >= HMACSHA256.HashSizeInBytes && data_i.AsSpan().StartsWith(Hash(data));

    public static void Write(string folder, string name, byte[] content)
    {
        byte[] data = Envelope.Compress(content);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name), data);
        File.WriteAllBytes(Path.Combine(folder, name + IntegritySuffix), Hash(data));
    }

    private static byte[] Hash(byte[] data) => Envelope.Hash(DeploymentSettings.Current.resourceKey, data);
}
