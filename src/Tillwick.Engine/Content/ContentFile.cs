namespace Tillwick.Engine.Content;

/// <summary>A file under a content folder; <paramref name="Path"/> is relative to that folder, with forward slashes.</summary>
public sealed record ContentFile(string Path, string FullPath)
{
    public string Name => System.IO.Path.GetFileName(Path);

    public string ReadText() => File.ReadAllText(FullPath);

    public byte[] ReadBytes() => File.ReadAllBytes(FullPath);

    public bool IsIn(string folder) =>
        folder == "" || Path == folder || Path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal);
}
