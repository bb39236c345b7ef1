namespace Tillwick.App.Packs;

/// <summary>A pack's content while it is loaded. Things taken from it stay usable after it is unloaded.</summary>
public sealed class AssetBundle
{
    private static readonly List<AssetBundle> s_Loaded = [];

    private readonly Pack m_Pack;

    private AssetBundle(Pack pack) => m_Pack = pack;

    public static IReadOnlyList<AssetBundle> Loaded => s_Loaded;

    public string Name => m_Pack.Name;

    public bool IsLoaded => s_Loaded.Contains(this);

    /// <summary>The loose files, which are not definitions or drawings.</summary>
    public IEnumerable<ContentFile> TextAssets =>
        m_Pack.Files.Where(file => Path.GetExtension(file.Name) is not (".yaml" or ".svg"));

    public static AssetBundle? Find(string name) => s_Loaded.Find(bundle => bundle.Name == name);

    public static AssetBundle Open(Pack pack)
    {
        if (Find(pack.Name) is not { } bundle)
            s_Loaded.Add(bundle = new AssetBundle(pack));
        return bundle;
    }

    public bool HasScene(string sceneName) => m_Pack.Scenes.Contains(sceneName);

    public T? LoadAsset<T>(string? name)
        where T : class => string.IsNullOrEmpty(name) ? null : m_Pack.Find<T>(name);

    public void Unload() => s_Loaded.Remove(this);
}
