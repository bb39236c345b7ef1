namespace Tillwick.Testing;

/// <summary>
/// A disk in memory that breaks at a chosen operation, and loses what was not synced when the power goes: the bytes of
/// files, and the renames and new folders made since the folder they are in was last synced.
/// </summary>
internal sealed class FragileDisk : IFileSystem
{
    private readonly HashSet<string> m_Unsynced = [];
    private readonly List<(string From, string To, byte[]? Replaced)> m_UnsyncedRenames = [];
    private readonly HashSet<string> m_UnsyncedFolders = [];
    private int m_Renames;

    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Folders, which stand in the way of a file of the same name as on a real disk.</summary>
    public HashSet<string> Folders { get; } = [];

    /// <summary>How many more writes, syncs and renames succeed.</summary>
    public int Life { get; set; } = int.MaxValue;

    /// <summary>Whether the disk works again after the one operation that fails, as after a passing fault.</summary>
    public bool FailsOnce { get; set; }

    /// <summary>When set, each write first waits for it to open, as a busy disk keeps a worker waiting.</summary>
    public ManualResetEventSlim? Gate { get; set; }

    /// <summary>How many renames have been done, counted so that another thread may watch a write end.</summary>
    public int Renames => Volatile.Read(ref m_Renames);

    public bool Exists(string path) => Files.ContainsKey(path);

    public bool IsFolder(string path) => Folders.Contains(path);

    public byte[] Read(string path) => Files[path];

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (Gate is { } gate && !gate.Wait(TimeSpan.FromSeconds(30)))
            throw new TimeoutException("The disk stayed busy for 30 s: nothing opened its gate.");
        if (Folders.Contains(path))
            throw new UnauthorizedAccessException($"{path} is a folder.");
        if (!IsThere(Above(path)))
            throw new DirectoryNotFoundException($"There is no folder {Above(path)}.");
        m_Unsynced.Add(path);
        Files[path] = bytes[..(bytes.Length / 2)].ToArray();
        Wear();
        Files[path] = bytes.ToArray();
    }

    public void Sync(string path)
    {
        Wear();
        m_Unsynced.Remove(path);
    }

    public void Rename(string from, string to)
    {
        Wear();
        if (Folders.Contains(to) || Files.ContainsKey(to) && Folders.Contains(from))
            throw new IOException($"{to} is in the way.");
        if (Folders.Remove(from))
        {
            Folders.Add(to);
            return;
        }

        m_UnsyncedRenames.Add((from, to, Files.GetValueOrDefault(to)));
        Move(from, to);
        Interlocked.Increment(ref m_Renames);
    }

    public void SyncFolder(string folder)
    {
        Wear();
        if (!IsThere(folder))
            throw new DirectoryNotFoundException($"There is no folder {folder}.");
        m_UnsyncedRenames.Clear();
        m_UnsyncedFolders.RemoveWhere(made => Above(made) == folder);
    }

    public void CreateFolder(string path)
    {
        Wear();
        if (!IsThere(Above(path)))
            throw new DirectoryNotFoundException($"There is no folder {Above(path)}.");
        if (Folders.Add(path))
            m_UnsyncedFolders.Add(path);
    }

    public void CutPower()
    {
        for (var i = m_UnsyncedRenames.Count - 1; i >= 0; i--)
        {
            var (from, to, replaced) = m_UnsyncedRenames[i];
            Move(to, from);
            if (replaced is not null)
                Files[to] = replaced;
        }
        m_UnsyncedRenames.Clear();

        foreach (var path in m_Unsynced)
            Array.Clear(Files[path]);
        m_Unsynced.Clear();

        foreach (var lost in m_UnsyncedFolders)
        {
            Folders.RemoveWhere(folder => IsWithin(folder, lost));
            foreach (var file in Files.Keys.Where(file => IsWithin(file, lost)).ToList())
                Files.Remove(file);
        }
        m_UnsyncedFolders.Clear();
        Life = int.MaxValue;
    }

    /// <summary>The folder that a path is in; a bare name is in the working folder, which is always there.</summary>
    private static string Above(string path) => Path.GetDirectoryName(path) is { Length: > 0 } above ? above : ".";

    private bool IsThere(string folder) => folder == "." || Folders.Contains(folder);

    private static bool IsWithin(string path, string folder) =>
        path == folder || path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private void Move(string from, string to)
    {
        Files[to] = Files[from];
        Files.Remove(from);
        if (m_Unsynced.Remove(from))
            m_Unsynced.Add(to);
    }

    private void Wear()
    {
        if (Life-- > 0)
            return;

        if (FailsOnce)
            Life = int.MaxValue;
        throw new IOException("The disk is full.");
    }
}
