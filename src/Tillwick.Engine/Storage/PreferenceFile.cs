using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tillwick.Engine.Storage;

/// <summary>Keeps texts and whole numbers in a file that is always either the old one or the new one, whatever fails.</summary>
internal sealed class PreferenceFile(string folder, IFileSystem files)
{
    private static readonly JsonWriterOptions s_Format = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string m_Current = Path.Combine(folder, "preferences.json");
    private readonly string m_Previous = Path.Combine(folder, "preferences.previous.json");
    private readonly string m_Temporary = Path.Combine(folder, "preferences.tmp");

    // Unreadable files, and folders in the way of one, that are still in their place: nothing is saved over them.
    private readonly Queue<string> m_Damaged = [];

    // A farm's file runs to megabytes, which a buffer made afresh for each save would leave to the slowest collection.
    private readonly ArrayBufferWriter<byte> m_Buffer = new();

    // Whether the file loaded is the current one, so that the previous one is older still and may hold a record whole
    // that the current one holds damaged.
    private bool m_HasLoadedCurrent;
    private Dictionary<string, object>? m_PreviousEntries;

    // Whether the next save keeps the file in place aside, as damaged, and leaves the previous one where it is.
    private bool m_KeepsLoadedAside;

    /// <summary>
    /// The largest file read. A farm's file runs to a few megabytes, every record in it unpacking to at most 64 MB; one
    /// far larger is not one that the game wrote, and holds texts longer than any save could write out again.
    /// </summary>
    public const int LargestFile = 64 * 1024 * 1024;

    public Dictionary<string, object> Load()
    {
        NoteFoldersInTheWay();
        var current = TryRead(m_Current);
        m_HasLoadedCurrent = current is not null;
        m_PreviousEntries = null;
        m_KeepsLoadedAside = false;
        var entries = current ?? TryRead(m_Previous) ?? [];
        Attempt("move a damaged preferences file aside", MoveDamagedAside);
        return entries;
    }

    /// <summary>
    /// The entries of the file from before the one loaded, read once: none when the file loaded was that one already.
    /// Asked for before the first save, which would put the loaded file in its place.
    /// </summary>
    public IReadOnlyDictionary<string, object> ReadPrevious() =>
        m_PreviousEntries ??= m_HasLoadedCurrent ? TryRead(m_Previous) ?? [] : [];

    /// <summary>
    /// Has the next save move the file loaded aside, as damaged, rather than over the previous one, which stays in its
    /// place with the records that the loaded file held damaged.
    /// </summary>
    public void KeepLoadedFileAside() => m_KeepsLoadedAside = m_HasLoadedCurrent;

    /// <summary>
    /// After a save that failed, whether the file in place is still the one from before it: it is unless the disk took
    /// the new file and then refused to put the old one back.
    /// </summary>
    public bool IsOldFileInPlace { get; private set; } = true;

    public bool Save(Dictionary<string, object> entries) => TryEncode(entries, out var bytes) && Write(bytes);

    /// <summary>The file's bytes, as <see cref="Encode"/> gives them; entries that cannot be written are logged.</summary>
    public bool TryEncode(Dictionary<string, object> entries, out ReadOnlyMemory<byte> bytes)
    {
        var encoded = ReadOnlyMemory<byte>.Empty;
        var isEncoded = Attempt("save the preferences", () => encoded = Encode(entries));
        bytes = encoded;
        return isEncoded;
    }

    /// <summary>
    /// Puts bytes that <see cref="Encode"/> gave in the file's place. It may run on any thread, one save at a time, and
    /// the next encoding must wait for it.
    /// </summary>
    public bool Write(ReadOnlyMemory<byte> bytes) =>
        Attempt(
            "save the preferences",
            () =>
            {
                IsOldFileInPlace = true;

                // The first save of a new folder makes it, or puts back one that was taken away while the game ran.
                files.CreateFolders(folder);
                MoveDamagedAside();
                var keptAside = m_KeepsLoadedAside ? KeepCopyAside(m_Current) : null;
                files.Write(m_Temporary, bytes.Span);
                files.Sync(m_Temporary);
                var hadCurrent = files.Exists(m_Current);
                if (hadCurrent && keptAside is null)
                    files.Rename(m_Current, m_Previous);
                files.Rename(m_Temporary, m_Current);

                // Until then the file in place may still be the old one after a power cut, and a save that answered
                // that it was written would be lost.
                try
                {
                    files.SyncFolder(folder);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    PutTheOldFileBack(keptAside ?? (hadCurrent ? m_Previous : null), exception);
                    throw;
                }
                m_KeepsLoadedAside = false;
            }
        );

    /// <summary>
    /// Copies a damaged file aside before a save replaces it: the new file goes in its place, and the previous one,
    /// which holds whole what this one held damaged, stays. Answers where the copy is.
    /// </summary>
    private string? KeepCopyAside(string path)
    {
        if (!files.Exists(path))
            return null;

        var aside = FreeAsideName();
        files.Write(aside, files.Read(path));
        files.Sync(aside);
        EngineLog.Warning($"{Path.GetFileName(path)} is kept aside as {Path.GetFileName(aside)}.");
        return aside;
    }

    /// <summary>
    /// Undoes the renames of a save whose folder could not be synced, so that a save answered as not written is not on
    /// the disk either: the game goes on from the old file, and a deleted farm that the player was told still stands
    /// would otherwise be gone at the next start. A disk that fails that too is told of with the save's own failure.
    /// </summary>
    private void PutTheOldFileBack(string? replaced, Exception failure)
    {
        try
        {
            files.Rename(m_Current, m_Temporary);
            if (replaced is not null)
                files.Rename(replaced, m_Current);
            files.SyncFolder(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            IsOldFileInPlace = false;
            throw new IOException(
                $"{failure.Message}, and the new file may stay in place: {exception.Message}",
                failure
            );
        }
    }

    /// <summary>
    /// Runs a task on the file, answering whether it succeeded: whatever fails inside it, the disk or the entries it is
    /// given, is logged and answered, and never stops the game nor its closing.
    /// </summary>
    private static bool Attempt(string task, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Error($"Could not {task}: {exception.Message}");
            return false;
        }
    }

    private Dictionary<string, object>? TryRead(string path)
    {
        try
        {
            if (!files.Exists(path))
                return null;

            var bytes = files.Read(path);
            return bytes.Length > LargestFile
                ? throw new InvalidDataException($"it is larger than {LargestFile / (1024 * 1024)} MB")
                : Decode(bytes);
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or UnauthorizedAccessException
                        or JsonException
                        or InvalidOperationException
                        or FormatException
                        or InvalidDataException
            )
        {
            EngineLog.Warning($"{Path.GetFileName(path)} cannot be read and is kept aside: {exception.Message}");
            m_Damaged.Enqueue(path);
            return null;
        }
    }

    /// <summary>A folder under the name of one of the files, which no save could ever write over.</summary>
    private void NoteFoldersInTheWay()
    {
        foreach (var path in (string[])[m_Current, m_Previous, m_Temporary])
        {
            if (!files.IsFolder(path))
                continue;

            EngineLog.Warning($"{Path.GetFileName(path)} is a folder, which is kept aside.");
            m_Damaged.Enqueue(path);
        }
    }

    private void MoveDamagedAside()
    {
        while (m_Damaged.TryPeek(out var path))
        {
            if (IsTaken(path))
                files.Rename(path, FreeAsideName());
            m_Damaged.Dequeue();
        }
    }

    private string FreeAsideName() =>
        Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"preferences.damaged-{number}.json"))
            .First(aside => !IsTaken(aside));

    private bool IsTaken(string path) => files.Exists(path) || files.IsFolder(path);

    private static Dictionary<string, object> Decode(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var entries = new Dictionary<string, object>();
        foreach (var entry in document.RootElement.EnumerateObject())
            entries[entry.Name] =
                entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetInt32();
        return entries;
    }

    /// <summary>The file's bytes, in a buffer that the next encoding reuses.</summary>
    public ReadOnlyMemory<byte> Encode(Dictionary<string, object> entries)
    {
        var buffer = m_Buffer;
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer, s_Format))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (value is int number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenMemory;
    }
}
