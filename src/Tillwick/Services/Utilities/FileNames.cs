namespace MardoviUtils;

/// <summary>Keeps names from outside from becoming paths, and files from being left half written.</summary>
public static class FileNames
{
    public static bool IsPlain(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && !name.AsSpan().ContainsAny("/\\:\0");

    /// <summary>The path of a file directly inside a folder.</summary>
    public static string Inside(string folder, string name) =>
        IsPlain(name)
            ? Path.Combine(folder, name)
            : throw new ArgumentException($"\"{name}\" is not a plain file name.", nameof(name));

    /// <summary>Leaves either the old content or the new, whenever the process may end.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        using (var file = File.Create(temporary))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
