using System.Reflection;

namespace Tillwick.Engine.Loop;

/// <summary>What the loop needs to know of a component class: its order and the callbacks it overrides.</summary>
internal sealed class ComponentTraits
{
    private static readonly Dictionary<Type, ComponentTraits> s_Known = [];

    private ComponentTraits(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (
                method.IsVirtual
                && method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component)
                && Enum.TryParse(method.Name.AsSpan("On".Length), out Callbacks callback)
            )
                Overridden |= callback;
        }

        ChoosesCameras =
            type.IsSubclassOf(typeof(Renderer))
            && (IsOverridden(type, "get_IsOverlay") || IsOverridden(type, "get_OnlyCamera"));
        DescribesItself = type.GetMethod(nameof(ToString), Type.EmptyTypes)?.DeclaringType != typeof(Component);
    }

    public int Order { get; }

    public Callbacks Overridden { get; }

    /// <summary>Whether a renderer class decides for itself which cameras, or the overlay, draw it.</summary>
    public bool ChoosesCameras { get; }

    /// <summary>Whether the class says in its own words what it is, in place of its path and class name.</summary>
    public bool DescribesItself { get; }

    public static ComponentTraits Of(Type type) =>
        s_Known.TryGetValue(type, out var traits) ? traits : s_Known[type] = new ComponentTraits(type);

    /// <summary>Whether the class overrides any of these.</summary>
    public bool Has(Callbacks callbacks) => (Overridden & callbacks) != 0;

    private static bool IsOverridden(Type type, string renderersMethod) =>
        type.GetMethod(renderersMethod, BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType
        != typeof(Renderer);
}
