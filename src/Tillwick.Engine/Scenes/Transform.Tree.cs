using System.Runtime.InteropServices;

namespace Tillwick.Engine.Scenes;

public partial class Transform
{
    private List<Transform>? m_Children;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A view that does not survive changes to the tree: use <c>ToArray</c> to change it while walking.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(m_Children);

    public int ChildCount => m_Children?.Count ?? 0;

    /// <summary>The place among the parent's children, or the scene's roots; values out of range mean an end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;

            siblings.Insert(Scalar.Clamp(value, 0, siblings.Count), this);
            Parent?.SceneObject.Notify(Callbacks.ChildrenChanged);
        }
    }

    private List<Transform>? Siblings => Parent?.m_Children ?? SceneObject.RootOf?.RootList;

    public Transform GetChild(int index) => Children[index];

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Follows names separated by slashes, active or not; "." stays and ".." goes up.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        Transform? found = this;
        foreach (var range in path.Split('/'))
        {
            found = path[range] switch
            {
                "." or "" => found,
                ".." => found?.Parent,
                var name => found?.FindChild(name),
            };
        }

        return found;
    }

    /// <summary>The first object of this name at any depth below, active or not.</summary>
    public Transform? FindDescendant(string name)
    {
        if (FindChild(name) is { } direct)
            return direct;

        foreach (var child in Children)
        {
            if (child.FindDescendant(name) is { } found)
                return found;
        }

        return null;
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{SceneObject.Path} cannot be put inside itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var previous = Parent;
        var scene = SceneObject.Scene;
        SceneObject.RootOf?.Remove(SceneObject);
        Link(parent);
        if (parent is null)
            scene?.Add(SceneObject);
        if (keepWorldPose)
            RestorePose(position, rotation, scale);

        SceneObject.RefreshActivity();
        NotifyParentChanged();
        previous?.SceneObject.Notify(Callbacks.ChildrenChanged);
        parent?.SceneObject.Notify(Callbacks.ChildrenChanged);
    }

    /// <summary>Changes the tree and nothing else: no callback runs.</summary>
    internal void Link(Transform? parent)
    {
        if (parent == Parent)
            return;

        CountAbove(isJoining: false);
        Parent?.m_Children!.Remove(this);
        Parent = parent;
        if (parent is not null)
            (parent.m_Children ??= []).Add(this);
        CountAbove(isJoining: true);
        m_IsReshaped = true;
        Invalidate();
        OnLinked();
    }

    /// <summary>Lets a transform whose place depends on its parent find that place.</summary>
    private protected virtual void OnLinked() { }

    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private void RestorePose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var above = Parent?.WorldScale ?? Vector3.One;
        LocalScale = Vector3.ConditionalSelect(Vector3.Equals(above, Vector3.Zero), m_LocalScale, scale / above);
        Rotation = rotation;
        Position = position;
    }

    private void NotifyParentChanged()
    {
        SceneObject.Notify(Callbacks.ParentChanged);
        for (int i = 0; i < ChildCount; i++)
            GetChild(i).NotifyParentChanged();
    }
}
