/*
 * Creates scene objects from an expanded map and then fills in their components. Create works down
 * the tree, making each object with its empty components and placing it before its children, while
 * CreateComponent notes every component with its members in m_Unbound. Bind goes through that list
 * once the outermost Create has returned; the list is not emptied, so Bind is meant to be called
 * once for each builder.
 */
using Tillwick.Engine.Rendering.Drawings;

namespace Tillwick.Engine.Content.Loading;

/// <summary>Builds a tree of objects in two passes, so that every reference finds its target whatever the order.</summary>
internal sealed class ObjectBuilder(bool isTemplate)
{
    /// <summary>
    /// As the value of a child or component, this leaves it out. In a merge the word replaces an
    /// inherited map, so an object can drop what its base gave it.
    /// </summary>
    private const string Removed = "remove";

    /// <summary>
    /// The keys are checked before a figure is expanded, hence as they were written. The key at is
    /// allowed here but used by CreateChild.
    /// </summary>
    private static readonly string[] s_Keys =
    [
        "tag",
        "layer",
        "active",
        "position",
        "rotation",
        "scale",
        "rect",
        "figure",
        "at",
        "components",
        "children",
    ];

    private readonly List<(Component Component, ContentMap Members)> m_Unbound = [];
    private readonly ContentReader m_Reader = new();

    /// <summary>The first pass: objects and their components, with no member set.</summary>
    public SceneObject Create(string name, ContentMap body, Transform? parent = null)
    {
        ContentErrors.Guard(() => body.Allowing(s_Keys));
        ContentErrors.Guard(() => body = FigureContent.Expand(body), body.Location);
        var components = CreateComponents(body);
        var transform = components.OfType<Transform>().FirstOrDefault() ?? new Transform();
        // Only the root of a template is an ObjectTemplate; the objects below it are plain ones
        // marked as belonging to a template.
        var created =
            isTemplate && parent is null
                ? new ObjectTemplate(name, transform)
                : new SceneObject(name, transform, isTemplate);
        created.Origin = body.Location;
        // Linking comes before Place, which takes a missing layer from the parent.
        transform.Link(parent);
        foreach (var component in components.Where(component => component != transform))
            created.Attach(component);

        ContentErrors.Guard(() => Place(created, body), body.Location);
        foreach (var child in body["children"]?.AsMap().Entries ?? [])
            ContentErrors.Guard(() => CreateChild(child, transform), child.Location);
        return created;
    }

    /// <summary>The second pass.</summary>
    public void Bind()
    {
        foreach (var (component, members) in m_Unbound)
            new ContentReader(component.SceneObject).Bind(component, members);
    }

    private static bool IsRemoved(ContentEntry entry) => entry.Value is ContentScalar { Text: Removed };

    private void CreateChild(ContentEntry child, Transform parent)
    {
        if (IsRemoved(child))
            return;

        var body = child.Value.AsMap();
        if (body["at"] is not { } positions)
        {
            Create(child.Key, body, parent);
            return;
        }

        // One copy for each position, all under the same name: two positions make two children.
        // The position is set after Create and so overrides one in the body.
        foreach (var position in positions.AsList())
            Create(child.Key, body, parent).Transform.LocalPosition = m_Reader.Read<Vector3>(position);
    }

    private List<Component> CreateComponents(ContentMap body)
    {
        List<ContentEntry> entries = [.. body["components"]?.AsMap().Entries ?? []];

        List<Component> components = [];
        foreach (var entry in entries.Where(entry => !IsRemoved(entry)))
            ContentErrors.Guard(() => components.Add(CreateComponent(entry)), entry.Location);
        // Goes in front of the listed components because Create takes the first Transform it
        // finds.
        if (body["rect"] is not null || components.Exists(component => component is UIComponent or Canvas))
            components.Insert(0, CreateRect(body["rect"] ?? new ContentMap([], body.Location)));
        return components;
    }

    private Component CreateRect(ContentNode placement)
    {
        // Wrapped as if written under components, so that the placement is read in the second pass
        // like other members.
        var members = new ContentMap(
            [new(nameof(UIRect.Placement), placement, placement.Location)],
            placement.Location
        );
        return CreateComponent(new ContentEntry(nameof(UIRect), members, placement.Location));
    }

    private Component CreateComponent(ContentEntry entry)
    {
        // What follows # only keeps keys apart, so that one object can carry two components of a
        // type: Name#2 makes a Name.
        var type = ContentTypes.Require(typeof(Component), entry.Key.Split('#')[0], entry.Location);
        var members = entry.Value.AsMap();
        var component = (Component)ContentTypes.Create(type, entry.Location);
        component.Origin = entry.Location;
        m_Unbound.Add((component, members));
        return component;
    }

    private void Place(SceneObject placed, ContentMap body)
    {
        var transform = placed.Transform;
        placed.Tag = body["tag"]?.Text ?? "";
        placed.ActiveSelf = m_Reader.Read(body["active"], true);
        // The parent has its layer by now, since children are created after their parent is
        // placed; a layer thus passes down until an object sets its own.
        placed.Layer = m_Reader.Read(body["layer"], transform.Parent?.SceneObject.Layer ?? Layer.Default);
        if (body["position"] is { } position)
            transform.LocalPosition = m_Reader.Read<Vector3>(position);
        // A single value turns the object about z only, as the product with UnitZ clears x and y.
        if (body["rotation"] is { } rotation)
            transform.LocalAngles =
                m_Reader.Read<Vector3>(rotation) * (rotation is ContentScalar ? Vector3.UnitZ : Vector3.One);
        // Two numbers leave the depth unscaled: [2, 3] becomes (2, 3, 1).
        if (body["scale"] is { } scale)
            transform.LocalScale = scale is ContentList { Count: 2 }
                ? m_Reader.Read<Vector2>(scale).WithZ(1f)
                : m_Reader.Read<Vector3>(scale);
    }
}
