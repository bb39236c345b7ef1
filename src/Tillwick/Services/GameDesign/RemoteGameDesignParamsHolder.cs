/*
 * Maps names to tunables and ties each one to a field. The first instance of a kind goes through
 * Bind, which adopts a listed entry or creates one from the field; later instances with the same
 * key are filled by TryQuickUpdate. Remote values come in through UpdateParamFromRemote.
 * Registration and the release of ended components share one lock.
 */
using System.Reflection;

namespace MardoviUtils;

/// <summary>The registry of all tunables, by name.</summary>
public sealed partial class RemoteGameDesignParamsHolder : IRemoteConfigReceiver
{
    /// <summary>
    /// TryQuickUpdate looks up the names held here without a check, so their entries must stay in
    /// Parameters.
    /// </summary>
    private static readonly Dictionary<string, InstanceParam[]> InstanceParamCache = [];

    // Static constructors register their tunables on whichever thread first touches the class.
    private static readonly Lock Registering = new();

    public static Dictionary<string, ParamInfo> Parameters { get; } = [];

    public static SortedSet<string> Categories { get; } = new(StringComparer.Ordinal);

    // A component's parameters stay bound to it for as long as its scene lasts; held on after, they would keep the
    // whole scene that it was in alive, and each trip to another scene and back would add one.
    static RemoteGameDesignParamsHolder() => Stage.SceneUnloaded += _ => ForgetEndedComponents();

    public static string GetStaticParamName(Type cls, FieldInfo field) => $"cls_{cls.Name}_{field.Name}";

    /// <summary>
    /// The name comes from the scene object, though the sharing key goes by class, so the first
    /// instance names the parameters for all that share them. Field "speed" on "Boat(Clone)" gives
    /// "go_Boat_speed".
    /// </summary>
    public static string GetInstanceParamName(object target, FieldInfo field) =>
        target is Component component
            ? $"go_{GetInstanceName(component)}_{field.Name}"
            : $"{((DataAsset)target).Name}_{field.Name}";

    /// <summary>Instances with the same key share their parameters.</summary>
    public static string InstanceParamKey(object target) =>
        target switch
        {
            Component component when LocateParamOverride(component) is { } named =>
                $"{target.GetType().FullName}:{named.nameOverride}",
            DataAsset asset => target.GetType().FullName + asset.Name,
            _ => target.GetType().FullName!,
        };

    public static void ResetValue(string name) => Parameters[name].ResetToDefault();

    public bool UpdateParamFromRemote(string[] path, int idx, object? value)
    {
        string name = path.ElementAtOrDefault(idx) ?? "";
        if (Find(name) is not { } entry)
        {
            Log.d("Param named '{0}' not found", name);
            return false;
        }

        // Convert runs before either assignment, so a value that it refuses leaves the entry
        // untouched. Setting both makes the remote value the new default: it replaces a local
        // edit, and the entry no longer counts as edited.
        entry.defaultValue = entry.value = RemoteValue.Convert(value, entry.ValueType);
        entry.UpdateValue();
        return true;
    }

    internal static void RegisterStaticParam(Type cls, MarkedField marked)
    {
        lock (Registering)
            Bind(GetStaticParamName(cls, marked.Field), marked, cls, null);
    }

    internal static void RegisterInstanceParams(object target, MarkedField[] fields)
    {
        string key = InstanceParamKey(target);
        lock (Registering)
        {
            if (TryQuickUpdate(key, target))
                return;

            var bound = new InstanceParam[fields.Length];
            for (int i = 0; i < fields.Length; i++)
            {
                bound[i] = new InstanceParam(GetInstanceParamName(target, fields[i].Field), fields[i].Field);
                Bind(bound[i].Name, fields[i], null, target);
            }
            // Cached once every field is bound, so that a failure halfway leaves no partial list
            // for later instances.
            InstanceParamCache[key] = bound;
        }
    }

    private static bool TryQuickUpdate(string key, object target)
    {
        if (!InstanceParamCache.TryGetValue(key, out var known))
            return false;

        // Later instances receive the values but do not take over the binding, so UpdateValue does
        // not reach them; they pick up a change when they register.
        foreach (var param in known)
            param.Field.SetValue(target, Parameters[param.Name].value);
        return true;
    }

    private static void Bind(string name, MarkedField marked, Type? cls, object? target)
    {
        Categories.Add(marked.Category);
        // A listed or edited value survives if it fits the field. Otherwise, as with an int 3 for
        // a float field, the field's own value becomes both value and default.
        if (!Parameters.TryGetValue(name, out var entry) || !Fits(entry.value, marked.Field))
            Parameters[name] = entry = new ParamInfo(marked.Category, marked.Folder, marked.Field.GetValue(target));

        (entry.cls, entry.script, entry.sObject) = (cls, target as Component, target as DataAsset);
        entry.field = marked.Field;
        entry.category = marked.Category;
        entry.UpdateValue();
    }

    private static void ForgetEndedComponents()
    {
        lock (Registering)
        {
            foreach (var entry in Parameters.Values)
            {
                // The entry keeps its value and field, so the next instance is still filled from
                // it.
                if (entry.script is { } component && !component.IsAlive)
                    entry.script = null;
            }
        }
    }

    /// <summary>
    /// A nullable struct is a value type too, so null does not fit it.
    /// </summary>
    private static bool Fits(object? value, FieldInfo field) =>
        value == null ? !field.FieldType.IsValueType : field.FieldType.IsInstanceOfType(value);

    private static string GetInstanceName(Component component) =>
        (LocateParamOverride(component)?.nameOverride ?? component.SceneObject.Name).Replace("(Clone)", "");

    private static GameDesignParamOverride? LocateParamOverride(Component component)
    {
        // The search starts at the component's own object and climbs, so the nearest override
        // wins.
        for (var transform = component.Transform; transform != null; transform = transform.Parent)
        {
            if (transform.SceneObject.Get<GameDesignParamOverride>() is { } found)
                return found;
        }
        return null;
    }
}
