/*
 * Finds the fields marked with GameDesignParamAttribute by reflection and hands them to
 * RemoteGameDesignParamsHolder, which keeps their values by name. A class enters through
 * ProcessStaticParams, a component or data asset through ProcessInstanceParams. Both paths get
 * their fields from Marked, which scans a type on the first request and then answers from a cache
 * guarded by a lock.
 */
using System.Reflection;

namespace MardoviUtils;

/// <summary>Registers the marked fields of a class, a component or a data asset, and writes their values into them.</summary>
public static class RemoteGameDesign
{
    private const int DataAssetDepth = 5;
    private const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The search depth needs no place in the key, because the type and the flags together decide
    /// it.
    /// </summary>
    private static readonly Dictionary<(Type, BindingFlags), MarkedField[]> s_Marked = [];

    /// <summary>Call from the class's static constructor.</summary>
    public static void ProcessStaticParams(Type target)
    {
        foreach (var marked in StaticParams(target))
            RemoteGameDesignParamsHolder.RegisterStaticParam(target, marked);
    }

    /// <summary>
    /// Components of one class share their values, those of the first to register, unless a
    /// <see cref="GameDesignParamOverride"/> tells them apart.
    /// </summary>
    public static void ProcessInstanceParams(Component target)
    {
        var fields = InstanceParams(target);
        if (fields.Length > 0)
            RemoteGameDesignParamsHolder.RegisterInstanceParams(target, fields);
    }

    public static void ProcessInstanceParams(DataAsset target) =>
        RemoteGameDesignParamsHolder.RegisterInstanceParams(target, InstanceParams(target));

    public static MarkedField[] StaticParams(Type type) =>
        Marked(type, BindingFlags.Static | BindingFlags.FlattenHierarchy, maxDepth: 1);

    public static MarkedField[] InstanceParams(object target) =>
        Marked(target.GetType(), BindingFlags.Instance, target is DataAsset ? DataAssetDepth : 1);

    private static MarkedField[] Marked(Type type, BindingFlags bindingFlags, int maxDepth)
    {
        lock (s_Marked)
        {
            // The walk up the base classes meets inherited public and protected fields again, so
            // just the first find of each name is kept.
            if (!s_Marked.TryGetValue((type, bindingFlags), out var marked))
                s_Marked[(type, bindingFlags)] = marked = [
                    .. ForeachParam(type, maxDepth, bindingFlags).DistinctBy(found => found.Field.Name),
                ];
            return marked;
        }
    }

    private static IEnumerable<MarkedField> ForeachParam(Type? type, int maxDepth, BindingFlags bindingFlags)
    {
        for (; maxDepth > 0 && type != null && type != typeof(DataAsset); maxDepth--, type = type.BaseType)
        {
            // GetFields leaves out the private fields of base classes, so a data asset's bases are
            // visited in turn; at a depth of 1, a component's inherited private fields are not
            // found.
            foreach (var field in type.GetFields(bindingFlags | AnyAccess))
            {
                if (field.GetCustomAttribute<GameDesignParamAttribute>() is { } marker)
                    yield return new MarkedField(
                        field,
                        marker.Category.ToUpperInvariant(),
                        marker.Folder.ToUpperInvariant()
                    );
            }
        }
    }
}
