using System.IO.Compression;

namespace Tillwick.App.Bundles;

/// <summary>A bundle file in memory: a zip archive of data, never of code.</summary>
public sealed class LoadedAssetBundle(string path)
{
    private readonly ZipArchive m_Archive = new(new MemoryStream(File.ReadAllBytes(path)));

    public int ReferenceCount { get; set; } = 1;

    public Stream? OpenAsset(string name) => m_Archive.GetEntry(name)?.Open();
}
