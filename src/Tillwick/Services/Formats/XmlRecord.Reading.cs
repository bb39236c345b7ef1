/*
 * Reads records back from XML by recursing through ReadElement, which lets the declared type's
 * shape, or the subclass named in a type attribute, decide between a scalar, a collection and a
 * record with members. The rule that holds it together is that reading an element consumes it
 * whole, end tag included, so the loops over children find the reader at the next sibling or the
 * parent's end tag.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace MardoviUtils;

public static partial class XmlRecord
{
    /// <summary>
    /// Character checks are off as they are in the writer's settings, so control characters that it
    /// let through can be read again. Disposing the reader also closes the caller's stream.
    /// </summary>
    private static readonly XmlReaderSettings s_Reading = new() { CheckCharacters = false, CloseInput = true };

    public static T Read<T>(Stream stream) => (T)Read(stream, typeof(T));

    public static object Read(Stream stream, Type type)
    {
        using var reader = XmlReader.Create(stream, s_Reading);
        reader.MoveToContent();
        if (reader.LocalName != XmlShape.Of(type).Name)
            throw new XmlException($"<{reader.LocalName}> is not a {type.Name}.");
        return ReadElement(reader, type) ?? throw new XmlException("The record is empty.");
    }

    /// <summary>Reads the element that <see cref="WriteValue"/> wrote.</summary>
    public static T ReadValue<T>(XmlReader reader)
    {
        reader.MoveToContent();
        object? value = ReadElement(reader, typeof(T));
        // A nil element gives the type's default, such as 0 for an int, as null cannot be cast to
        // a value type.
        return value == null ? default! : (T)value;
    }

    /// <summary>Steps into an element; false, with the element consumed, when it is empty.</summary>
    public static bool Enter(XmlReader reader)
    {
        // Must be asked before the start tag is read, which moves the reader on to another node.
        bool empty = reader.IsEmptyElement;
        reader.ReadStartElement();
        return !empty;
    }

    /// <summary>Moves to the next child element; false, with the end tag consumed, when there is none.</summary>
    public static bool NextChild(XmlReader reader)
    {
        if (reader.MoveToContent() == XmlNodeType.Element)
            return true;

        // Stray text also ends up here and throws, as the reader is then not at an end tag.
        reader.ReadEndElement();
        return false;
    }

    private static object? ReadElement(XmlReader reader, Type declared)
    {
        var shape = XmlShape.Of(declared);
        if (reader.HasAttributes)
        {
            if (reader.GetAttribute("nil", XmlSchema.InstanceNamespace) == "true")
            {
                reader.Skip();
                return null;
            }
            if (reader.GetAttribute("type", XmlSchema.InstanceNamespace) is { } tag)
                shape = shape.Tagged(tag);
        }

        // Checked in the same order as when writing: scalar, then collection, then record.
        if (shape.Scalar is { } scalar)
            return scalar.Parse(reader.ReadElementContentAsString());
        if (shape.Item is { } itemType)
            return shape.Collect(ReadItems(reader, itemType));

        object record = shape.Create();
        // A class that reads itself must consume its whole element, or the caller's loop loses its
        // place.
        if (record is IXmlSerializable selfReading)
            selfReading.ReadXml(reader);
        else
            ReadMembers(reader, shape, record);
        return record;
    }

    /// <summary>
    /// An empty element gives an empty list, not null.
    /// </summary>
    private static List<object?> ReadItems(XmlReader reader, Type itemType)
    {
        var items = new List<object?>();
        if (Enter(reader))
        {
            while (NextChild(reader))
                items.Add(ReadElement(reader, itemType));
        }
        return items;
    }

    private static void ReadMembers(XmlReader reader, XmlShape shape, object record)
    {
        if (!Enter(reader))
            return;

        while (NextChild(reader))
        {
            // Members are matched by name, so their order is free and unknown ones are skipped;
            // absent ones keep what Create gave them. A struct is filled inside its box, which is
            // why the record is passed as an object.
            if (shape.Members.TryGetValue(reader.LocalName, out var field))
                field.SetValue(record, ReadElement(reader, field.FieldType));
            else
                reader.Skip();
        }
    }
}
