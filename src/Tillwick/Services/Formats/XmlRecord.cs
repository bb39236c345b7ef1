using System.Collections;
using System.Runtime.CompilerServices;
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

    // Within a save, each record's bytes are asked for to hash it, to store it and to hash it again.
    [ThreadStatic]
    private static Dictionary<object, byte[]>? t_Written;

    /// <summary>
    /// Until the answer is disposed, this thread writes each record once and answers the same bytes for it after, so
    /// the caller must change no record meanwhile. The bytes are shared and must not be changed.
    /// </summary>
    public static Unchanged HoldRecordsStill() => new();

    public static byte[] ToBytes(object record)
    {
        if (t_Written is not { } written)
            return Write(record);

        if (!written.TryGetValue(record, out var bytes))
            written[record] = bytes = Write(record);
        return bytes;
    }

    // Each thread keeps one writer, and with it the buffer that the largest record it wrote has needed.
    [ThreadStatic]
    private static XmlRecordWriter? t_Writer;

    private static byte[] Write(object record)
    {
        // Taken while in use, so that a record that writes another within itself gets a writer of its own.
        var writer = t_Writer ?? new XmlRecordWriter();
        t_Writer = null;
        try
        {
            writer.Reset();
            WriteDocument(writer, record);
            return writer.Written.ToArray();
        }
        finally
        {
            writer.Reset();
            t_Writer = writer;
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

    /// <summary>A stretch in which records stand still; see <see cref="HoldRecordsStill"/>.</summary>
    public readonly struct Unchanged : IDisposable
    {
        private readonly Dictionary<object, byte[]>? m_Outer;

        public Unchanged()
        {
            m_Outer = t_Written;
            t_Written ??= new Dictionary<object, byte[]>(ReferenceEqualityComparer.Instance);
        }

        public void Dispose() => t_Written = m_Outer;
    }
}
