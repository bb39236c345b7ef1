using System.Runtime.InteropServices;

namespace Tillwick.Engine.Storage;

/// <summary>The real disk.</summary>
public sealed partial class DiskFileSystem : IFileSystem
{
    private const int ReadOnly = 0;

    // What a file system that cannot sync a folder answers; its renames are then as safe as it makes them.
    private const int InvalidArgument = 22;

    // Windows gives no handle to a folder to sync, and leaves its renames to the system, as does a C library that
    // lacks the calls.
    private static bool s_CanSyncFolders = !OperatingSystem.IsWindows();

    public bool Exists(string path) => File.Exists(path);

    public bool IsFolder(string path) => Directory.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void Write(string path, ReadOnlySpan<byte> bytes) => File.WriteAllBytes(path, bytes);

    public void Sync(string path)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Write);
        RandomAccess.FlushToDisk(file);
    }

    public void Rename(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    /// <summary>Syncs the folder itself, where the names of its files are kept.</summary>
    public void SyncFolder(string folder)
    {
        if (!s_CanSyncFolders)
            return;

        try
        {
            Sync(OpenFile(folder, ReadOnly), folder);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            s_CanSyncFolders = false;
            EngineLog.Info($"Renames are left to the system to keep: {exception.Message}");
        }
    }

    private static void Sync(int handle, string folder)
    {
        if (handle < 0)
            throw FailureTo("open", folder);
        try
        {
            if (SyncFile(handle) != 0 && Marshal.GetLastPInvokeError() != InvalidArgument)
                throw FailureTo("sync", folder);
        }
        finally
        {
            CloseFile(handle);
        }
    }

    public void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// Makes a folder, and any missing above it, that only this user may open: the saves, the log and the reports in
    /// it are nobody else's business. A folder that is already there keeps the permissions it has. The system would
    /// make missing folders above it open to all, and might lose any new one in a power cut.
    /// </summary>
    public static DirectoryInfo CreatePrivateFolder(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            new DiskFileSystem().CreateFolders(full);
        }
        catch (IOException exception) when (Directory.Exists(full))
        {
            // Made but not synced, say in a folder this user may write to but not read: the game can still run in it.
            EngineLog.Warning($"{full} was made, but may not outlive a power cut: {exception.Message}");
        }
        return new DirectoryInfo(full);
    }

    private static IOException FailureTo(string task, string folder) =>
        new($"Could not {task} {folder}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int SyncFile(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseFile(int handle);
}
