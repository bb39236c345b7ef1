namespace Tillwick.Engine.Scenes;

public partial class SceneObject
{
    /// <summary>Wakes several trees as one, so that execution order holds across them.</summary>
    internal static void ActivateAll(IEnumerable<SceneObject> roots)
    {
        using var lease = ListPool<Component>.Rent(out var changed);
        foreach (var root in roots)
            root.SpreadActivity(root.ActiveSelf, changed);
        ActivateInOrder(changed);
    }

    internal void RefreshActivity()
    {
        bool active = ActiveSelf && (Transform.Parent?.SceneObject.IsActive ?? RootOf is not null);
        if (active == IsActive || m_IsEnding)
            return;

        using var lease = ListPool<Component>.Rent(out var changed);
        SpreadActivity(active, changed);
        if (active)
        {
            ActivateInOrder(changed);
            return;
        }

        foreach (var component in changed)
            component.StopAllRoutines();
        foreach (var component in changed)
            component.RefreshRunning();
    }

    private static void ActivateInOrder(List<Component> components)
    {
        components.Sort(Component.ByExecutionOrder);
        foreach (var component in components)
            component.Activate();
    }

    // The whole tree changes before any callback runs: a waking component may look for one that has yet to wake.
    private void SpreadActivity(bool active, List<Component> changed)
    {
        if (IsActive == active)
            return;

        IsActive = active;
        changed.AddRange(ComponentList);
        foreach (var child in Transform.Children)
            child.SceneObject.SpreadActivity(active && child.SceneObject.ActiveSelf, changed);
    }
}
