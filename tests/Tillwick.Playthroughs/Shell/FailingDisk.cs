namespace Tillwick.Playthroughs.Shell;

/// <summary>The real disk, which can be told to fail from a step of the next save on, as a full or read-only one would.</summary>
internal sealed class FailingDisk : IFileSystem
{
    // A save writes a temporary file, syncs it, moves the current file aside, puts the new one in its place and
    // syncs the folder.
    public const int StepsOfASave = 5;
    public const int StepsUntilInPlace = 4;

    private readonly DiskFileSystem m_Disk = new();
    private int m_StepsLeft = int.MaxValue;
    private Func<Exception> m_Failure = FullDisk;

    public static IOException FullDisk() => new("No space left on device");

    public static UnauthorizedAccessException ReadOnlyFolder() => new("Read-only file system");

    public void Fail(int step, Func<Exception> failure) => (m_StepsLeft, m_Failure) = (step, failure);

    public void Heal() => m_StepsLeft = int.MaxValue;

    public bool Exists(string path) => m_Disk.Exists(path);

    public bool IsFolder(string path) => m_Disk.IsFolder(path);

    public byte[] Read(string path) => m_Disk.Read(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (m_StepsLeft <= 0)
        {
            m_Disk.Write(path, bytes[..(bytes.Length / 2)]);
            Wear();
        }
        m_Disk.Write(path, bytes);
        Wear();
    }

    public void Sync(string path)
    {
        Wear();
        m_Disk.Sync(path);
    }

    public void Rename(string from, string to)
    {
        Wear();
        m_Disk.Rename(from, to);
    }

    public void CreateFolder(string path) => m_Disk.CreateFolder(path);

    public void SyncFolder(string folder)
    {
        Wear();
        m_Disk.SyncFolder(folder);
    }

    private void Wear()
    {
        if (m_StepsLeft-- <= 0)
            throw m_Failure();
    }
}
