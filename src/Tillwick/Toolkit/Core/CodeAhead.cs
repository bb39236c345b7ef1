using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tillwick.Toolkit.Core;

/// <summary>
/// Compiles on a worker the code of library classes made for the game's own types, such as a map keyed by one of its
/// enumerations: the first frame to use one would otherwise compile each of its methods on the game's thread, one by
/// one as it meets them. What is compiled is the same code, only sooner; nothing runs but the classes' static setup,
/// and the uses of a throwaway map or event that the worker makes to reach what asking for compilation does not.
/// </summary>
public static class CodeAhead
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Compiles the classes on a worker, with their nested classes of the same type arguments; a map also with its
    /// entries and the comparer of its keys that it uses when given none.
    /// </summary>
    public static void Compile(params Type[] types) => Task.Run(() => Array.ForEach(types, CompileClass));

    private static Type DefaultComparerOf(Type key) =>
        typeof(EqualityComparer<>)
            .MakeGenericType(key)
            .GetProperty(nameof(EqualityComparer<>.Default))!
            .GetValue(null)!
            .GetType();

    private static void CompileClass(Type type)
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            var arguments = type.IsGenericType ? type.GenericTypeArguments : [];
            var instantiation = Array.ConvertAll(arguments, argument => argument.TypeHandle);
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }

            foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == arguments.Length)
                    CompileClass(nested.MakeGenericType(arguments));
            }

            if (type.IsConstructedGenericType)
                Rehearse(type.GetGenericTypeDefinition(), arguments);
        }
        catch (Exception exception)
        {
            // The code is compiled where it is first used instead, as it always could be.
            EngineLog.Warning($"The code of {type.Name} could not be compiled ahead: {exception.Message}");
        }
    }

    /// <summary>
    /// Asked for ahead, the small methods that a lightly compiled map or event calls first, such as a map's look-ups,
    /// are not compiled until they are called, and the generic methods that they call are not asked for at all: a
    /// throwaway one is used here instead, as the game uses its own.
    /// </summary>
    private static void Rehearse(Type definition, Type[] arguments)
    {
        if (definition == typeof(Dictionary<,>))
        {
            CompileClass(typeof(KeyValuePair<,>).MakeGenericType(arguments));
            CompileClass(DefaultComparerOf(arguments[0]));
            if (SampleOf(arguments[0]) is { } key)
                Call(nameof(RehearseMap), arguments, key);
        }
        else if (definition == typeof(WiredEvent<>))
        {
            Call(nameof(RehearseEvent), arguments);
        }
    }

    private static void Call(string rehearsal, Type[] arguments, params object[] passed) =>
        typeof(CodeAhead)
            .GetMethod(rehearsal, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(arguments)
            .Invoke(null, passed);

    /// <summary>A key to look up in a throwaway map: any value of a key's type reaches the same code.</summary>
    private static object? SampleOf(Type key) =>
        key == typeof(string) ? ""
        : key.IsValueType ? Activator.CreateInstance(key)
        : key is { IsAbstract: false, IsInterface: false, ContainsGenericParameters: false }
            ? RuntimeHelpers.GetUninitializedObject(key)
        : null;

    private static void RehearseMap<TKey, TValue>(TKey key)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue> { [key] = default! };
        _ = map[key];
        _ = map.TryGetValue(key, out _) && map.ContainsKey(key);
        foreach (var (_, _) in map) { }
        map.Remove(key);
        map.Clear();
    }

    private static void RehearseEvent<T>()
    {
        var wired = new WiredEvent<T>();
        wired.Add(static _ => { });
        wired.Invoke(default!);
    }
}
