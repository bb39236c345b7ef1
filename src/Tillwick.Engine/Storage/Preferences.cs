namespace Tillwick.Engine.Storage;

/// <summary>The player's stored texts and whole numbers, by case-sensitive key. Changes reach the disk together.</summary>
public static class Preferences
{
    private static Dictionary<string, object> s_Entries = [];
    private static PreferenceFile? s_File;
    private static bool s_HasChanges;

    public static IReadOnlyCollection<string> Keys => s_Entries.Keys;

    /// <summary>Loads the preferences of a folder. Until then, and after <see cref="Close"/>, they live in memory only.</summary>
    public static void Open(string folder, IFileSystem files)
    {
        s_File = new PreferenceFile(folder, files);
        s_Entries = s_File.Load();
        s_HasChanges = false;
    }

    /// <summary>Forgets the folder and every entry, without saving.</summary>
    public static void Close()
    {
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

    /// <summary>Writes all changes at once. A failure is logged and answers false; the next save writes everything.</summary>
    public static bool Save()
    {
        if (s_HasChanges && s_File?.Save(s_Entries) == false)
            return false;

        s_HasChanges = false;
        return true;
    }

    private static void Set(string key, object value)
    {
        s_HasChanges |= !value.Equals(s_Entries.GetValueOrDefault(key));
        s_Entries[key] = value;
    }
}
