/*
 * Writes a CloudMemento as one byte array and reads it back. The order is version, count, then
 * key, version, class name and XML block for each memento, and the metadata block last. The stream
 * does not name its fields, so ToBytes and Read must change together.
 */
namespace MardoviUtils;

/// <summary>The root of a cloud payload and its binary form.</summary>
public sealed record BoxedMemento(int version, CloudMemento memento)
{
    /// <summary>Reads a payload whose mementos are all of the allowed classes, and refuses any other.</summary>
    public static BoxedMemento Read(Stream stream, IEnumerable<Type> allowed)
    {
        using var reader = new BinaryReader(stream);
        var box = new BoxedMemento(reader.ReadInt32(), new CloudMemento());
        // A count of zero or less reads no mementos and goes straight to the metadata.
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            string key = reader.ReadString();
            int version = reader.ReadInt32();
            string className = reader.ReadString();
            // The name is only compared with the allowed types, not used to load one. Renaming or
            // moving a memento class therefore makes payloads with its old name fail as a whole.
            var type =
                allowed.FirstOrDefault(known => known.ToString() == className)
                ?? throw new InvalidDataException($"{className} is not a registered memento class.");
            box.memento.values[key] = new CloudMemento.Data(version, XmlRecord.Read(ReadBlock(reader), type));
        }
        box.memento.metadata = XmlRecord.Read<SerializableDictionary<string, object>>(ReadBlock(reader));
        return box;
    }

    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        writer.Write(version);
        writer.Write(memento.values.Count);
        foreach (var (key, saved) in memento.values)
        {
            writer.Write(key);
            writer.Write(saved.version);
            // The runtime type is written, as the value is declared only as object.
            writer.Write(saved.value.GetType().ToString());
            WriteBlock(writer, saved.value);
        }
        WriteBlock(writer, memento.metadata);
        return buffer.ToArray();
    }

    private static void WriteBlock(BinaryWriter writer, object record)
    {
        byte[] bytes = XmlRecord.ToBytes(record);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    /// <summary>
    /// The length is checked before the block is read, so a negative or oversized one is refused up
    /// front.
    /// </summary>
    private static MemoryStream ReadBlock(BinaryReader reader) =>
        reader.ReadInt32() is >= 0 and <= Envelope.LargestUnpacked and var length
            ? new MemoryStream(reader.ReadBytes(length))
            : throw new InvalidDataException("A record has an impossible length.");
}
