namespace Tillwick.Engine.Scenes;

public partial class SceneObject
{
    private bool m_IsDoomed;
    private bool m_IsEnding;

    /// <summary>Whether this object or a parent goes at the end of the frame, or is going now.</summary>
    public bool IsDoomed => m_IsDoomed || m_IsEnding || Transform.Parent is { SceneObject.IsDoomed: true };

    /// <summary>Destroys the object and its children at the end of the frame; until then they carry on.</summary>
    public void Destroy()
    {
        if (m_IsDoomed || IsDestroyed)
            return;

        m_IsDoomed = true;
        Reaper.Schedule(this, 0f, realTime: false);
    }

    public void Destroy(float seconds, bool realTime = false)
    {
        if (seconds <= 0f)
            Destroy();
        else
            Reaper.Schedule(this, seconds, realTime);
    }

    public void DestroyNow() => DestroyAll([this]);

    /// <summary>
    /// Disables everything, then tells everything, and only then takes it away, so that the last callbacks still find
    /// their neighbours.
    /// </summary>
    internal static void DestroyAll(ReadOnlySpan<SceneObject> roots)
    {
        using var objectLease = ListPool<SceneObject>.Rent(out var objects);
        using var componentLease = ListPool<Component>.Rent(out var components);
        foreach (var root in roots)
        {
            if (root.IsTemplate)
                EngineLog.Error("A template cannot be destroyed.", root);
            else
                root.BeginEnding(objects, components);
        }

        foreach (var component in components)
            component.BeginEnding();
        foreach (var component in components)
            component.TellDestroyed();
        foreach (var ended in objects)
            ended.FinishEnding();
    }

    private void BeginEnding(List<SceneObject> objects, List<Component> components)
    {
        if (m_IsEnding)
            return;

        m_IsEnding = true;
        objects.Add(this);
        components.AddRange(ComponentList);
        foreach (var child in Transform.Children)
            child.SceneObject.BeginEnding(objects, components);
    }

    private void FinishEnding()
    {
        DestroyLateArrivals();
        IsActive = false;
        IsDestroyed = true;
        foreach (var component in ComponentList)
            component.FinishEnding();

        RootOf?.Remove(this);
        if (Transform.Parent is { SceneObject.IsDestroyed: false } parent)
        {
            Transform.Link(null);
            parent.SceneObject.Notify(Callbacks.ChildrenChanged);
        }
    }

    // A destruction callback may have spawned children under an object that is already on its way out.
    private void DestroyLateArrivals()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            if (i < Transform.ChildCount && Transform.GetChild(i).SceneObject is { m_IsEnding: false } late)
                late.DestroyNow();
        }
    }
}
