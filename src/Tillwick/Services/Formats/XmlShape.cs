/*
 * Works out by reflection how a type is laid out in XML and builds values of it from what was
 * read. Of hands out a cached shape, whose constructor settles whether the type is a scalar, a
 * list or neither; members and their digest code follow on first use. For a subtype held in a
 * member of a wider type, TagOf gives the tag and Tagged turns it back into a shape. Create makes
 * an object without content, and Collect a filled list.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml;
using System.Xml.Serialization;

namespace MardoviUtils;

/// <summary>How one type maps to XML: as a text, as a list of items, or as named members.</summary>
internal sealed class XmlShape
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.DeclaredOnly;
    private const string SchemaPrefix = "xsd:";

    /// <summary>
    /// GetOrAdd returns the one stored shape even when two threads build it at once, so TagOf can
    /// compare shapes by reference.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, XmlShape> s_Shapes = new();
    private static readonly Type[] s_Vectors =
    [
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
        typeof(Quaternion),
        typeof(Vector2Int),
    ];

    private readonly Type m_Type;
    /// <summary>
    /// A tag that names no subtype throws inside the factory and so is not cached. When two
    /// subtypes share a tag, the first one found is kept, which is how TagOf notices and refuses
    /// the second.
    /// </summary>
    private readonly ConcurrentDictionary<string, XmlShape> m_Tagged = new();
    private OrderedDictionary<string, FieldInfo>? m_Members;
    private Action<object, XmlRecord.RecordDigest>? m_DigestMembers;

    private XmlShape(Type type)
    {
        m_Type = type;
        // The order matters: a byte array is recognised as a scalar before it could pass for a
        // list, and NameOf reads Item. A collection that implements IXmlSerializable gets no Item.
        Scalar = XmlScalar.For(type);
        if (Scalar == null && !type.IsAssignableTo(typeof(IXmlSerializable)))
            Item = type.IsArray ? type.GetElementType() : CollectionOf(type)?.GenericTypeArguments[0];
        Name = Scalar?.Name ?? NameOf(type);
    }

    public string Name { get; }

    public XmlScalar? Scalar { get; }

    /// <summary>The type of the entries, when this is a list, an array or a set.</summary>
    public Type? Item { get; }

    public OrderedDictionary<string, FieldInfo> Members => m_Members ??= FindMembers();

    /// <summary>Adds the members of a value of this shape to a digest, in the order they are written.</summary>
    public void DigestMembers(object value, XmlRecord.RecordDigest digest) =>
        (m_DigestMembers ??= XmlDigestPlan.Compile(m_Type, Members))(value, digest);

    private string Tag => Scalar != null && !m_Type.IsEnum ? SchemaPrefix + Name : NestedName(m_Type);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static XmlShape Of(Type type) =>
        s_Shapes.GetOrAdd(Nullable.GetUnderlyingType(type) ?? type, key => new XmlShape(key));

    /// <summary>The tag under which a value of a subtype is stored in a member of this type.</summary>
    public string TagOf(XmlShape subtype) =>
        Tagged(subtype.Tag) == subtype ? subtype.Tag : throw new XmlException($"Two classes are called {subtype.Tag}.");

    /// <summary>The subtype that a tag names. Stored text can only choose among the subtypes of the declared type.</summary>
    public XmlShape Tagged(string tag) =>
        m_Tagged.GetOrAdd(
            tag,
            _ =>
                Subtypes().Select(type => (type, tag: TagOf(type))).FirstOrDefault(pair => pair.tag == tag).type
                    is { } found
                    ? Of(found)
                    : throw new XmlException($"A {tag} cannot be stored as a {Name}.")
        );

    public object Create()
    {
        if (m_Type.IsAbstract)
            throw new XmlException($"The record does not say which {Name} it holds.");

        // A private parameterless constructor will do. Without one, no constructor or field
        // initialiser runs, so the fields start as zero or null.
        bool constructible = m_Type.GetConstructor(Declared | BindingFlags.Public | BindingFlags.NonPublic, []) != null;
        return constructible
            ? Activator.CreateInstance(m_Type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(m_Type);
    }

    public object Collect(List<object?> items)
    {
        if (m_Type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(m_Type, items.Count);
            for (int i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }

        object collection = Create();
        // Taking Add from the interface also covers collections that implement it explicitly; a
        // set drops repeated items by its own rule.
        var add = CollectionOf(m_Type)!.GetMethod(nameof(ICollection<>.Add))!;
        foreach (object? item in items)
            add.Invoke(collection, [item]);
        return collection;
    }

    private static string TagOf(Type type) =>
        type.IsEnum || XmlScalar.For(type) is not { } scalar ? NestedName(type) : SchemaPrefix + scalar.Name;

    private static string NestedName(Type type) =>
        type.DeclaringType is { } outer ? $"{NestedName(outer)}.{type.Name}" : type.Name;

    private static Type? CollectionOf(Type type) =>
        Array.Find(
            type.GetInterfaces(),
            face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>)
        );

    private static string Capitalised(Type type) => char.ToUpperInvariant(Of(type).Name[0]) + Of(type).Name[1..];

    private static IEnumerable<Type> BaseFirst(Type? type) => type == null ? [] : BaseFirst(type.BaseType).Append(type);

    private static bool IsStored(MemberInfo member) =>
        !member.IsDefined(typeof(XmlIgnoreAttribute)) && !member.IsDefined(typeof(NonSerializedAttribute));

    /// <summary>
    /// An int array and a list of int both become ArrayOfInt, and a generic Pair of int and string
    /// becomes PairOfIntString.
    /// </summary>
    private string NameOf(Type type)
    {
        if (type == typeof(object))
            return "anyType";
        if (Item != null)
            return "ArrayOf" + Capitalised(Item);
        return type.IsGenericType
            ? type.Name.Split('`')[0] + "Of" + string.Concat(type.GenericTypeArguments.Select(Capitalised))
            : type.Name;
    }

    /// <summary>
    /// Other than for object, the candidates are concrete types in the declared type's own
    /// assembly, itself included, so a subclass from another assembly has no tag and cannot be
    /// stored.
    /// </summary>
    private IEnumerable<Type> Subtypes() =>
        m_Type == typeof(object)
            ? XmlScalar.All.Select(scalar => scalar.Type).Concat(s_Vectors)
            : m_Type.Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(m_Type));

    private OrderedDictionary<string, FieldInfo> FindMembers()
    {
        if (
            m_Type.IsAssignableTo(typeof(Component))
            || m_Type.IsAssignableTo(typeof(DataAsset))
            || m_Type == typeof(SceneObject)
        )
            throw new XmlException($"A {Name} cannot be stored in a record; store its name.");

        // Their entries are private, so they would be written as empty without a word.
        if (
            m_Type.IsAssignableTo(typeof(System.Collections.IEnumerable))
            || m_Type.Name == typeof(KeyValuePair<,>).Name
        )
            throw new XmlException($"A {Name} cannot be stored in a record; use a list or a SerializableDictionary.");

        bool isVector = s_Vectors.Contains(m_Type);
        // Insertion order is the order of writing: base classes first, and within a class fields
        // before properties. A member that hides an inherited one replaces its field but keeps the
        // earlier place.
        var members = new OrderedDictionary<string, FieldInfo>();
        foreach (var level in BaseFirst(m_Type))
        {
            foreach (var field in level.GetFields(Declared | BindingFlags.Public).Where(IsStored))
                Add(field.Name, field);

            foreach (var property in level.GetProperties(Declared | BindingFlags.Public).Where(IsStored))
            {
                // Keeps auto-properties with a public setter, init included, and stores the
                // backing field itself, so accessors are bypassed. Computed and get-only
                // properties are left out.
                if (
                    property.SetMethod is { IsPublic: true }
                    && level.GetField($"<{property.Name}>k__BackingField", Declared | BindingFlags.NonPublic)
                        is { } backing
                )
                    Add(property.Name, backing);
            }
        }
        return members;

        // Delegates are skipped without an error. In a vector, a field X is listed as x.
        void Add(string name, FieldInfo field)
        {
            if (!field.FieldType.IsAssignableTo(typeof(Delegate)))
                members[isVector ? name.ToLowerInvariant() : name] = field;
        }
    }
}
