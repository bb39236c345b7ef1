using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Text;
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace MardoviUtils;

/// <summary>Writes plain records as XML documents and reads them back.</summary>
/// <remarks>
/// A record is its public fields and its publicly settable auto-properties, less those marked <c>[XmlIgnore]</c> or
/// <c>[NonSerialized]</c>. Members may be numbers, flags, texts, dates, enumerations, vectors, lists, arrays, sets,
/// other records (also of a subclass of the declared type) and classes that are <see cref="IXmlSerializable"/>.
/// </remarks>
public static partial class XmlRecord
{
    private static readonly XmlWriterSettings s_Writing = new()
    {
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: true),
        Indent = true,
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Entitize,
        CheckCharacters = false,
    };

    // Within a save, a changed record's bytes are asked for to store it.
    [ThreadStatic]
    private static Dictionary<object, byte[]>? t_Written;

    /// <summary>
    /// Until the answer is disposed, this thread writes and sums up each record once and answers the same bytes and
    /// digest for it after, so the caller must change no record meanwhile. The bytes are shared and must not be changed.
    /// </summary>
    public static Unchanged HoldRecordsStill() => new();

    /// <summary>
    /// Like <see cref="HoldRecordsStill"/>, with each record summed up as it was when its digest was taken: for telling a
    /// record that was copied and written out later that it was saved as it was then.
    /// </summary>
    public static Unchanged HoldRecordsAsDigested(IEnumerable<(object Record, long Digest)> digests)
    {
        var held = new Unchanged();
        t_Digests = new Dictionary<object, long>(ReferenceEqualityComparer.Instance);
        foreach (var (record, digest) in digests)
            t_Digests[record] = digest;
        return held;
    }

    public static byte[] ToBytes(object record)
    {
        if (t_Written is not { } written)
            return Write(record);

        if (!written.TryGetValue(record, out var bytes))
            written[record] = bytes = Write(record);
        return bytes;
    }

    // Writers kept with the buffers that the largest records they wrote have needed, shared by all threads: a worker that
    // rehearses a farm's first save leaves the game's thread a buffer that the world's record already fits, which
    // growing it in the save's own frame would fill the large objects with, and bring on a full collection.
    // A stack under a lock, as one that needs none would allocate at each writer given back.
    private static readonly Stack<XmlRecordWriter> s_Writers = new();

    /// <summary>
    /// The record's bytes as <see cref="Envelope.Pack"/> packs them, compressed straight from the writer's buffer: the
    /// world's record runs to a megabyte, which a copy would put among the large objects at every save. Bytes that
    /// <see cref="HoldRecordsStill"/> already keeps are packed as they are.
    /// </summary>
    public static string Pack(object record)
    {
        if (t_Written is { } written && written.TryGetValue(record, out var bytes))
            return Envelope.Pack(bytes);

        var writer = TakeWriter();
        try
        {
            WriteDocument(writer, record);
            return Envelope.Pack(writer.Written);
        }
        finally
        {
            GiveBack(writer);
        }
    }

    private static byte[] Write(object record)
    {
        var writer = TakeWriter();
        try
        {
            WriteDocument(writer, record);
            return writer.Written.ToArray();
        }
        finally
        {
            GiveBack(writer);
        }
    }

    // Taken while in use, so that a record that writes another within itself gets a writer of its own.
    private static XmlRecordWriter TakeWriter()
    {
        XmlRecordWriter? kept;
        lock (s_Writers)
            s_Writers.TryPop(out kept);
        var writer = kept ?? new XmlRecordWriter();
        writer.Reset();
        return writer;
    }

    private static void GiveBack(XmlRecordWriter writer)
    {
        writer.Reset();
        lock (s_Writers)
            s_Writers.Push(writer);
    }

    /// <summary>
    /// Sums up, copies and writes the records as a save would, and throws the result away, so that the first real save
    /// finds its code compiled, its buffers grown and its shapes known. A worker may run it while the game changes the records: a
    /// record caught half changed may fail to be written, which only leaves that much for the save itself to ready.
    /// </summary>
    public static void Rehearse(IEnumerable<object> records)
    {
        foreach (var record in records)
        {
            try
            {
                Digest(record);
                Copy(record);
                var writer = TakeWriter();
                try
                {
                    WriteDocument(writer, record);
                }
                finally
                {
                    GiveBack(writer);
                }
            }
            catch (Exception exception)
            {
                EngineLog.Info($"{record.GetType().Name} changed while its save was rehearsed: {exception.Message}");
            }
        }
    }

    /// <summary>The settings that records have always been written with, for a writer of the framework's.</summary>
    internal static XmlWriterSettings Settings => s_Writing.Clone();

    /// <summary>Writes a whole record, declaration and all.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void WriteDocument(XmlWriter writer, object record)
    {
        var shape = XmlShape.Of(record.GetType());
        writer.WriteStartDocument();
        writer.WriteStartElement(shape.Name);
        writer.WriteAttributeString("xmlns", "xsd", null, XmlSchema.Namespace);
        writer.WriteAttributeString("xmlns", "xsi", null, XmlSchema.InstanceNamespace);
        WriteContent(writer, shape, record);
        writer.WriteEndElement();
    }

    public static string ToText(object record) => Encoding.UTF8.GetString(ToBytes(record)).TrimStart('\uFEFF');

    /// <summary>Writes one value as an element named after its declared type.</summary>
    public static void WriteValue<T>(XmlWriter writer, T value) =>
        WriteElement(writer, XmlShape.Of(typeof(T)).Name, typeof(T), value);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteElement(XmlWriter writer, string name, Type declared, object? value)
    {
        writer.WriteStartElement(name);
        if (value == null)
        {
            writer.WriteAttributeString("nil", XmlSchema.InstanceNamespace, "true");
        }
        else
        {
            var expected = XmlShape.Of(declared);
            var shape = expected.Item != null ? expected : XmlShape.Of(value.GetType());
            if (shape != expected)
                writer.WriteAttributeString("type", XmlSchema.InstanceNamespace, expected.TagOf(shape));
            WriteContent(writer, shape, value);
        }
        writer.WriteEndElement();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteContent(XmlWriter writer, XmlShape shape, object value)
    {
        if (shape.Scalar is { } scalar)
        {
            if (writer is not XmlRecordWriter fast || !fast.TryWriteScalar(value))
                writer.WriteString(scalar.Format(value));
        }
        else if (value is IXmlSerializable selfWriting)
        {
            selfWriting.WriteXml(writer);
        }
        else if (shape.Item is { } itemType)
        {
            string itemName = XmlShape.Of(itemType).Name;
            if (
                writer is XmlRecordWriter { CanSplitItems: true } whole
                && value is IList { Count: >= SplitItems } list
                && XmlShape.Of(itemType).Scalar is null
            )
            {
                WriteItemsInParts(whole, itemName, itemType, list);
                return;
            }
            foreach (object? item in (IEnumerable)value)
                WriteElement(writer, itemName, itemType, item);
        }
        else
        {
            foreach (var (name, field) in shape.Members)
            {
                if (field.GetValue(value) is { } member)
                    WriteElement(writer, name, field.FieldType, member);
            }
        }
    }

    /// <summary>
    /// Writes a long list's items in parts, on workers at once, and puts the parts together in order: the world's
    /// record is a megabyte of text, too long for the frame that saves it to write alone. The caller waits meanwhile,
    /// so the records stand still, and each part is written just as the whole would write it.
    /// </summary>
    private static void WriteItemsInParts(XmlRecordWriter whole, string itemName, Type itemType, IList list)
    {
        var partCount = Math.Min(Math.Max(Environment.ProcessorCount, 1), list.Count);
        var parts = new XmlRecordWriter[partCount];
        var depth = whole.Depth;
        try
        {
            Parallel.For(
                0,
                partCount,
                part =>
                {
                    var writer = s_PartWriters.TryPop(out var kept) ? kept : new XmlRecordWriter();
                    writer.StartPart(depth);
                    parts[part] = writer;
                    var (start, end) = (list.Count * part / partCount, list.Count * (part + 1) / partCount);
                    for (var i = start; i < end; i++)
                        WriteElement(writer, itemName, itemType, list[i]);
                }
            );
            foreach (var part in parts)
                whole.WriteItems(part.Written);
        }
        catch (AggregateException error) when (error.InnerExceptions.Count > 0)
        {
            // Fails as writing the list whole would.
            ExceptionDispatchInfo.Throw(error.InnerExceptions[0]);
        }
        finally
        {
            foreach (var part in parts)
            {
                if (part is null)
                    continue;
                part.Reset();
                s_PartWriters.Push(part);
            }
        }
    }

    // A list of records this long is written in parts, the first such list in a record: the world's chunks, or a long
    // list of small records, which costs a part no more than writing them in a row.
    private const int SplitItems = 8;

    // The writers of parts, kept with their buffers from one save to the next.
    private static readonly ConcurrentStack<XmlRecordWriter> s_PartWriters = new();

    /// <summary>A stretch in which records stand still; see <see cref="HoldRecordsStill"/>.</summary>
    public readonly struct Unchanged : IDisposable
    {
        private readonly Dictionary<object, byte[]>? m_Outer;
        private readonly Dictionary<object, long>? m_OuterDigests;

        public Unchanged()
        {
            (m_Outer, m_OuterDigests) = (t_Written, t_Digests);
            t_Written ??= new Dictionary<object, byte[]>(ReferenceEqualityComparer.Instance);
            t_Digests ??= new Dictionary<object, long>(ReferenceEqualityComparer.Instance);
        }

        public void Dispose() => (t_Written, t_Digests) = (m_Outer, m_OuterDigests);
    }
}
