using System.Diagnostics.CodeAnalysis;

namespace Tillwick.Engine.Scenes;

/// <summary>A scene object or one of its components: either can look for components round it.</summary>
/// <remarks>Searches run depth first and begin with the object itself, whether or not that is active.</remarks>
public abstract class SceneMember : EngineObject
{
    private protected abstract SceneObject Holder { get; }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in Holder.ComponentList)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Holder.Path} has no {typeof(T).Name}.");

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    public T[] GetAll<T>()
        where T : class => [.. Holder.ComponentList.OfType<T>()];

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Holder.Transform.Children)
        {
            if (
                (includeInactive || child.SceneObject.ActiveSelf)
                && child.GetInChildren<T>(includeInactive) is { } found
            )
                return found;
        }

        return null;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Adds to <paramref name="found"/>, so that a caller can reuse its list.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in Holder.ComponentList)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Holder.Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>The nearest one on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Holder.Transform.Parent?.GetInParents<T>();

    public T[] GetAllInParents<T>()
        where T : class => [.. GetAll<T>(), .. Holder.Transform.Parent?.GetAllInParents<T>() ?? []];

    /// <summary>Adds a component to the object; on an active one it wakes before this returns.</summary>
    public T Add<T>()
        where T : Component, new() => Holder.Add(new T());

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();
}
