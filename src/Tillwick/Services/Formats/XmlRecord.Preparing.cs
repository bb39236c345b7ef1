using System.Runtime.CompilerServices;
using System.Xml;
using System.Xml.Serialization;

namespace MardoviUtils;

public static partial class XmlRecord
{
    /// <summary>
    /// Readies what summing up and copying records of these types takes the first time: the shape of every class that
    /// they can hold, through their members and the subclasses of those, each with its digest and its copying steps
    /// compiled. A save would otherwise compile those it meets in its own frame, and a farm that started afresh meets
    /// the classes of its empty lists only as the days fill them. It reads no record, so a worker may run it while the
    /// game plays; a save that comes first readies what it meets itself, as it always could.
    /// </summary>
    public static void Prepare(IEnumerable<Type> recordTypes)
    {
        var seen = new HashSet<Type>();
        var waiting = new Queue<Type>(recordTypes);
        var assemblies = new Dictionary<System.Reflection.Assembly, Type[]>();
        while (waiting.TryDequeue(out var type))
        {
            if (!seen.Add(type))
                continue;

            try
            {
                foreach (var held in Ready(type, assemblies))
                    waiting.Enqueue(held);
            }
            catch (XmlException)
            {
                // A class that cannot be stored is reported by the save that meets it.
            }
        }
    }

    /// <summary>Readies one type and answers the types that its values may hold.</summary>
    private static IEnumerable<Type> Ready(Type type, Dictionary<System.Reflection.Assembly, Type[]> assemblies)
    {
        var shape = XmlShape.Of(type);
        if (shape.Scalar != null || type == typeof(object) || type.IsAssignableTo(typeof(IXmlSerializable)))
            return [];
        if (shape.Item is { } item)
            return [item];

        var held = new List<Type>();
        if (!type.IsAbstract)
        {
            // Summing up and copying a blank value, whose members are all empty, gets the compiled steps themselves
            // compiled to code.
            var blank = RuntimeHelpers.GetUninitializedObject(Nullable.GetUnderlyingType(type) ?? type);
            shape.DigestMembers(blank, new RecordDigest());
            ReadyCopy(blank);
            foreach (var (_, field) in shape.Members)
                held.Add(field.FieldType);
        }
        if (type.IsClass && !type.IsSealed)
        {
            if (!assemblies.TryGetValue(type.Assembly, out var all))
                assemblies[type.Assembly] = all = type.Assembly.GetTypes();
            held.AddRange(
                all.Where(other =>
                    other != type && !other.IsAbstract && !other.ContainsGenericParameters && other.IsAssignableTo(type)
                )
            );
        }
        return held;
    }
}
