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

    public Dictionary<string, object> Load()
    {
        NoteFoldersInTheWay();
        var entries = TryRead(m_Current) ?? TryRead(m_Previous) ?? [];
        Attempt("move a damaged preferences file aside", MoveDamagedAside);
        return entries;
    }

    /// <summary>
    /// After a save that failed, whether the file in place is still the one from before it: it is unless the disk took
    /// the new file and then refused to put the old one back.
    /// </summary>
    public bool IsOldFileInPlace { get; private set; } = true;

    public bool Save(Dictionary<string, object> entries) => Write(Encode(entries));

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
                files.Write(m_Temporary, bytes.Span);
                files.Sync(m_Temporary);
                var hadCurrent = files.Exists(m_Current);
                if (hadCurrent)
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
                    PutTheOldFileBack(hadCurrent, exception);
                    throw;
                }
            }
        );

    /// <summary>
    /// Undoes the renames of a save whose folder could not be synced, so that a save answered as not written is not on
    /// the disk either: the game goes on from the old file, and a deleted farm that the player was told still stands
    /// would otherwise be gone at the next start. A disk that fails that too is told of with the save's own failure.
    /// </summary>
    private void PutTheOldFileBack(bool hadCurrent, Exception failure)
    {
        try
        {
            files.Rename(m_Current, m_Temporary);
            if (hadCurrent)
                files.Rename(m_Previous, m_Current);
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

    private static bool Attempt(string task, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Could not {task}: {exception.Message}");
            return false;
        }
    }

    private Dictionary<string, object>? TryRead(string path)
    {
        try
        {
            return files.Exists(path) ? Decode(files.Read(path)) : null;
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or UnauthorizedAccessException
                        or JsonException
                        or InvalidOperationException
                        or FormatException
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
                files.Rename(
                    path,
                    Enumerable
                        .Range(1, int.MaxValue)
                        .Select(number => Path.Combine(folder, $"preferences.damaged-{number}.json"))
                        .First(aside => !IsTaken(aside))
                );
            m_Damaged.Dequeue();
        }
    }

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
