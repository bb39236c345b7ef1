/*
 * Turns nodes into values of a requested type. Read first settles shorthand, null and nullable
 * types, then hands the node to a function kept for the type in s_Readers, which ChooseReader
 * picks when the type is first met. Records, collections and references call Read again for what
 * they hold, so nested content is followed by recursion. Bind fills an existing object from a map
 * and reports mistakes member by member.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Tillwick.Engine.Content;

/// <summary>Turns nodes into typed values.</summary>
/// <param name="holder">The object from which paths such as <c>./Art</c> start.</param>
public sealed partial class ContentReader(SceneObject? holder = null)
{
    /// <summary>
    /// Shared by all readers, so a function here must use the reader it is passed and never capture
    /// one. An entry written here takes precedence over what ChooseReader would pick.
    /// </summary>
    private static readonly Dictionary<Type, Func<ContentNode, ContentReader, object?>> s_Readers = new()
    {
        [typeof(string)] = (node, _) => node.Text,
        [typeof(object)] = (node, _) => node.Text,
        [typeof(Vector2)] = (node, reader) => new Vector2(reader.ReadTuple<float>(node, 2)),
        [typeof(Vector3)] = (node, reader) =>
            node is ContentList { Count: 2 }
                ? reader.Read<Vector2>(node).XY0
                : new Vector3(reader.ReadTuple<float>(node, 3)),
        [typeof(Vector4)] = (node, reader) => new Vector4(reader.ReadTuple<float>(node, 4)),
        [typeof(Quaternion)] = (node, reader) => Quaternion.Euler(reader.Read<Vector3>(node)),
        [typeof(ContentNode)] = (node, _) => node,
        [typeof(ContentMap)] = (node, _) => node.AsMap(),
        [typeof(ContentList)] = (node, _) => node.AsList(),
        [typeof(ContentFile)] = (node, _) => Assets.RequireFile(node.Text, node.Location),
        [typeof(WiredCall)] = (node, reader) => WiredCall.Read(node, reader, passed: null),
    };

    public T Read<T>(ContentNode node) => (T)Read(typeof(T), node)!;

    /// <summary>Reads a value that content may leave out.</summary>
    public T Read<T>(ContentNode? node, T fallback) => node is null ? fallback : Read<T>(node);

    public object? Read(Type type, ContentNode node)
    {
        // A bare value becomes a map with the shorthand key, keeping its line. This comes before
        // the null test, so a null gives an empty map, and not null, for such a type.
        if (node is not ContentMap && !type.IsValueType && ShorthandAttribute.KeyOf(type) is { } key)
            node = new ContentMap(node.IsNull ? [] : [new ContentEntry(key, node, node.Location)], node.Location);

        // A plain struct, number or enum cannot be null, so it goes on to its own reader. A
        // ContentNode keeps the null node itself, and with it the line.
        if (node.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return type == typeof(ContentNode) ? node : null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        // The Nullable wrapper is gone by now, so int and int? share one function.
        if (!s_Readers.TryGetValue(type, out var read))
            s_Readers[type] = read = ChooseReader(type);
        return read(node, this);
    }

    /// <summary>A list of exactly <paramref name="count"/> values, or one value that stands for all.</summary>
    public T[] ReadTuple<T>(ContentNode node, int count) =>
        node switch
        {
            ContentScalar => [.. Enumerable.Repeat(Read<T>(node), count)],
            ContentList list when list.Count == count => [.. list.Select(Read<T>)],
            _ => throw node.Error($"expected {count} values in brackets"),
        };

    /// <summary>Sets the authored members that a map names, and reports those that must be set and are not.</summary>
    public void Bind(object target, ContentMap values)
    {
        var type = target.GetType();
        var members = AuthoredMember.Of(type);
        // Keys that failed are kept, so that a wrong value is not reported a second time as a
        // missing one.
        HashSet<string>? mistaken = null;
        foreach (var (key, value, location) in values.Entries)
        {
            // One try for each entry lets the rest be set after a mistake. The value is read
            // before Set is called, so one that cannot be read leaves its member as it was.
            try
            {
                if (members.TryGetValue(key, out var member))
                    member.Set(target, Read(member.Type, value));
                else if (target is IOpenContent open)
                    open.Take(new ContentEntry(key, value, location), this);
                else
                    throw ContentException.Unknown(location, $"member of {type.Name}", key, members.Keys);
            }
            catch (Exception failure)
            {
                (mistaken ??= []).Add(key);
                ContentErrors.Report(failure, location);
            }
        }

        foreach (var member in members.Values)
        {
            if (IsMissing(member, target) && mistaken?.Contains(member.Name) != true)
                ContentErrors.Report(values.Error($"{type.Name}.{member.Name} must be set{Within(target)}"));
        }
    }

    /// <summary>An empty instance of the class that the map names with <c>is</c>, or else of the declared one.</summary>
    internal static object CreateRecord(Type declared, ContentMap map) =>
        ContentTypes.Create(
            map["is"] is { } name ? ContentTypes.Require(declared, name.Text, name.Location) : declared,
            map.Location
        );

    /// <summary>
    /// The member is judged by what it holds, not by whether the map names it: a default from the
    /// class satisfies it, and a written null does not. Value types, nullable ones included, are
    /// passed over.
    /// </summary>
    private static bool IsMissing(AuthoredMember member, object target) =>
        !member.Type.IsValueType && member.CanRead && member.Get(target) is null && member.IsRequired;

    /// <summary>
    /// A data asset is named as itself, anything else by the holder; without a named owner nothing
    /// is added.
    /// </summary>
    private string Within(object target) =>
        (target as DataAsset ?? (EngineObject?)holder) is { Name: not "" } owner ? $" on {owner}" : "";

    /// <summary>
    /// These tests run once for a type, as the result is cached. ReadRecord must stay last, because
    /// it takes whatever type is left.
    /// </summary>
    private static Func<ContentNode, ContentReader, object?> ChooseReader(Type type)
    {
        if (type.IsContentValue())
        {
            // A static interface member can be called only through a type parameter, so reflection
            // closes ReadOwnForm over the type once, and later reads call a plain delegate.
            return typeof(ContentReader)
                .GetMethod(nameof(ReadOwnForm), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type)
                .CreateDelegate<Func<ContentNode, ContentReader, object?>>();
        }

        if (type.IsEnum)
            return (node, _) => ReadEnum(type, node);
        if (type.IsPrimitive)
            return (node, _) => ReadPrimitive(type, node);
        if (type.IsAssignableTo(typeof(WiredEventBase)))
            return (node, reader) => reader.ReadEvent(type, node);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return (node, reader) => reader.ReadDictionary(type, node);
        if (ItemTypeOf(type) is { } item)
            return (node, reader) => reader.ReadCollection(type, item, node);
        if (Loader.IsNamed(type))
            return (node, reader) => reader.ReadReference(type, node);
        return (node, reader) => reader.ReadRecord(type, node);
    }

    private static object? ReadOwnForm<T>(ContentNode node, ContentReader reader)
        where T : IContentValue<T> => T.Read(node, reader);

    private static object ReadPrimitive(Type type, ContentNode node)
    {
        try
        {
            // The invariant culture makes 1.5 mean the same on every machine. A number out of
            // range, such as 300 for a byte, overflows and becomes a mistake at the node's line.
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            throw node.Error($"'{node.Text}' is not a valid {type.Name}");
        }
    }

    private static object ReadEnum(Type type, ContentNode node)
    {
        // Names are joined bit by bit, so flags of 1 and 4 in a list give 5. A single name counts
        // as a list of one, and null or an empty list gives 0.
        long bits = 0;
        foreach (var name in node.AsList())
        {
            bits |= Enum.TryParse(type, name.Text, ignoreCase: true, out object? value)
                ? Convert.ToInt64(value)
                : throw name.Unknown(type.Name, name.Text, Enum.GetNames(type));
        }

        return Enum.ToObject(type, bits);
    }

    private WiredEventBase ReadEvent(Type type, ContentNode node)
    {
        var wired = (WiredEventBase)ContentTypes.Create(type);
        wired.Wire(node, this);
        return wired;
    }

    private object ReadRecord(Type type, ContentNode node)
    {
        var map = node.AsMap();
        object record = CreateRecord(type, map);
        // The key has done its work in choosing the class and would otherwise be bound as a
        // member.
        Bind(record, map.Without("is"));
        return record;
    }

    private object ReadReference(Type type, ContentNode node)
    {
        // A map defines the object on the spot, a path is resolved from the holder, and any other
        // text is a name to look up.
        if (node is ContentMap map)
            return type.IsAssignableTo(typeof(DataAsset))
                ? Assets.Loader.LoadInPlace(type, map, this)
                : ReadRecord(type, node);
        if (ObjectPaths.IsPath(node.Text))
            return ObjectPaths.Resolve(
                type,
                node,
                holder ?? throw node.Error("a data asset cannot point into a scene")
            );

        // A lazy query, whose names are gone through only when both lookups below find nothing.
        var known = Assets
            .Loader.CandidatesFor(type)
            .Select(definition => definition.Name)
            .Concat(BuiltInAssets.NamesFor(type));
        // Content is asked first, so an asset of its own hides a built-in one of the same name. A
        // name that is known but gave nothing has a separate message, since the nearest name to
        // suggest would be itself.
        return Assets.Loader.Find(type, node.Text)
            ?? BuiltInAssets.Find(type, node.Text)
            ?? throw (
                known.Contains(node.Text)
                    ? node.Error($"'{node.Text}' has no {type.Name}")
                    : node.Unknown(type.Name, node.Text, known)
            );
    }
}
