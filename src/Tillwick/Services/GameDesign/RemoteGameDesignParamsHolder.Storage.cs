/*
 * Lists default values and carries a designer's edits from one run to the next. Defaults come from
 * a hash-checked, compressed resource or, in a source tree, from GameDesignDefaults once Find
 * misses a name or an overlay opens. Edits are stored as Base64 text. ReadEntries reads both the
 * resource and the saved record, handing each entry to AddDefault or ApplyEdit.
 */
namespace MardoviUtils;

public sealed partial class RemoteGameDesignParamsHolder
{
    public const string DefaultsResource = "gamedesign";
    private const string SAVE_KEY = "GDPARAMS";
    private const int SAVE_VERSION = 3;

    public sealed class StringHolder
    {
        public string str = "";
    }

    private static bool s_DefaultsPending;

    private static IPersistentStorage Storage => Services.GetInstance().GetPersistentStorage();

    /// <summary>Lists the parameters that have not registered yet, so that edits and remote values can reach them.</summary>
    /// <remarks>
    /// Only a published game carries the resource. In the source tree content changes without a build, and a stale
    /// list would undo that tuning, so there the list is made from the live content, when it is first needed.
    /// </remarks>
    public static void LoadDefaultValuesFromResource()
    {
        s_DefaultsPending = !Application.ContentFolder.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal);
        if (s_DefaultsPending)
            return;

        byte[]? data = LoadTextAssetFromResources(DefaultsResource);
        if (
            SignedResource.CheckResourceHash(
                data,
                LoadTextAssetFromResources(DefaultsResource + SignedResource.IntegritySuffix)
            )
        )
            ReadDefaults(Envelope.Decompress(data!));
    }

    /// <summary>
    /// Each entry is category, folder, name and value, in that order. The category is put in upper
    /// case because the overlay matches it exactly against its tab names, and it cannot be empty,
    /// as an empty text ends the list.
    /// </summary>
    public static void ReadDefaults(Stream stream) =>
        ReadEntries(
            stream,
            DefaultsResource,
            (group, reader) =>
                AddDefault(
                    group.ToUpperInvariant(),
                    reader.ReadText().ToUpperInvariant(),
                    reader.ReadText(),
                    reader.ReadValue()
                )
        );

    /// <summary>Registers the record of all edited values; the storage's next save writes it.</summary>
    public static void SaveStateToPrefs()
    {
        Log.d("START save gd params");
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        // An unedited parameter is left out, so that it follows a default that changes later.
        foreach (var (name, entry) in Parameters.Where(pair => pair.Value.IsEdited))
        {
            Log.d("Saving changed GD param {0}", name);
            writer.WriteValue(name);
            writer.WriteValue(entry.value);
        }
        // ReadEntries stops at this empty text; without it, it would read on past the last entry.
        writer.WriteValue("");
        Storage.Register(SAVE_KEY, new StringHolder { str = Convert.ToBase64String(buffer.ToArray()) }, SAVE_VERSION);
        Log.d("END save gd params");
    }

    public static void LoadStateFromStorage()
    {
        if (!Storage.Holds(SAVE_KEY, SAVE_VERSION))
            return;

        string text = Storage.Load<StringHolder>(SAVE_KEY).str;
        // Text that is not Base64 becomes an empty record instead of an exception, and no edit is
        // applied.
        byte[] bytes = System.Buffers.Text.Base64.IsValid(text) ? Convert.FromBase64String(text) : [];
        ReadEntries(new MemoryStream(bytes), SAVE_KEY, (name, reader) => ApplyEdit(name, reader.ReadValue()));
    }

    private static byte[]? LoadTextAssetFromResources(string resourceName)
    {
        byte[]? bytes = SignedResource.Load(resourceName);
        if (bytes == null)
            Log.e(
                "[Remote Game Design Params] Default Values could not be loaded, resource {0} not found.",
                resourceName
            );
        return bytes;
    }

    private static ParamInfo? Find(string name)
    {
        if (!Parameters.ContainsKey(name))
            ListPendingDefaults();
        return Parameters.GetValueOrDefault(name);
    }

    private static void ListPendingDefaults()
    {
        if (!s_DefaultsPending)
            return;

        // Cleared before collecting, so that a call made meanwhile does not start a second
        // listing.
        s_DefaultsPending = false;
        foreach (var (name, entry) in GameDesignDefaults.Collect())
        {
            Categories.Add(entry.category);
            // An entry that has already registered stays, because it holds the binding to its
            // field and perhaps an edit.
            Parameters.TryAdd(name, entry);
        }
    }

    /// <summary>Reads entries that each begin with a text, up to the empty text; damage keeps what came before it.</summary>
    private static void ReadEntries(Stream stream, string source, Action<string, BinaryReader> readEntry)
    {
        using var reader = new BinaryReader(stream);
        try
        {
            while (reader.ReadText() is { Length: > 0 } first)
                readEntry(first, reader);
        }
        catch (Exception error) when (Envelope.IsDamage(error))
        {
            Log.e("The rest of {0} cannot be read: {1}", source, error.Message);
        }
    }

    private static void AddDefault(string category, string folder, string name, object? value)
    {
        bool consistent;
        lock (Registering)
        {
            Categories.Add(category);
            // A registered value wins over the listed one, and a difference is merely logged.
            // Equals compares boxed values, so an int 1 and a float 1 count as different.
            consistent =
                Parameters.TryAdd(name, new ParamInfo(category, folder, value))
                || Equals(Parameters[name].value, value);
        }
        if (!consistent)
            Log.w("Inconsistent value for GD param {0} between loaded and defaults!", name);
    }

    private static void ApplyEdit(string name, object? value)
    {
        // The type must match exactly: a saved int 5 is dropped, with this same warning, once the
        // field is a float. A null passes for a text parameter.
        if (Find(name) is not { } entry || (value?.GetType() ?? typeof(string)) != entry.ValueType)
        {
            Log.w("Param {0} not found loading GD params!", name);
            return;
        }

        // The default stays as it was, so the entry still counts as edited and is saved again. If
        // no field is bound yet, Bind writes the value later.
        entry.value = value;
        entry.UpdateValue();
    }
}
