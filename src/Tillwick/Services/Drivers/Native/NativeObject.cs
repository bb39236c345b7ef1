/*
 * Picks a desktop object by class name and calls its methods by reflection, so the drivers'
 * strings are checked only at run time: an unknown class or method throws.
 */
using System.Reflection;

namespace MardoviUtils;

/// <summary>The bridge to the platform's native classes, by class and method name; here those are desktop objects.</summary>
public sealed class NativeObject(string className)
{
    private readonly object m_Target = className switch
    {
        "Hardware" => new DesktopHardware(),
        "MediaShare" => new MediaShareStandalone(),
        "Notifications" => new DesktopNotifications(),
        "Permissions" => new DesktopPermissions(),
        _ => throw new TypeLoadException($"There is no native class {className}."),
    };

    public void Call(string method, params object?[] arguments) => Call<object>(method, arguments);

    /// <summary>
    /// Finds public methods only, and the name must not be overloaded. A void method yields null,
    /// which suits the plain Call but cannot be cast to a bool. Exceptions from the method arrive
    /// as they are, not inside a TargetInvocationException.
    /// </summary>
    public T Call<T>(string method, params object?[] arguments) =>
        (T)
            (m_Target.GetType().GetMethod(method) ?? throw new MissingMethodException(className, method)).Invoke(
                m_Target,
                BindingFlags.DoNotWrapExceptions,
                null,
                arguments,
                null
            )!;
}
