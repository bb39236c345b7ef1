/*
 * Subtracts the classes that content places or code constructs from the concrete engine classes in
 * the given assemblies, and reports what is left. The list of excuses is checked both ways: a
 * class without an entry is a mistake, and so is an entry that no longer matches an unplaced
 * class.
 */
using System.Reflection;

namespace Tillwick.Tools.Checking;

/// <summary>Finds the components and data assets that no content and no code ever creates.</summary>
internal static class UnplacedClasses
{
    private const string ListName = "unplaced.txt";

    /// <summary>Call after all content has been loaded, with the game's code and the engine's.</summary>
    public static IEnumerable<string> Mistakes(params Assembly[] code)
    {
        // Bases count as made too, so a concrete class that is used only through a derived one is
        // not reported.
        HashSet<Type> made =
        [
            .. ContentCheck.PlacedClasses.Concat(code.SelectMany(CreatedByCode.In)).SelectMany(WithBases),
        ];
        Type[] unplaced =
        [
            .. code.SelectMany(assembly => assembly.GetTypes())
                .Where(type =>
                    type is { IsAbstract: false, IsGenericType: false } && type.IsAssignableTo(typeof(EngineObject))
                )
                .Except(made)
                .OrderBy(type => type.FullName),
        ];
        // Excuses go by the plain class name, without its namespace, though the report prints the
        // full one.
        var excused = ReadList();
        return unplaced
            .Where(type => !excused.Contains(type.Name))
            .Select(type => $"nothing creates {type.FullName}: place it, or give the reason in {ListName}")
            .Concat(
                excused
                    .Except(unplaced.Select(type => type.Name))
                    .Select(name => $"{ListName}: {name} is placed or gone")
            );
    }

    private static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType is { } parent ? [type, .. WithBases(parent)] : [];

    /// <summary>
    /// "Foo: used by tests" excuses Foo, while "Foo:" gives no reason and is ignored, so Foo is
    /// still reported. Only the first colon splits, so a reason may hold more. Without the file
    /// nothing is excused.
    /// </summary>
    private static HashSet<string> ReadList() =>
        [
            .. from line in Assets.FindFile(ListName)?.ReadText().Split('\n') ?? []
            let parts = line.Split(':', 2, StringSplitOptions.TrimEntries)
            where !line.StartsWith('#') && parts is [_, not ""]
            select parts[0],
        ];
}
