/*
 * Walks a record by reflection and yields a path for each change while that change is in place.
 * InMembers goes through the stored fields, InSlot changes one value and then descends into it,
 * and InList and InMap do the same for items. The slots are written through callbacks, so one
 * routine serves fields, list items and map values. The iterators are lazy: a change is undone
 * when the caller asks for the next one, so a caller that stops early leaves the last change in
 * the record.
 */
using System.Collections;
using System.Reflection;
using System.Xml.Serialization;

namespace Tillwick.Tests.Library;

/// <summary>
/// Makes, one at a time, every small change that a record's stored members allow: each number, flag, text, date and
/// enumeration changed, each member emptied or filled, each list item changed and each list shortened. The change is
/// in place while the caller looks at the record, and undone before the next one.
/// </summary>
internal static class RecordChanges
{
    /// <summary>
    /// DeclaredOnly matters because StoredFields climbs the base types itself; without it inherited
    /// members would come up once per level.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    /// <summary>Yields the path of each change while it is in place.</summary>
    public static IEnumerable<string> Each(object record) => InMembers(record, record.GetType().Name, _ => { });

    // Each member is read afresh: the holder may be a copy of a value that has been written back in the meantime.
    private static IEnumerable<string> InMembers(object holder, string path, Action<object> writeBack)
    {
        foreach (var field in StoredFields(holder.GetType()))
        {
            var value = field.GetValue(holder);
            // A backing field is shown under its property's name: "<coins>k__BackingField" loses
            // the leading bracket and is cut at the next one, leaving "coins". An ordinary field
            // name passes through whole.
            var at = $"{path}.{field.Name.Trim('<').Split('>')[0]}";
            foreach (
                var change in InSlot(
                    at,
                    field.FieldType,
                    value,
                    changed =>
                    {
                        // When the holder is a boxed struct, SetValue changes only the box, so
                        // writeBack must then store that box in the slot it came from. For a class
                        // the top-level writeBack does nothing.
                        field.SetValue(holder, changed);
                        writeBack(holder);
                    }
                )
            )
                yield return change;
        }
    }

    private static IEnumerable<string> InSlot(string path, Type declared, object? value, Action<object?> set)
    {
        // The value's own type counts too, so a member declared as object that holds an int is
        // changed as a number and not searched for members.
        if (IsScalar(declared) || value is not null && IsScalar(value.GetType()))
        {
            // A null scalar, such as a missing text, gives no change.
            if (value is null)
                yield break;
            set(Changed(value));
            yield return path;
            set(value);
            yield break;
        }

        if (value is null)
        {
            // A null member can be filled only if its declared type can be built without
            // arguments; an interface or abstract type is passed over.
            if (!declared.IsAbstract && declared.GetConstructor(Type.EmptyTypes) is not null)
            {
                set(Activator.CreateInstance(declared));
                yield return path + " filled";
                set(null);
            }
            yield break;
        }

        // A struct cannot be null, so only reference types are emptied. The value is put back
        // before the walk goes into it.
        if (!declared.IsValueType)
        {
            set(null);
            yield return path + " emptied";
            set(value);
        }

        // Maps are tested before lists, and anything else is searched by its members. A struct is
        // handed on as a boxed copy and needs setting back; a class instance is changed in place.
        var inner = value switch
        {
            IDictionary map => InMap(path, map),
            IList list => InList(path, list),
            _ => InMembers(value, path, declared.IsValueType ? copy => set(copy) : _ => { }),
        };
        foreach (var change in inner)
            yield return change;
    }

    private static IEnumerable<string> InList(string path, IList list)
    {
        var itemType = list.GetType().IsArray
            ? list.GetType().GetElementType()!
            : list.GetType().GenericTypeArguments[0];
        for (var i = 0; i < list.Count; i++)
        {
            // A for loop shares one i among its lambdas, so each callback gets its own copy of the
            // index.
            var index = i;
            foreach (var change in InSlot($"{path}[{i}]", itemType, list[i], changed => list[index] = changed))
                yield return change;
        }

        // Arrays cannot shrink and an empty list has nothing to drop. Taking the last item lets
        // Add restore the order exactly.
        if (!list.IsFixedSize && list.Count > 0)
        {
            var last = list[^1];
            list.RemoveAt(list.Count - 1);
            yield return path + " shortened";
            list.Add(last);
        }
    }

    private static IEnumerable<string> InMap(string path, IDictionary map)
    {
        var valueType = map.GetType().GenericTypeArguments[1];
        // The keys are copied first because the loop writes to the map while walking it. Keys stay
        // as they are; only their values change.
        foreach (var key in map.Keys.Cast<object>().ToArray())
        {
            foreach (var change in InSlot($"{path}[{key}]", valueType, map[key], changed => map[key] = changed))
                yield return change;
        }
    }

    private static bool IsScalar(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type.IsPrimitive
            || type.IsEnum
            || type == typeof(string)
            || type == typeof(DateTime)
            || type == typeof(TimeSpan)
            || type == typeof(byte[]);
    }

    /// <summary>
    /// Each arm must return something different from its input. Adding 1 to infinity or NaN changes
    /// nothing, so those become 0. An enumeration has its lowest bit flipped, 2 to 3 and 3 to 2,
    /// which may give a value with no name. A primitive without an arm, such as char, throws
    /// instead of passing unnoticed.
    /// </summary>
    private static object Changed(object value) =>
        value switch
        {
            string text => text + "x",
            bool flag => !flag,
            int number => number + 1,
            long number => number + 1,
            uint number => number + 1,
            ulong number => number + 1,
            short number => (short)(number + 1),
            byte number => (byte)(number + 1),
            float number => float.IsFinite(number) ? number + 1f : 0f,
            double number => double.IsFinite(number) ? number + 1d : 0d,
            DateTime time => time.AddTicks(1),
            TimeSpan span => span + TimeSpan.FromTicks(1),
            byte[] bytes => (byte[])[.. bytes, 1],
            Enum choice => Enum.ToObject(choice.GetType(), Convert.ToInt64(choice) ^ 1),
            _ => throw new ArgumentException($"A {value.GetType().Name} cannot be changed."),
        };

    private static IEnumerable<FieldInfo> StoredFields(Type type)
    {
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(Declared).Where(IsStored))
                yield return field;
            foreach (var property in level.GetProperties(Declared).Where(IsStored))
            {
                // Only an automatic property with a public setter is taken, by its backing field;
                // a computed one has no such field. The ignore attributes are read from the
                // property, where they are written.
                if (
                    property.SetMethod is { IsPublic: true }
                    && level.GetField(
                        $"<{property.Name}>k__BackingField",
                        BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                        is { } backing
                )
                    yield return backing;
            }
        }
    }

    private static bool IsStored(MemberInfo member) =>
        !member.IsDefined(typeof(XmlIgnoreAttribute)) && !member.IsDefined(typeof(NonSerializedAttribute));
}
