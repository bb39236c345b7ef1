using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Xml.Serialization;

namespace MardoviUtils;

public static partial class XmlRecord
{
    private static readonly Func<object, object> s_ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    private static readonly MethodInfo s_CopyValue = typeof(XmlRecord).GetMethod(
        nameof(CopyValue),
        BindingFlags.Static | BindingFlags.NonPublic
    )!;

    // For each class, what copies the stored members that a copy of its values cannot share, compiled once: lists,
    // arrays and other records, which reading and setting through reflection would take several times as long over.
    private static readonly ConcurrentDictionary<Type, Action<object, object>> s_DeepCopies = new();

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
            case string:
                return value;
            case ValueType when IsShared(value.GetType()):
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
        DeepCopyOf(type, shape)(value, copy);
        return copy;
    }

    /// <summary>Whether the steps that copy the class's records are compiled.</summary>
    internal static bool IsCopyReady(Type type) => s_DeepCopies.ContainsKey(type);

    private static Action<object, object> DeepCopyOf(Type type, XmlShape shape) =>
        s_DeepCopies.GetOrAdd(type, _ => CompileDeepCopy(type, shape));

    /// <summary>
    /// Compiles the copying steps of a blank record's class, and runs them over it so that they are compiled to code:
    /// its members are all empty, so there is nothing to copy and nothing is changed.
    /// </summary>
    private static void ReadyCopy(object blank)
    {
        var type = blank.GetType();
        if (!IsShared(type))
            DeepCopyOf(type, XmlShape.Of(type))(blank, blank);
    }

    private static Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        if (IsShared(array.GetType().GetElementType()!))
            return copy;

        if (copy is object?[] items)
        {
            for (var i = 0; i < items.Length; i++)
                items[i] = CopyValue(items[i]);
        }
        else
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(CopyValue(copy.GetValue(i)), i);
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

    private static Action<object, object> CompileDeepCopy(Type type, XmlShape shape)
    {
        var deep = shape.Members.Values.Where(field => !IsShared(field.FieldType)).ToArray();
        if (type.IsValueType || deep.Any(field => field.IsInitOnly))
        {
            return (value, copy) =>
            {
                foreach (var field in deep)
                    field.SetValue(copy, CopyValue(field.GetValue(value)));
            };
        }

        var value = Expression.Parameter(typeof(object), "value");
        var copy = Expression.Parameter(typeof(object), "copy");
        var (from, to) = (Expression.Variable(type, "from"), Expression.Variable(type, "to"));
        var steps = new List<Expression>
        {
            Expression.Assign(from, Expression.Convert(value, type)),
            Expression.Assign(to, Expression.Convert(copy, type)),
        };
        foreach (var field in deep)
        {
            var copied = Expression.Call(
                s_CopyValue,
                Expression.Convert(Expression.Field(from, field), typeof(object))
            );
            steps.Add(Expression.Assign(Expression.Field(to, field), Expression.Convert(copied, field.FieldType)));
        }
        steps.Add(Expression.Empty());
        return Expression.Lambda<Action<object, object>>(Expression.Block([from, to], steps), value, copy).Compile();
    }

    /// <summary>
    /// Whether values of the type may be shared by a copy: texts, and values that are copied whole and hold nothing that
    /// can be changed in place, as numbers, enumerations and vectors. A field declared as a general object may hold a
    /// list or a record, so it is copied deeply.
    /// </summary>
    private static bool IsShared(Type type) =>
        type == typeof(string)
        || type.IsValueType
            && s_IsShared.GetOrAdd(
                type,
                _ =>
                    XmlShape.Of(type).Scalar is not null
                    || XmlShape.Of(type).Members.Values.All(field => IsShared(field.FieldType))
            );

    private static readonly ConcurrentDictionary<Type, bool> s_IsShared = new();
}
