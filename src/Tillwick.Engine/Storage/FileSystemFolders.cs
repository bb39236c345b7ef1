namespace Tillwick.Engine.Storage;

/// <summary>Makes folders whose names outlive a power cut, with all that is saved in them.</summary>
public static class FileSystemFolders
{
    /// <summary>
    /// Makes a folder, and any missing above it, each synced into the folder above. A folder that is already there is
    /// left as it is.
    /// </summary>
    public static void CreateFolders(this IFileSystem files, string path)
    {
        if (files.IsFolder(path))
            return;

        var above = Path.GetDirectoryName(path);
        if (above is { Length: > 0 })
            files.CreateFolders(above);
        files.CreateFolder(path);
        files.SyncFolder(above is { Length: > 0 } ? above : ".");
    }
}
