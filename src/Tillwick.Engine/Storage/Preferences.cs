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
    private static bool s_WasLastSaveWritten = true;

    public static IReadOnlyCollection<string> Keys => s_Entries.Keys;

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

    public static bool Has(string key) => s_Entries.ContainsKey(key);

    public static string GetString(string key, string fallback = "") =>
        s_Entries.GetValueOrDefault(key) as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        s_Entries.GetValueOrDefault(key) is int number ? number : fallback;

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void Delete(string key) => s_HasChanges |= s_Entries.Remove(key);

    public static void DeleteAll()
    {
        s_HasChanges |= s_Entries.Count > 0;
        s_Entries.Clear();
    }

    /// <summary>
    /// Writes all changes at once. A failure is logged and answers false; the next save writes everything. Within
    /// <see cref="WriteInBackground"/> the changes are taken now and a worker writes them, which answers true.
    /// </summary>
    public static bool Save()
    {
        FinishWriting();
        s_WasLastSaveWritten = true;
        if (s_HasChanges && s_File is { } file && s_WritesInBackground)
        {
            var bytes = file.Encode(s_Entries);
            s_Writing = new Handover<bool>(Task.Run(() => file.Write(bytes)));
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
    /// Whether the last save reached the disk: none while a worker is still writing it. A save that had nothing new to
    /// write counts as written. In a <see cref="Time.IsRepeatable"/> run the answer comes on the frame after the save,
    /// however quick or slow the worker, which is waited for then if need be.
    /// </summary>
    public static bool? WasLastSaveWritten =>
        s_Writing is { } writing
            ? writing.IsDue
                ? writing.Take()
                : null
            : s_WasLastSaveWritten;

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
        if (s_Writing is not { } writing)
            return;

        s_Writing = null;
        s_WasLastSaveWritten = writing.Take();
        s_HasChanges |= !s_WasLastSaveWritten;
    }

    /// <summary>Puts back the way of saving that came before.</summary>
    public readonly struct BackgroundWriting(bool before) : IDisposable
    {
        public void Dispose() => s_WritesInBackground = before;
    }

    private static void Set(string key, object value)
    {
        s_HasChanges |= !value.Equals(s_Entries.GetValueOrDefault(key));
        s_Entries[key] = value;
    }
}
