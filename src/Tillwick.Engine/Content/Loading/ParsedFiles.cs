using System.Security.Cryptography;
using System.Text;

namespace Tillwick.Engine.Content.Loading;

/// <summary>
/// Keeps the nodes of the content files on disk, under the hash of all their texts, so that a start with unchanged
/// content reads them back instead of parsing the text again. Nodes that the text shares through anchors stay shared.
/// </summary>
internal static class ParsedFiles
{
    // Raise it whenever the nodes or the way they are written change.
    private const int Format = 1;

    // Each change of the content leaves an entry behind; the game, the tools and the tests each keep their own.
    private const int KeptEntries = 8;

    private enum Kind : byte
    {
        Scalar,
        List,
        Map,
        Again,
    }

    /// <summary>Null switches the cache off. Several processes may share one folder.</summary>
    public static string? Folder { get; set; } = MachineCache.FolderFor("content");

    /// <summary>The last write of parsed files, for whoever must know that it is done.</summary>
    public static Task Writing { get; private set; } = Task.CompletedTask;

    /// <summary>The root node of each file, in order; files that fail to parse have their failure instead.</summary>
    public static (ContentNode? Root, ContentException? Failure)[] Parse(IReadOnlyList<ContentFile> files)
    {
        var texts = files.AsParallel().AsOrdered().Select(file => file.ReadText()).ToArray();
        var key = KeyOf(files, texts);
        if (Read(key, files) is { } known)
            return known;

        var parsed = files.AsParallel().AsOrdered().Select((file, index) => ParseOne(file, texts[index])).ToArray();
        // Writing waits for nobody: the nodes never change, and a process that quits first leaves the next to write.
        // The folder is the one asked now: one set while the write waits for its thread is another cache's.
        if (Folder is { } folder && Array.TrueForAll(parsed, one => one.Failure is null))
            Writing = Task.Run(() => Write(folder, key, [.. parsed.Select(one => one.Root!)]));
        return parsed;
    }

    private static (ContentNode? Root, ContentException? Failure) ParseOne(ContentFile file, string text)
    {
        try
        {
            return (new YamlFile(file, text).Parse(), null);
        }
        catch (ContentException failure)
        {
            return (null, failure);
        }
    }

    private static string KeyOf(IReadOnlyList<ContentFile> files, string[] texts)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(BitConverter.GetBytes(Format));
        for (var i = 0; i < files.Count; i++)
        {
            hash.AppendData(Encoding.UTF8.GetBytes($"{files[i].Path}\0{texts[i].Length}\0"));
            hash.AppendData(Encoding.UTF8.GetBytes(texts[i]));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static (ContentNode? Root, ContentException? Failure)[]? Read(string key, IReadOnlyList<ContentFile> files)
    {
        if (Folder is not { } folder)
            return null;

        try
        {
            using var reader = new BinaryReader(new MemoryStream(File.ReadAllBytes(Path.Combine(folder, key))));
            if (reader.ReadInt32() != Format || reader.ReadInt32() != files.Count)
                return null;

            var roots = new (ContentNode? Root, ContentException? Failure)[files.Count];
            for (var i = 0; i < files.Count; i++)
            {
                if (reader.ReadString() != files[i].Path)
                    return null;
                roots[i] = (new NodeReader(reader, files[i]).Read(), null);
            }
            return reader.BaseStream.Position == reader.BaseStream.Length ? roots : null;
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or UnauthorizedAccessException
                        or InvalidDataException
                        or FormatException
                        or ArgumentOutOfRangeException
            )
        {
            // Missing, damaged or unreadable: the text is parsed as if there were no cache.
            return null;
        }
    }

    private static void Write(string folder, string key, ContentNode[] roots)
    {
        try
        {
            var bytes = new MemoryStream();
            using (var writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(Format);
                writer.Write(roots.Length);
                foreach (var root in roots)
                {
                    writer.Write(root.Location.File!.Path);
                    new NodeWriter(writer).Write(root);
                }
            }

            // Every writer of a key writes the same bytes, so a shared partial file cannot mix two contents.
            var partial = Path.Combine(Directory.CreateDirectory(folder).FullName, key + ".partial");
            File.WriteAllBytes(partial, bytes.ToArray());
            File.Move(partial, Path.Combine(folder, key), overwrite: true);
            foreach (
                var old in new DirectoryInfo(folder)
                    .GetFiles()
                    .Where(file => file.Extension != ".partial")
                    .OrderByDescending(file => file.LastWriteTimeUtc)
                    .Skip(KeptEntries)
            )
                old.Delete();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Info($"Parsed content is no longer cached: {exception.Message}");
            if (Folder == folder)
                Folder = null;
        }
    }

    private sealed class NodeWriter(BinaryWriter writer)
    {
        private readonly Dictionary<ContentNode, int> m_Seen = new(ReferenceEqualityComparer.Instance);

        public void Write(ContentNode node)
        {
            if (m_Seen.TryGetValue(node, out var index))
            {
                writer.Write((byte)Kind.Again);
                writer.Write(index);
                return;
            }

            m_Seen[node] = m_Seen.Count;
            switch (node)
            {
                case ContentScalar scalar:
                    writer.Write((byte)Kind.Scalar);
                    writer.Write(node.Location.Line);
                    writer.Write(scalar.Text);
                    writer.Write(scalar.IsQuoted);
                    break;
                case ContentList list:
                    writer.Write((byte)Kind.List);
                    writer.Write(node.Location.Line);
                    writer.Write(list.Count);
                    foreach (var item in list)
                        Write(item);
                    break;
                case ContentMap map:
                    writer.Write((byte)Kind.Map);
                    writer.Write(node.Location.Line);
                    writer.Write(map.Entries.Count);
                    foreach (var entry in map.Entries)
                    {
                        writer.Write(entry.Key);
                        writer.Write((byte)entry.Mode);
                        writer.Write(entry.Location.Line);
                        Write(entry.Value);
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// Reads what <see cref="NodeWriter"/> wrote. A damaged entry can claim any count and any depth, so a count is
    /// believed only as far as the bytes left could hold it, and the nesting only as deep as a file may nest.
    /// </summary>
    private sealed class NodeReader(BinaryReader reader, ContentFile file)
    {
        // The fewest bytes that an item of a list and an entry of a map take: a node seen before is a kind and an
        // index, and an entry adds a name of at least the byte of its length, a mode and a line.
        private const int SmallestItem = sizeof(byte) + sizeof(int);
        private const int SmallestEntry = sizeof(byte) + sizeof(byte) + sizeof(int) + SmallestItem;

        private readonly List<ContentNode> m_Seen = [];

        public ContentNode Read(int depth = 0)
        {
            var kind = (Kind)reader.ReadByte();
            if (depth > YamlFile.DeepestNesting && kind is Kind.List or Kind.Map)
                throw new InvalidDataException("lists and maps nested deeper than a file may nest them");

            if (kind == Kind.Again)
                return m_Seen[reader.ReadInt32()];

            var location = new ContentLocation(file, reader.ReadInt32());
            switch (kind)
            {
                case Kind.Scalar:
                {
                    var scalar = new ContentScalar(reader.ReadString(), location, reader.ReadBoolean());
                    m_Seen.Add(scalar);
                    return scalar;
                }
                case Kind.List:
                {
                    // Placed before its items, in the order the writer numbered them.
                    var items = new ContentNode[ReadCount(SmallestItem)];
                    var list = new ContentList(items, location);
                    m_Seen.Add(list);
                    for (var i = 0; i < items.Length; i++)
                        items[i] = Read(depth + 1);
                    return list;
                }
                case Kind.Map:
                {
                    var entries = new ContentEntry[ReadCount(SmallestEntry)];
                    var map = new ContentMap(entries, location);
                    m_Seen.Add(map);
                    for (var i = 0; i < entries.Length; i++)
                    {
                        var name = reader.ReadString();
                        var mode = (MergeMode)reader.ReadByte();
                        var keyLine = reader.ReadInt32();
                        entries[i] = new ContentEntry(name, Read(depth + 1), new ContentLocation(file, keyLine))
                        {
                            Mode = mode,
                        };
                    }
                    return map;
                }
                default:
                    throw new InvalidDataException($"a node of unknown kind {kind}");
            }
        }

        private int ReadCount(int smallestEach)
        {
            var count = reader.ReadInt32();
            var left = reader.BaseStream.Length - reader.BaseStream.Position;
            return count >= 0 && count <= left / smallestEach
                ? count
                : throw new InvalidDataException($"a count of {count} in {left} bytes");
        }
    }
}
