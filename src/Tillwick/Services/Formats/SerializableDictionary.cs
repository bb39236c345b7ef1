/*
 * Lets a dictionary store itself as XML, handing its keys and values to XmlRecord so that they may
 * be whatever that can write. Reading mirrors writing step by step: the wrapper elements must come
 * in the same order and with the same names, or the reader throws.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace MardoviUtils;

/// <summary>The map that records use: it writes itself as "item" elements of a "key" and a "value".</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IXmlSerializable
    where TKey : notnull
{
    public XmlSchema? GetSchema() => null;

    public void WriteXml(XmlWriter writer)
    {
        foreach (var (key, value) in this)
        {
            writer.WriteStartElement("item");
            WriteWrapped(writer, "key", key);
            WriteWrapped(writer, "value", value);
            writer.WriteEndElement();
        }
    }

    public void ReadXml(XmlReader reader)
    {
        // An empty map is a single empty element with no end tag; Enter has consumed it already.
        if (!XmlRecord.Enter(reader))
            return;

        while (XmlRecord.NextChild(reader))
        {
            reader.ReadStartElement("item");
            // Arguments are evaluated left to right, so the key is read before the value, as
            // written. A key that occurs twice makes Add throw.
            Add(ReadWrapped<TKey>(reader, "key"), ReadWrapped<TValue>(reader, "value"));
            reader.ReadEndElement();
        }
    }

    private static void WriteWrapped<T>(XmlWriter writer, string wrapper, T value)
    {
        writer.WriteStartElement(wrapper);
        XmlRecord.WriteValue(writer, value);
        writer.WriteEndElement();
    }

    private static T ReadWrapped<T>(XmlReader reader, string wrapper)
    {
        reader.ReadStartElement(wrapper);
        var value = XmlRecord.ReadValue<T>(reader);
        reader.ReadEndElement();
        return value;
    }
}
