/*
 * Maps short class names to types and makes instances of them. Use must run before Require can
 * find anything, as the table starts empty. Require narrows a name to one family, so classes of
 * different families may share it.
 */
using System.Reflection;

namespace Tillwick.Engine.Content.Loading;

/// <summary>The classes that content can name, by their short names.</summary>
internal static class ContentTypes
{
    private static ILookup<string, Type> s_ByName = Type.EmptyTypes.ToLookup(type => type.Name);

    /// <summary>Every class that loading has made an instance of.</summary>
    public static HashSet<Type> Created { get; } = [];

    /// <summary>
    /// Replaces the whole table. Without Distinct, an assembly passed twice would list its types
    /// twice and make their names ambiguous in Require.
    /// </summary>
    public static void Use(IEnumerable<Assembly> assemblies) =>
        s_ByName = assemblies
            .Append(typeof(ContentTypes).Assembly)
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .ToLookup(type => type.Name);

    public static Type Require(Type family, string name, ContentLocation location) =>
        s_ByName[name].Where(family.IsAssignableFrom).ToArray() switch
        {
            [var only] => only,
            [] => throw ContentException.Unknown(
                location,
                family.Name,
                name,
                s_ByName.Where(named => named.Any(family.IsAssignableFrom)).Select(named => named.Key)
            ),
            var several => throw new ContentException(
                location,
                $"'{name}' is ambiguous: {string.Join<Type>(", ", several)}"
            ),
        };

    public static object Create(Type type, ContentLocation location = default)
    {
        if (type.IsAbstract)
            throw new ContentException(location, $"{type.Name} is abstract: name one of its classes");

        // Recorded before the constructor runs, so a type whose constructor throws is included
        // too.
        Created.Add(type);
        return Activator.CreateInstance(type, nonPublic: true)!;
    }

    public static bool IsOrExtends(this Type type, string name) =>
        type.Name == name || (type.BaseType?.IsOrExtends(name) ?? false);

    /// <summary>
    /// True only where the type is its own type argument: a class derived from a content value
    /// gives false, so Copier asks about the base type as well.
    /// </summary>
    public static bool IsContentValue(this Type type) =>
        Array.Exists(
            type.GetInterfaces(),
            face =>
                face.IsGenericType
                && face.GetGenericTypeDefinition() == typeof(IContentValue<>)
                && face.GenericTypeArguments[0] == type
        );
}
