namespace Tillwick.Engine.Storage;

/// <summary>The player's stored texts and whole numbers, by case-sensitive key. Changes reach the disk together.</summary>
public static class Preferences
{
    private static Dictionary<string, object> s_Entries = [];
    private static PreferenceFile? s_File;
    private static bool s_HasChanges;
    private static bool s_WritesInBackground;

    // The write that a worker is busy with, which answers whether it succeeded.
    private static Handover<bool>? s_Writing;

    // A write can take the worker a good part of a frame, with records to write out more on a busy machine: a
    // repeatable run hears of it this many frames later, so that its frames do not stand waiting where the game's would
    // not.
    internal const int FramesToWrite = 15;
    private static bool s_WasLastSaveWritten = true;

    // Entries that a worker is making, to be set as if at the moment they were asked for.
    private static Making? s_Making;

    public static IReadOnlyCollection<string> Keys
    {
        get
        {
            Settle();
            return s_Entries.Keys;
        }
    }

    /// <summary>Whether saves are left to a worker now; see <see cref="WriteInBackground"/>.</summary>
    public static bool IsWritingInBackground => s_WritesInBackground;

    /// <summary>Loads the preferences of a folder. Until then, and after <see cref="Close"/>, they live in memory only.</summary>
    public static void Open(string folder, IFileSystem files)
    {
        FinishWriting();
        s_File = new PreferenceFile(folder, files);
        s_Entries = s_File.Load();
        s_HasChanges = false;
    }

    /// <summary>Forgets the folder and every entry, without saving.</summary>
    public static void Close()
    {
        FinishWriting();
        s_File = null;
        s_Entries = [];
    }

    public static bool Has(string key)
    {
        SettleFor(key);
        return s_Entries.ContainsKey(key);
    }

    public static string GetString(string key, string fallback = "")
    {
        SettleFor(key);
        return s_Entries.GetValueOrDefault(key) as string ?? fallback;
    }

    public static int GetInt(string key, int fallback = 0)
    {
        SettleFor(key);
        return s_Entries.GetValueOrDefault(key) is int number ? number : fallback;
    }

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void Delete(string key)
    {
        SettleFor(key);
        s_HasChanges |= s_Entries.Remove(key);
    }

    public static void DeleteAll()
    {
        Settle();
        s_HasChanges |= s_Entries.Count > 0;
        s_Entries.Clear();
    }

    /// <summary>
    /// Sets the entries of the keys, which a worker makes from values taken now, such as records copied for it to write
    /// out, so that the frame that asks for them need not wait. They count as set from this moment: whoever reads or
    /// changes one of them, lists the keys, or saves, before the worker is done waits for it; other entries are read
    /// and changed at once. Once they are set, on this thread, <paramref name="whenSet"/> is told whether they were
    /// made; entries that could not be made are logged and none of them is set.
    /// </summary>
    public static void SetLater(
        IReadOnlyCollection<string> keys,
        Func<IReadOnlyList<KeyValuePair<string, object>>> make,
        Action<bool> whenSet
    )
    {
        Settle();
        s_Making = new Making(Task.Run(make), [.. keys], whenSet);
    }

    /// <summary>
    /// Writes all changes at once. A failure is logged and answers false; the next save writes everything. Within
    /// <see cref="WriteInBackground"/> the changes are taken now and a worker writes them, which answers true.
    /// </summary>
    public static bool Save()
    {
        TakeWrite();
        s_WasLastSaveWritten = true;
        if (s_Making is { IsSaved: false } making && s_File is { } later && s_WritesInBackground)
        {
            // The entries are put together with the others, and the file encoded, by the worker that makes them.
            var entries = new Dictionary<string, object>(s_Entries);
            making.IsSaved = true;
            s_Writing = new Handover<bool>(
                Task.Run(() => making.TryTake() is { } made && later.Save(Merged(entries, made))),
                FramesToWrite
            );
            s_HasChanges = false;
            return true;
        }

        Settle();
        if (s_HasChanges && s_File is { } file && s_WritesInBackground)
        {
            if (!file.TryEncode(s_Entries, out var bytes))
            {
                s_WasLastSaveWritten = false;
                return false;
            }
            s_Writing = new Handover<bool>(Task.Run(() => file.Write(bytes)), FramesToWrite);
        }
        else if (s_HasChanges && s_File?.Save(s_Entries) == false)
        {
            s_WasLastSaveWritten = false;
            return false;
        }

        s_HasChanges = false;
        return true;
    }

    /// <summary>
    /// Writes all changes before it answers, also within <see cref="WriteInBackground"/>: for a change that the player
    /// is to be told of only once it is on the disk.
    /// </summary>
    public static bool SaveNow()
    {
        var before = s_WritesInBackground;
        s_WritesInBackground = false;
        try
        {
            return Save();
        }
        finally
        {
            s_WritesInBackground = before;
        }
    }

    /// <summary>
    /// The entries of the file kept from before the one loaded, for a record that is damaged in the loaded file and may
    /// be whole there; none when the loaded file was that one already. They must be asked for before the first save.
    /// </summary>
    public static IReadOnlyDictionary<string, object> Previous
    {
        get
        {
            FinishWriting();
            return s_File?.ReadPrevious() ?? s_NoEntries;
        }
    }

    private static readonly Dictionary<string, object> s_NoEntries = [];

    /// <summary>
    /// Keeps the file loaded aside, as damaged, when the next save replaces it, and leaves the previous file in its
    /// place: for a file that held a record damaged, which the previous one holds whole.
    /// </summary>
    public static void KeepLoadedFileAside() => s_File?.KeepLoadedFileAside();

    /// <summary>
    /// After a save that failed, whether the file in place is still the one from before it, as it is unless the disk
    /// took the new file and then refused to put the old one back: what the game starts from next time may then be
    /// either.
    /// </summary>
    public static bool IsOldFileInPlace => s_File?.IsOldFileInPlace ?? true;

    /// <summary>
    /// Whether the last save reached the disk: none while a worker is still writing it. A save that had nothing new to
    /// write counts as written. In a <see cref="Time.IsRepeatable"/> run the answer comes a fixed number of frames after
    /// the save, however quick or slow the worker, which is waited for then if need be.
    /// </summary>
    public static bool? WasLastSaveWritten
    {
        get
        {
            if (s_Writing is { IsDue: false })
                return null;

            FinishWriting();
            return s_WasLastSaveWritten;
        }
    }

    /// <summary>
    /// Until the answer is disposed, saves leave the disk to a worker, so that the frame that saves does not wait on
    /// it; syncing a file can take a good part of a second on a busy disk. The file is still always either the old one
    /// or the new one. Every later save, opening and closing waits for the worker first.
    /// </summary>
    public static BackgroundWriting WriteInBackground(bool when = true)
    {
        var writing = new BackgroundWriting(s_WritesInBackground);
        s_WritesInBackground |= when;
        return writing;
    }

    /// <summary>Waits for the worker's write. After a failed one, which is logged, the next save writes everything.</summary>
    internal static void FinishWriting()
    {
        Settle();
        TakeWrite();
    }

    private static void TakeWrite()
    {
        if (s_Writing is not { } writing)
            return;

        s_Writing = null;
        s_WasLastSaveWritten = writing.Take();
        s_HasChanges |= !s_WasLastSaveWritten;
    }

    /// <summary>Sets the entries that a worker is making, waiting for it if need be, when the key is among them.</summary>
    public static void SettleFor(string key)
    {
        if (s_Making is { } making && making.Keys.Contains(key))
            Settle();
    }

    /// <summary>Sets the entries that a worker is making, waiting for it if need be.</summary>
    public static void Settle()
    {
        if (s_Making is not { } making)
            return;

        s_Making = null;
        var made = making.TryTake();
        if (made is not null)
        {
            foreach (var (key, value) in made)
                s_Entries[key] = value;

            // A save that took them along writes them with the rest; one that failed to is told by its own answer.
            s_HasChanges |= !making.IsSaved;
        }
        making.WhenSet(made is not null);
    }

    private static Dictionary<string, object> Merged(
        Dictionary<string, object> entries,
        IReadOnlyList<KeyValuePair<string, object>> made
    )
    {
        foreach (var (key, value) in made)
            entries[key] = value;
        return entries;
    }

    /// <summary>Puts back the way of saving that came before.</summary>
    public readonly struct BackgroundWriting(bool before) : IDisposable
    {
        public void Dispose() => s_WritesInBackground = before;
    }

    private static void Set(string key, object value)
    {
        SettleFor(key);
        s_HasChanges |= !value.Equals(s_Entries.GetValueOrDefault(key));
        s_Entries[key] = value;
    }

    /// <summary>Entries being made on a worker, and who is to be told once they are set.</summary>
    private sealed class Making(
        Task<IReadOnlyList<KeyValuePair<string, object>>> work,
        HashSet<string> keys,
        Action<bool> whenSet
    )
    {
        public HashSet<string> Keys => keys;

        public Action<bool> WhenSet => whenSet;

        /// <summary>Whether a save has taken them along, to write them once they are made.</summary>
        public bool IsSaved { get; set; }

        /// <summary>The entries, waited for; none, with the failure logged, when they could not be made.</summary>
        public IReadOnlyList<KeyValuePair<string, object>>? TryTake()
        {
            try
            {
                return work.GetAwaiter().GetResult();
            }
            catch (Exception exception)
            {
                // Logged once, by whichever thread asks first: both ask, and they ask in turn.
                if (Interlocked.Exchange(ref m_IsReported, 1) == 0)
                    EngineLog.Error($"Could not save the preferences: {exception.Message}");
                return null;
            }
        }

        private int m_IsReported;
    }
}
