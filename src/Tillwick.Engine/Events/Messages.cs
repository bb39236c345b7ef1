/*
 * Finds the methods marked with MessageAttribute by reflection and calls them by name on the
 * components of a scene object. Send and HasReceiver both look in the table that TableOf builds
 * once per component type and keeps in s_Tables; Send then has the Receiver of each match fit the
 * argument and make the call.
 */
using System.Globalization;
using System.Reflection;

namespace Tillwick.Engine.Events;

/// <summary>Delivers named messages to the methods that classes have marked for them, and to no others.</summary>
internal static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Dictionary<string, Receiver>> s_Tables = [];

    public static bool HasReceiver(SceneObject target, string message) =>
        target.ComponentList.Exists(component => TableOf(component.GetType()).ContainsKey(message));

    public static bool Send(SceneObject target, string message, object? argument)
    {
        bool received = false;
        // Checks the count and the target's life again on each pass, because a receiver may change
        // the components or destroy the target.
        for (int i = 0; i < target.ComponentList.Count && target.IsAlive; i++)
        {
            var component = target.ComponentList[i];
            if (!TableOf(component.GetType()).TryGetValue(message, out var receiver))
                continue;

            // Set before delivery, so a receiver that throws still counts as received.
            received = true;
            receiver.Deliver(component, argument);
        }

        return received;
    }

    private static Dictionary<string, Receiver> TableOf(Type type)
    {
        if (s_Tables.TryGetValue(type, out var table))
            return table;

        // Starts from a copy of the base type's table, as DeclaredOnly leaves inherited methods
        // out; a marked method of the same name in the derived type then replaces the base entry.
        table = type.BaseType is { } parent ? new Dictionary<string, Receiver>(TableOf(parent)) : [];
        foreach (var method in type.GetMethods(Declared))
        {
            if (method.IsDefined(typeof(MessageAttribute)))
                table[method.Name] = new Receiver(method);
        }

        return s_Tables[type] = table;
    }

    private sealed class Receiver(MethodInfo method)
    {
        private readonly MethodInvoker m_Invoker = MethodInvoker.Create(method);
        private readonly Type? m_Parameter = method.GetParameters().FirstOrDefault()?.ParameterType;

        public void Deliver(Component component, object? argument)
        {
            // Covers the fitting too, so an argument that can't be converted is logged and not
            // thrown to the sender.
            try
            {
                _ = m_Parameter is null
                    ? m_Invoker.Invoke(component)
                    : m_Invoker.Invoke(component, Fit(argument, m_Parameter));
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, component);
            }
        }

        // Content gives an event's argument without knowing the type that the method takes.
        private static object? Fit(object? argument, Type wanted) =>
            argument switch
            {
                null => null,
                _ when wanted.IsInstanceOfType(argument) => argument,
                string text => new ContentReader().Read(wanted, new ContentScalar(text)),
                _ => Convert.ChangeType(argument, wanted, CultureInfo.InvariantCulture),
            };
    }
}
