/*
 * Binds a call written in content to a method once, at reading, and later invokes it by
 * reflection. Read gathers the candidate targets, pairs them with their methods of the wanted
 * name, and lets SourceFor decide whether each can be called and where its argument comes from;
 * the best pair is stored with the converted constant. Invoke then needs only what was stored and
 * the value passed to it.
 */
using System.Reflection;

namespace Tillwick.Engine.Events;

/// <summary>A call that content sets up: <c>{ on: ./Door, call: Open, with: 3 }</c>.</summary>
public sealed class WiredCall
{
    [Authored]
    private EngineObject m_Target;

    [Authored]
    private MethodInfo m_Method;

    [Authored]
    private object? m_Constant;

    [Authored]
    private Source m_Source;

    /// <summary>
    /// The order is a ranking: Read sorts by it in descending order, so a method taking the passed
    /// value beats one without parameters.
    /// </summary>
    private enum Source
    {
        NoArgument,
        Constant,
        Passed,
    }

    public EngineObject Target => m_Target;

    /// <summary>Calls the target unless it has been destroyed; a failure is logged.</summary>
    public void Invoke(object? passed = null)
    {
        if (m_Target.IsDestroyed)
            return;

        try
        {
            m_Method.Invoke(
                m_Target,
                m_Source == Source.NoArgument ? null : [m_Source == Source.Passed ? passed : m_Constant]
            );
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, m_Target);
        }
    }

    /// <param name="passed">The type of the argument that the event hands on, if it has one.</param>
    internal static WiredCall Read(ContentNode node, ContentReader reader, Type? passed)
    {
        var map = node.AsMap().Allowing("on", "call", "with");
        var call = map.Require("call");
        var constant = map["with"];
        // `Door.Open` has its dot at 4, giving the name `Open` on targets that are or extend
        // `Door`; without a dot the index is -1, and the slice from 0 keeps the whole text.
        int dot = call.Text.IndexOf('.');
        string name = call.Text[(dot + 1)..];
        var targets = TargetsOf(map["on"] ?? new ContentScalar(".", node.Location), reader)
            .Where(target => dot < 0 || target.GetType().IsOrExtends(call.Text[..dot]))
            .ToArray();

        // The sort is stable and false comes before true, so a Transform loses ties, and otherwise
        // the scene object precedes its components.
        var (target, method, source) = targets
            .SelectMany(target =>
                MethodsOf(target).Where(method => NameOf(method) == name).Select(method => (target, method))
            )
            .Select(found => (found.target, found.method, source: SourceFor(found.method, constant, passed)))
            .Where(found => found.source is not null)
            .OrderByDescending(found => found.source)
            .ThenBy(found => found.target is Transform)
            .FirstOrDefault();
        if (source is null)
            throw call.Unknown("method taking that argument", name, targets.SelectMany(MethodsOf).Select(NameOf));

        return new WiredCall
        {
            m_Target = target,
            m_Method = method,
            m_Source = source.Value,
            m_Constant = constant is null ? null : reader.Read(method.GetParameters()[0].ParameterType, constant),
        };
    }

    private static EngineObject[] TargetsOf(ContentNode on, ContentReader reader)
    {
        if (!ObjectPaths.IsPath(on.Text))
            return [reader.Read<DataAsset>(on)];

        var holder = reader.Read<SceneObject>(on);
        return [holder, .. holder.Components];
    }

    private static IEnumerable<MethodInfo> MethodsOf(EngineObject target) =>
        target.GetType().GetMethods().Where(method => !method.IsGenericMethod);

    /// <summary>
    /// Lets content set a property by its plain name: `set_Volume` answers to `Volume`.
    /// </summary>
    private static string NameOf(MethodInfo method) => method.Name.StartsWith("set_") ? method.Name[4..] : method.Name;

    /// <summary>
    /// A constant rules out methods without parameters and takes precedence over the passed value.
    /// </summary>
    private static Source? SourceFor(MethodInfo method, ContentNode? constant, Type? passed) =>
        method.GetParameters() switch
        {
            [] when constant is null => Source.NoArgument,
            [_] when constant is not null => Source.Constant,
            [var only] when only.ParameterType.IsAssignableFrom(passed) => Source.Passed,
            _ => null,
        };
}
