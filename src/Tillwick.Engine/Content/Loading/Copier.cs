using System.Collections;

namespace Tillwick.Engine.Content.Loading;

/// <summary>
/// Copies authored members deeply, turning references into a copied tree towards their twins. Copies are made on the
/// main thread alone, which is what keeps the tables of types here and in <see cref="AuthoredMember"/> unlocked.
/// </summary>
internal sealed class Copier
{
    private static readonly Dictionary<Type, bool> s_IsShared = [];
    private static readonly Dictionary<Type, bool> s_AsIs = [];
    private static readonly Func<Type, bool> s_IsAsIs = IsAsIs;

    // A copier that has copied a larger tree than this is let go, so that clearing a spare never costs more than the
    // copy it serves.
    private const int LargestKept = 256;

    // Effects are spawned by the dozen in a frame when a field grows: each copy is made with the twins' table and list
    // of the one before on the thread, cleared, rather than growing new ones that the heap must later gather.
    [ThreadStatic]
    private static Copier? t_Spare;

    private readonly Dictionary<object, object> m_Twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> m_Originals = [];

    /// <summary>A copier to be given back with <see cref="Release"/> once its twins have been asked for.</summary>
    public static Copier Take()
    {
        var copier = t_Spare ?? new Copier();
        t_Spare = null;
        return copier;
    }

    /// <summary>Forgets the last copy, and keeps the copier for the next on this thread.</summary>
    public void Release()
    {
        if (m_Twins.Count > LargestKept)
            return;

        m_Twins.Clear();
        m_Originals.Clear();
        t_Spare = this;
    }

    /// <summary>A copy that is in no scene yet.</summary>
    public SceneObject CopyTree(SceneObject original)
    {
        var copy = CopyStructure(original, null);
        foreach (var component in m_Originals)
            CopyMembers(component, m_Twins[component]);
        return copy;
    }

    public object TwinOf(object original) => m_Twins[original];

    /// <summary>
    /// Has the direct access to every member that a copy of the tree would write made ahead, on workers, so that the
    /// first copy neither goes through reflection nor has its calls compiled on the way.
    /// </summary>
    public static void PrepareTree(SceneObject original)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        PrepareObject(original, seen);
    }

    private static void PrepareObject(SceneObject original, HashSet<object> seen)
    {
        foreach (var component in original.ComponentList)
            PrepareMembers(component, seen);
        foreach (var child in original.Transform.Children)
            PrepareObject(child.SceneObject, seen);
    }

    /// <summary>The same walk as a copy's, through the records that it would copy, without copying any.</summary>
    private static void PrepareMembers(object original, HashSet<object> seen)
    {
        if (!seen.Add(original))
            return;

        foreach (var member in AuthoredMember.Of(original.GetType()).Values)
        {
            if (!member.CanRead)
                continue;

            member.Prepare(s_IsAsIs);
            if (!IsAsIs(member.Type))
                PrepareValue(member.Read(original), seen);
        }
    }

    private static void PrepareValue(object? value, HashSet<object> seen)
    {
        switch (value)
        {
            case null or string or EngineObject or ContentNode:
                return;
            case IDictionary dictionary:
                foreach (DictionaryEntry entry in dictionary)
                    PrepareValue(entry.Value, seen);
                return;
            case IEnumerable items:
                foreach (object? item in items)
                    PrepareValue(item, seen);
                return;
            default:
                if (!IsShared(value.GetType()))
                    PrepareMembers(value, seen);
                return;
        }
    }

    public void CopyMembers(object original, object copy)
    {
        foreach (var member in AuthoredMember.Of(original.GetType()).Values)
        {
            if (!member.CanRead)
                continue;

            member.Prepare(s_IsAsIs);
            if (!member.TryCopyAsIs(original, copy))
                member.Write(copy, CopyValue(member.Read(original)));
        }
    }

    /// <summary>
    /// Whether every value of a member's type is copied as it is: a text, or a value that is shared, or a struct whose
    /// authored members are all fields of such values. Others may hold references to remap or records to copy.
    /// </summary>
    private static bool IsAsIs(Type type)
    {
        if (type == typeof(string))
            return true;
        if (!type.IsValueType)
            return false;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (s_AsIs.TryGetValue(type, out var known))
            return known;

        // Taken as not, while its own members are asked about, so that a struct that holds itself ends.
        s_AsIs[type] = false;
        var asIs =
            !type.IsAssignableTo(typeof(IEnumerable))
            && (
                IsShared(type)
                || AuthoredMember.Of(type).Values.All(member => member.IsField && member.CanRead && IsAsIs(member.Type))
            );
        return s_AsIs[type] = asIs;
    }

    private static bool IsShared(Type type) =>
        s_IsShared.TryGetValue(type, out bool shared)
            ? shared
            : s_IsShared[type] =
                type.IsEnum
                || type.Namespace?.StartsWith("System") == true
                || type.IsContentValue()
                || type.BaseType?.IsContentValue() == true
                || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null);

    private SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, NewTwin(original.Transform), isTemplate: false)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            ActiveSelf = original.ActiveSelf,
            Origin = original.Origin,
        };
        m_Twins[original] = copy;
        copy.Transform.Link(parent);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;

        foreach (var component in original.ComponentList)
        {
            if (component is not Transform)
                copy.Attach(NewTwin(component));
        }

        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject, copy.Transform);
        return copy;
    }

    private T NewTwin<T>(T original)
        where T : Component
    {
        var twin = (T)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        twin.Origin = original.Origin;
        m_Twins[original] = twin;
        m_Originals.Add(original);
        return twin;
    }

    private object? CopyValue(object? value) =>
        value switch
        {
            null or string => value,
            _ when m_Twins.TryGetValue(value, out object? twin) => twin,
            EngineObject or ContentNode => value,
            Array array => CopyArray(array),
            IList list => CopyList(list),
            IDictionary dictionary => CopyDictionary(dictionary),
            _ when IsShared(value.GetType()) => value,
            _ => CopyRecord(value),
        };

    private Array CopyArray(Array original)
    {
        if (original.Length == 0)
            return original;

        // Elements that are copied as they are, such as colours, are copied with the array, without each being boxed
        // on its way out and back in.
        var copy = (Array)original.Clone();
        if (IsAsIs(original.GetType().GetElementType()!))
            return copy;

        for (int i = 0; copy.Rank == 1 && i < copy.Length; i++)
            copy.SetValue(CopyValue(copy.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList original)
    {
        var copy = (IList)Activator.CreateInstance(original.GetType())!;
        foreach (object? item in original)
            copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        foreach (DictionaryEntry entry in original)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    private object CopyRecord(object original)
    {
        // A struct keeps the members that are not authored too: it has no constructor run to give them.
        object copy = original.GetType().IsValueType
            ? System.Runtime.CompilerServices.RuntimeHelpers.GetObjectValue(original)
            : Activator.CreateInstance(original.GetType())!;
        m_Twins[original] = copy;
        CopyMembers(original, copy);
        return copy;
    }
}
