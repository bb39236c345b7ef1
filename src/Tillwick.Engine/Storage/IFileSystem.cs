namespace Tillwick.Engine.Storage;

/// <summary>The few file operations that saving needs, so that each of them can be made to fail in a test.</summary>
public interface IFileSystem
{
    /// <summary>Whether a file is at the path.</summary>
    bool Exists(string path);

    /// <summary>Whether a folder is at the path, where it stands in the way of a file of that name.</summary>
    bool IsFolder(string path);

    byte[] Read(string path);

    /// <summary>Creates or replaces a file, whose bytes may still be lost until it is synced.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    void Sync(string path);

    /// <summary>
    /// Renames a file in one step, over any file of the new name, or a folder to a name that is free. The rename may
    /// still be lost until its folder is synced.
    /// </summary>
    void Rename(string from, string to);

    /// <summary>Makes the renames in a folder outlive a power cut, which syncing the files in it does not.</summary>
    void SyncFolder(string folder);

    /// <summary>
    /// Makes a folder inside one that is there, open to this user alone. Like a rename, it may still be lost, with all
    /// that is put in it, until the folder above is synced.
    /// </summary>
    void CreateFolder(string path);
}
