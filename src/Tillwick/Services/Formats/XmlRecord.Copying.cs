using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Xml.Serialization;

namespace MardoviUtils;

public static partial class XmlRecord
{
    private static readonly Func<object, object> s_ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    // The stored members of each class that a copy of its values cannot share: lists, arrays and other records.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_DeepMembers = new();

    /// <summary>
    /// A copy of everything that writing the record would store, which a worker may write out while the game goes on
    /// changing the record: it shares nothing with the record that can be changed, only texts and other values that
    /// cannot. It is written exactly as the record is, and takes a fraction of the time.
    /// </summary>
    public static object Copy(object record) => CopyValue(record)!;

    private static object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string or ValueType:
                return value;
            case byte[] bytes:
                return bytes.Clone();
            case Array array:
                return CopyArray(array);
            case IXmlSerializable selfWriting:
                return CopySelfWritten(selfWriting);
        }

        var type = value.GetType();
        var shape = XmlShape.Of(type);
        if (shape.Item is { } itemType)
            return CopyCollection(value, type, shape, itemType);

        var copy = s_ShallowCopy(value);
        foreach (var field in s_DeepMembers.GetOrAdd(type, _ => FindDeepMembers(shape)))
            field.SetValue(copy, CopyValue(field.GetValue(value)));
        return copy;
    }

    private static Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        if (copy is object?[] items && !IsShared(array.GetType().GetElementType()!))
        {
            for (var i = 0; i < items.Length; i++)
                items[i] = CopyValue(items[i]);
        }
        return copy;
    }

    private static object CopyCollection(object value, Type type, XmlShape shape, Type itemType)
    {
        var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        if (isList && IsShared(itemType))
            return Activator.CreateInstance(type, value)!;

        if (isList)
        {
            var source = (IList)value;
            var list = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
                list.Add(CopyValue(item));
            return list;
        }

        var items = new List<object?>();
        foreach (var item in (IEnumerable)value)
            items.Add(CopyValue(item));
        return shape.Collect(items);
    }

    /// <summary>A map is copied entry by entry; any other class that writes itself, through what it writes.</summary>
    private static object CopySelfWritten(IXmlSerializable selfWriting)
    {
        if (selfWriting is IDictionary map)
        {
            var copy = (IDictionary)XmlShape.Of(map.GetType()).Create();
            foreach (DictionaryEntry entry in map)
                copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
            return copy;
        }

        using var written = new MemoryStream(Write(selfWriting));
        return Read(written, selfWriting.GetType());
    }

    private static FieldInfo[] FindDeepMembers(XmlShape shape) =>
        [.. shape.Members.Values.Where(field => !IsShared(field.FieldType))];

    /// <summary>Whether values of the type may be shared by a copy: texts, and values that are copied whole.</summary>
    /// <remarks>A field declared as a general object may hold a list or a record, so it is copied deeply.</remarks>
    private static bool IsShared(Type type) => type == typeof(string) || type.IsValueType;
}
