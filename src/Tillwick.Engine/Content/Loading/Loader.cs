using System.IO.Enumeration;

namespace Tillwick.Engine.Content.Loading;

/// <summary>Makes the thing that a definition describes, the first time it is asked for.</summary>
internal sealed class Loader(Catalogue catalogue)
{
    private readonly Queue<DataAsset> m_Unfinished = [];
    private int m_Depth;

    // The assets written in place in a scene built to play are made afresh each time it is entered and end with its
    // objects; listed, every copy would stay.
    private bool m_IsBuildingPlayedScene;

    public Catalogue Catalogue => catalogue;

    /// <summary>
    /// Every data asset loaded so far, those written in place included, but for those written in place in a scene that
    /// was built to be played.
    /// </summary>
    public List<DataAsset> LoadedAssets { get; } = [];

    /// <summary>Whether values of a type are named: data assets, templates and what templates carry.</summary>
    public static bool IsNamed(Type type) =>
        type.IsAssignableTo(typeof(DataAsset)) || type.IsAssignableTo(typeof(SceneMember)) || type.IsInterface;

    public object? Find(Type type, string name) =>
        (catalogue.Find(type, name) ?? TemplateFor(type, name)) is { } definition ? LoadAs(type, definition) : null;

    /// <summary>All of a type whose names fit a pattern, in file order.</summary>
    public IEnumerable<object> FindAll(Type type, string pattern) =>
        CandidatesFor(type)
            .Where(definition => FileSystemName.MatchesSimpleExpression(pattern, definition.Name, ignoreCase: false))
            .Select(definition => LoadAs(type, definition))
            .OfType<object>();

    public IEnumerable<Definition> CandidatesFor(Type type) =>
        type.IsAssignableTo(typeof(DataAsset))
            ? catalogue.OfKind(type)
            : catalogue.OfKind(typeof(ObjectTemplate)).Union(catalogue.OfKind(type));

    public EngineObject? Load(Definition definition)
    {
        if (definition.Loaded is null)
            LoadFirst(definition);
        return definition.Loaded;
    }

    /// <summary>A scene's objects under one holder that is not part of it, so that paths reach across the roots.</summary>
    public SceneObject? BuildScene(Definition definition, bool asTemplate)
    {
        SceneObject? holder = null;
        var wasBuildingPlayedScene = m_IsBuildingPlayedScene;
        m_IsBuildingPlayedScene = !asTemplate;
        try
        {
            Nested(
                () =>
                {
                    var builder = new ObjectBuilder(asTemplate);
                    holder = builder.Create(definition.Name, catalogue.Expander.Expand(definition));
                    builder.Bind();
                },
                definition.Location
            );
        }
        finally
        {
            m_IsBuildingPlayedScene = wasBuildingPlayedScene;
        }
        return holder;
    }

    public DataAsset LoadInPlace(Type kind, ContentMap map, ContentReader reader)
    {
        (kind, var body) = catalogue.Expander.ExpandAsset(kind, map);
        var asset = (DataAsset)ContentReader.CreateRecord(kind, body);
        asset.Name =
            body["name"] is { } name && !AuthoredMember.Of(asset.GetType()).ContainsKey("name") ? name.Text : "";
        Nested(
            () => Fill(asset, asset.Name == "" ? body.Without("is") : body.Without("is", "name"), reader),
            map.Location
        );
        return asset;
    }

    // Apart from Load, which is asked for what is loaded already far more often: the closure here is made on entering
    // the method that holds it, before any test.
    private void LoadFirst(Definition definition) => Nested(() => Create(definition), definition.Location);

    private Definition? TemplateFor(Type type, string name) =>
        type.IsAssignableTo(typeof(DataAsset)) ? null : catalogue.Find(typeof(ObjectTemplate), name);

    private object? LoadAs(Type type, Definition definition) =>
        Load(definition) switch
        {
            var loaded when type.IsInstanceOfType(loaded) => loaded,
            SceneObject template => template.Components.FirstOrDefault(type.IsInstanceOfType),
            _ => null,
        };

    // A thing is registered before its members are read, which lets definitions refer to each other in circles. What a
    // definition makes lasts as long as the content, even when a scene being played asked for it first.
    private void Create(Definition definition)
    {
        var wasBuildingPlayedScene = m_IsBuildingPlayedScene;
        m_IsBuildingPlayedScene = false;
        try
        {
            CreateFrom(definition);
        }
        finally
        {
            m_IsBuildingPlayedScene = wasBuildingPlayedScene;
        }
    }

    private void CreateFrom(Definition definition)
    {
        var body = catalogue.Expander.Expand(definition);
        if (definition.Kind == typeof(ObjectTemplate))
        {
            var builder = new ObjectBuilder(isTemplate: true);
            definition.Loaded = builder.Create(definition.Name, body);
            builder.Bind();
            return;
        }

        var asset = (DataAsset)ContentTypes.Create(definition.Kind, definition.Location);
        asset.Name = definition.Name;
        definition.Loaded = asset;
        Fill(asset, body, new ContentReader());
    }

    private void Fill(DataAsset asset, ContentMap body, ContentReader reader)
    {
        asset.Origin = body.Location;
        reader.Bind(asset, body);
        if (!m_IsBuildingPlayedScene)
            LoadedAssets.Add(asset);
        m_Unfinished.Enqueue(asset);
    }

    // Load hooks wait for the outermost load, so that none of them meets a half-read asset.
    private void Nested(Action load, ContentLocation location)
    {
        m_Depth++;
        ContentErrors.Guard(load, location);
        m_Depth--;
        while (m_Depth == 0 && m_Unfinished.TryDequeue(out var asset))
            ContentErrors.Guard(asset.FinishLoading, asset.Origin);
    }
}
