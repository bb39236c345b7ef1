namespace Tillwick.Engine.Scenes;

/// <summary>A named node of a scene's tree, which its components give a look and a behaviour.</summary>
public partial class SceneObject : SceneMember
{
    private Layer m_Layer;

    /// <summary>Makes an empty, active object in the open scene.</summary>
    /// <param name="transform">A kind of transform other than the plain one, such as an interface rectangle.</param>
    public SceneObject(string name, Transform? parent = null, Transform? transform = null)
        : this(name, transform ?? new Transform(), isTemplate: false) => Enter(parent);

    internal SceneObject(string name, Transform transform, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        Transform = transform;
        Attach(transform);
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = "";

    public Layer Layer
    {
        get => m_Layer;
        set
        {
            if (m_Layer == value)
                return;

            m_Layer = value;
            foreach (var component in ComponentList)
            {
                if (component is Renderer renderer)
                    renderer.TakeLayer(value);
            }
            Notify(Callbacks.LayerChanged);
        }
    }

    /// <summary>True throughout the tree of an <see cref="ObjectTemplate"/>.</summary>
    public bool IsTemplate { get; }

    /// <summary>The object's own switch; see <see cref="IsActive"/>.</summary>
    public bool ActiveSelf { get; internal set; } = true;

    /// <summary>In a scene, and switched on along with all its parents.</summary>
    public bool IsActive { get; private set; }

    public Scene? Scene => Transform.Root.SceneObject.RootOf;

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>The names from the root down to this object.</summary>
    public string Path =>
        Transform.Parent is null
            ? Name
            : string.Create(PathLength, this, static (text, piece) => piece.WritePath(text));

    internal List<Component> ComponentList { get; } = [];

    /// <summary>Every callback that some component here overrides, so that those no one hears are skipped quickly.</summary>
    internal Callbacks Overridden { get; private set; }

    /// <summary>The scene that lists this object, while it has no parent.</summary>
    internal Scene? RootOf { get; set; }

    private protected override SceneObject Holder => this;

    public T Add<T>(T component)
        where T : Component
    {
        if (component is Transform)
            throw new ArgumentException("An object's transform is given when the object is made.", nameof(component));

        Attach(component);
        if (IsActive)
            component.Activate();
        return component;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    public void SetLayerWithChildren(Layer layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
            child.SceneObject.SetLayerWithChildren(layer);
    }

    /// <summary>Makes the object a root that scene loads leave alone.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        RootOf?.Remove(this);
        Stage.Kept.Add(this);
    }

    /// <summary>Calls the <see cref="MessageAttribute"/> methods of this name; false when no component has one.</summary>
    public bool Send(string message, object? argument = null) => Messages.Send(this, message, argument);

    /// <summary>Whether some component would answer <see cref="Send"/>.</summary>
    public bool Receives(string message) => Messages.HasReceiver(this, message);

    public override string ToString() => Path;

    /// <summary>The length of <see cref="Path"/>, counted without making it.</summary>
    internal int PathLength
    {
        get
        {
            int length = Name.Length;
            for (Transform? above = Transform.Parent; above is not null; above = above.Parent)
                length += above.SceneObject.Name.Length + 1;
            return length;
        }
    }

    /// <summary>
    /// Writes <see cref="Path"/> into text of its length. Logging asks for the path of an object for every line about
    /// it, so it is made in one piece rather than a piece for each parent.
    /// </summary>
    internal void WritePath(Span<char> text)
    {
        int end = text.Length;
        for (SceneObject? piece = this; piece is not null; piece = piece.Transform.Parent?.SceneObject)
        {
            end -= piece.Name.Length;
            piece.Name.CopyTo(text[end..]);
            if (end > 0)
                text[--end] = '/';
        }
    }

    /// <summary>Gives the object a component without waking it.</summary>
    internal void Attach(Component component)
    {
        component.SceneObject = this;
        ComponentList.Add(component);
        Overridden |= component.Traits.Overridden;
        if (!IsTemplate)
            ComponentIndex.Add(component);
    }

    internal void Detach(Component component)
    {
        ComponentList.Remove(component);
        Overridden = 0;
        foreach (var remaining in ComponentList)
            Overridden |= remaining.Traits.Overridden;
    }

    /// <summary>Puts a finished tree into the open scene and wakes it.</summary>
    internal void Enter(Transform? parent)
    {
        if (parent is null)
            Stage.Open.Add(this);
        else
            Transform.Link(parent);

        RefreshActivity();
        parent?.SceneObject.Notify(Callbacks.ChildrenChanged);
    }

    /// <summary>Runs a callback on each running component that has it.</summary>
    internal void Notify(Callbacks callback)
    {
        for (int i = 0; i < ComponentList.Count; i++)
        {
            if (ComponentList[i].IsRunning)
                ComponentList[i].Call(callback);
        }
    }
}
