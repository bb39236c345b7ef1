/*
 * Lists the files under the content folders and turns the parsed YAML among them into definitions
 * that can be found by kind and name. The constructor does all the defining: each top-level entry
 * goes through Define, which expands "each" rows, and Add, which refuses clashes and records the
 * rest. Afterwards Find and OfKind serve loading and skip abstract definitions, while FindBase
 * serves inheritance and accepts them.
 */
namespace Tillwick.Engine.Content.Loading;

/// <summary>The index of all files and definitions under the content folders.</summary>
internal sealed class Catalogue
{
    private readonly Dictionary<string, List<Definition>> m_ByName = [];
    /// <summary>
    /// Filled by OfKind on first demand and never cleared; Add, which would outdate an answer, is
    /// reached only from the constructor.
    /// </summary>
    private readonly Dictionary<Type, Definition[]> m_ByKind = [];
    private readonly List<Definition> m_Definitions = [];
    private readonly ILookup<string, ContentFile> m_FilesByName;

    /// <param name="beforeDefining">Runs between parsing and defining, which needs the classes that content names.</param>
    public Catalogue(IEnumerable<string> folders, Action? beforeDefining = null)
    {
        Expander = new Expander(this);
        Files = [.. folders.Where(Directory.Exists).SelectMany(FilesIn)];
        m_FilesByName = Files.ToLookup(file => file.Name);

        var parsed = ParsedFiles.Parse([.. Files.Where(file => file.Path.EndsWith(".yaml"))]);
        beforeDefining?.Invoke();
        foreach (var (root, failure) in parsed)
        {
            if (failure is not null)
                ContentErrors.Report(failure);
            // An empty root gives no entries. Each entry is guarded by itself, so a mistake costs
            // that definition and not the rest of its file.
            foreach (var entry in root?.AsList() ?? Enumerable.Empty<ContentNode>())
                ContentErrors.Guard(() => Define(entry.AsMap()));
        }
    }

    public Expander Expander { get; }

    public IReadOnlyList<ContentFile> Files { get; }

    public IReadOnlyList<Definition> Definitions => m_Definitions;

    public IEnumerable<ContentFile> FilesNamed(string name) => m_FilesByName[name];

    /// <summary>The definitions that can be loaded as a kind, in file order.</summary>
    public Definition[] OfKind(Type kind) =>
        m_ByKind.TryGetValue(kind, out var known)
            ? known
            : m_ByKind[kind] = [.. m_Definitions.Where(found => !found.IsAbstract && found.Kind.IsAssignableTo(kind))];

    /// <summary>Looked through without a closure: a sound's every post and many look-ups in a frame come here.</summary>
    public Definition? Find(Type kind, string name)
    {
        if (!m_ByName.TryGetValue(name, out var named))
            return null;

        foreach (var found in named)
        {
            if (!found.IsAbstract && found.Kind.IsAssignableTo(kind))
                return found;
        }
        return null;
    }

    /// <summary>What a definition of a kind extends: one of the same class, or failing that of a related one.</summary>
    public Definition FindBase(Type kind, ContentNode name)
    {
        var named = m_ByName.GetValueOrDefault(name.Text) ?? [];
        // An exact match wins wherever it stands in the list; only without one does the first
        // ancestor or descendant kind serve.
        return named.Find(found => found.Kind == kind)
            ?? named.Find(found => AreRelated(found.Kind, kind))
            ?? throw name.Unknown(
                "base",
                name.Text,
                m_Definitions.Where(found => AreRelated(found.Kind, kind)).Select(found => found.Name)
            );
    }

    private static bool AreRelated(Type a, Type b) => a.IsAssignableTo(b) || b.IsAssignableTo(a);

    /// <summary>
    /// Sorted because the file system promises no order; the ordinal comparison keeps the result
    /// independent of culture.
    /// </summary>
    private static IEnumerable<ContentFile> FilesIn(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => new ContentFile(Path.GetRelativePath(folder, path).Replace('\\', '/'), path))
            .OrderBy(file => file.Path, StringComparer.Ordinal);

    /// <summary>
    /// The first entry gives both kind and name: "scene: Cave" defines a Scene called Cave. That
    /// entry and "abstract" are then taken out of the body.
    /// </summary>
    private void Define(ContentMap map)
    {
        if (map.Entries is not [var head, ..])
            throw map.Error("a definition starts with its kind and name");

        var kind = new ContentScalar(head.Key, head.Location);
        bool isAbstract = map["abstract"]?.Text == "true";
        var body = map.Without(head.Key, "abstract");
        if (body["each"] is null)
        {
            Add(new Definition(KindNamed(kind), head.Value.Text, body, isAbstract));
            return;
        }

        // One definition per row, with name and kind both filled from the row's "with". If a row
        // throws, those already added stay and the later ones are not reached.
        foreach (var row in Expander.RowsOf(body, null))
        {
            var variables = new Variables(row.Require("with").AsMap(), null);
            string name = Expander.Fill(head.Value, variables).Text;
            Add(new Definition(KindNamed(Expander.Fill(kind, variables)), name, row, isAbstract));
        }
    }

    private static Type KindNamed(ContentNode name) =>
        name.Text switch
        {
            "template" => typeof(ObjectTemplate),
            "scene" => typeof(Scene),
            _ => ContentTypes.Require(typeof(DataAsset), name.Text, name.Location),
        };

    private void Add(Definition definition)
    {
        if (!m_ByName.TryGetValue(definition.Name, out var named))
            m_ByName[definition.Name] = named = [];
        // Checked before either list grows, so the earlier definition is kept and the later
        // refused. Kinds of which neither derives from the other may share a name, which is why a
        // name maps to a list.
        if (named.Find(other => AreRelated(other.Kind, definition.Kind)) is { } first)
            throw definition.Body.Error($"'{definition.Name}' is already defined at {first.Location}");

        named.Add(definition);
        m_Definitions.Add(definition);
    }
}
