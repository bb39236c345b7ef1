namespace Tillwick.Engine.Scenes;

/// <summary>The objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    // Destruction callbacks may spawn, and so may the callbacks of what they spawned.
    private const int MaxClearingRounds = 16;

    public string Name => name;

    /// <summary>A snapshot of the objects without a parent, in order.</summary>
    public SceneObject[] Roots => [.. RootList.Select(root => root.SceneObject)];

    internal List<Transform> RootList { get; } = [];

    public override string ToString() => name;

    internal void Add(SceneObject root)
    {
        root.RootOf = this;
        RootList.Add(root.Transform);
    }

    internal void Remove(SceneObject root)
    {
        root.RootOf = null;
        RootList.Remove(root.Transform);
    }

    internal void Clear()
    {
        for (int round = 0; round < MaxClearingRounds && RootList.Count > 0; round++)
            SceneObject.DestroyAll(Roots);
    }
}
