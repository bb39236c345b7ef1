/*
 * Reads arrays, lists, sets and dictionaries. ItemTypeOf decides whether a type is a sequence, and
 * of what; ReadCollection gathers the items in a List through AddItems and converts that to the
 * declared type at the end. Each item or entry has its own guard, with its own line for mistakes.
 */
using System.Collections;

namespace Tillwick.Engine.Content;

public sealed partial class ContentReader
{
    /// <summary>
    /// An interface such as IReadOnlyList counts too, since a List of the item can be assigned to
    /// it.
    /// </summary>
    private static Type? ItemTypeOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.GenericTypeArguments is [var item] && (type.IsAssignableFrom(ListOf(item)) || IsSet(type)) ? item
        : null;

    private static Type ListOf(Type item) => typeof(List<>).MakeGenericType(item);

    private static bool IsSet(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>);

    private object ReadCollection(Type type, Type itemType, ContentNode node)
    {
        var items = (IList)Activator.CreateInstance(ListOf(itemType))!;
        foreach (var item in node.AsList())
            ContentErrors.Guard(() => AddItems(items, itemType, item), item.Location);

        if (!type.IsArray)
            return IsSet(type) ? Activator.CreateInstance(type, items)! : items;

        // A pattern can add many items or none, so the length is known only now.
        var array = Array.CreateInstance(itemType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private void AddItems(IList items, Type itemType, ContentNode node)
    {
        // An asterisk is a pattern only where items are looked up by name; in a list of strings it
        // is plain text.
        if (node is not ContentScalar || !node.Text.Contains('*') || !Loader.IsNamed(itemType))
        {
            items.Add(Read(itemType, node));
            return;
        }

        // Names given before a pattern keep their place, so a list can start with a few and go on with the rest.
        foreach (object match in Assets.Loader.FindAll(itemType, node.Text))
        {
            if (!items.Contains(match))
                items.Add(match);
        }
    }

    private IDictionary ReadDictionary(Type type, ContentNode node)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        var types = type.GetInterface(typeof(IDictionary<,>).Name)!.GenericTypeArguments;
        foreach (var (key, value, location) in node.AsMap().Entries)
        {
            // Only the bare word makes no entry; in quotes it is read as a value.
            if (value is ContentScalar { Text: "remove", IsQuoted: false })
                continue;

            ContentErrors.Guard(
                () =>
                    dictionary[Read(types[0], new ContentScalar(key, location, isQuoted: true))!] = Read(
                        types[1],
                        value
                    ),
                location
            );
        }

        return dictionary;
    }
}
