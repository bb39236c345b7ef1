/*
 * Finds the marked tunables in the assembly's static fields and in the components and data assets
 * of the content, and reads their present values. Collect merges them into one dictionary by
 * parameter name, which WriteResource serialises and passes on for signing. OnCheck reports static
 * tunables that cannot be assigned and components that share a key but disagree.
 */
namespace MardoviUtils;

/// <summary>Gathers every tunable's default from the code and from all authored content.</summary>
public sealed class GameDesignDefaults : DataAsset
{
    public static Dictionary<string, ParamInfo> Collect()
    {
        // The first entry under a name wins, so statics come before instances. Values are read
        // live, so a tunable changed before this call is recorded as changed.
        var defaults = new Dictionary<string, ParamInfo>();
        foreach (var (cls, marked) in StaticFields())
            Add(RemoteGameDesignParamsHolder.GetStaticParamName(cls, marked.Field), marked, null);

        foreach (var owner in Owners())
        {
            foreach (var marked in RemoteGameDesign.InstanceParams(owner))
                Add(RemoteGameDesignParamsHolder.GetInstanceParamName(owner, marked.Field), marked, owner);
        }
        return defaults;

        void Add(string name, MarkedField marked, object? owner)
        {
            // A field whose type BinaryValues does not support is left out without an error.
            if (BinaryValues.Supports(marked.Field.FieldType))
                defaults.TryAdd(name, new ParamInfo(marked.Category, marked.Folder, marked.Field.GetValue(owner)));
        }
    }

    /// <summary>Writes the signed resource that a published game reads at start-up.</summary>
    public static void WriteResource(string folder)
    {
        using var buffer = new MemoryStream();
        using var bf = new BinaryWriter(buffer);
        // No count is written: entries follow as category, folder, name and value, and a closing
        // value stands where the next category would.
        foreach (var (name, entry) in Collect())
        {
            foreach (object? value in (object?[])[entry.category, entry.folder, name, entry.value])
                bf.WriteValue(value);
        }
        bf.WriteValue("");
        SignedResource.Write(folder, RemoteGameDesignParamsHolder.DefaultsResource, buffer.ToArray());
    }

    protected override void OnCheck(ContentCheck check)
    {
        // A const has no storage to assign, and reflection cannot set a static readonly field once
        // its class is initialised.
        foreach (
            var (cls, marked) in StaticFields()
                .Where(found => found.Marked.Field.IsInitOnly || found.Marked.Field.IsLiteral)
        )
            check.Error($"the tunable {cls.Name}.{marked.Field.Name} must be neither const nor readonly");

        foreach (var sharers in Owners().OfType<Component>().GroupBy(RemoteGameDesignParamsHolder.InstanceParamKey))
            CheckAgreement(check, sharers.First(), sharers.Skip(1));
    }

    // At run time all of them would silently take the values of whichever woke first.
    private static void CheckAgreement(ContentCheck check, Component first, IEnumerable<Component> others)
    {
        var fields = RemoteGameDesign.InstanceParams(first).Select(marked => marked.Field);
        foreach (var other in others)
        {
            // Stops at the first differing field, so a component gives at most one report. With 5,
            // 5 and 7 under one key, just the 7 is reported, against the first 5.
            if (fields.FirstOrDefault(field => !Equals(field.GetValue(first), field.GetValue(other))) is { } differing)
            {
                string problem =
                    $"the tunable {first.GetType().Name}.{differing.Name} of {other.SceneObject.Path} differs from that of {first.SceneObject.Path}";
                check.Report(
                    new ContentException(other.Origin, $"{problem}; tell them apart with a GameDesignParamOverride")
                );
            }
        }
    }

    /// <summary>
    /// Static fields of an open generic type cannot be read, and an enum's members would turn up as
    /// static fields.
    /// </summary>
    private static IEnumerable<(Type Class, MarkedField Marked)> StaticFields() =>
        typeof(GameDesignDefaults)
            .Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.IsEnum)
            .SelectMany(type => RemoteGameDesign.StaticParams(type).Select(marked => (type, marked)));

    private static IEnumerable<EngineObject> Owners() =>
        Assets
            .All<ObjectTemplate>()
            .Concat(Assets.Names<Scene>().Select(Assets.InspectScene))
            .SelectMany(root => root?.GetAllInChildren<Component>(includeInactive: true) ?? [])
            .Concat<EngineObject>(Assets.All<DataAsset>())
            .Where(owner => RemoteGameDesign.InstanceParams(owner).Length > 0);
}
