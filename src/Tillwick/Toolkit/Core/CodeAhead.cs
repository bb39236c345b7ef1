using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tillwick.Toolkit.Core;

/// <summary>
/// Compiles on a worker the code of library classes made for the game's own types, such as a map keyed by one of its
/// enumerations: the first frame to use one would otherwise compile each of its methods on the game's thread, one by
/// one as it meets them. What is compiled is the same code, only sooner; nothing runs but the classes' static setup.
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

            if (type.IsConstructedGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            {
                CompileClass(typeof(KeyValuePair<,>).MakeGenericType(arguments));
                CompileClass(DefaultComparerOf(arguments[0]));
            }
        }
        catch (Exception exception)
        {
            // The code is compiled where it is first used instead, as it always could be.
            EngineLog.Warning($"The code of {type.Name} could not be compiled ahead: {exception.Message}");
        }
    }
}
