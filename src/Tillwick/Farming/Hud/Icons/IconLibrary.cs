namespace Tillwick.Farming.Hud.Icons;

/// <summary>A set of icons, each known by the name of its sprite and by its aliases.</summary>
public sealed class IconLibrary : DataAsset
{
    [Authored]
    private IconNameMode m_IconNameMode;

    [Authored]
    private List<Sprite> m_IconSprites = [];

    /// <summary>Drawings of which every sprite is an icon.</summary>
    [Authored]
    private List<string> m_IconSheets = [];

    /// <summary>Icons that texts show inline too, under the names that they have there.</summary>
    [Authored]
    private InlineSpriteSheet? m_NamedIcons;

    [Authored]
    private List<NameAlias> m_NameAliases = [];

    private IconTable? m_Table;

    /// <summary>How the icons' names are cased; aliases and the names asked for stay as they are.</summary>
    public enum IconNameMode
    {
        Default,
        ForceLowercase,
        ForceUppercase,
    }

    public Sprite? GetSprite(string iconID)
    {
        if (m_Table is null)
        {
            m_Table = new();
            m_Table.Add(this);
        }
        return m_Table.Find(iconID);
    }

    public void AddSpritesToCache(Dictionary<string, Sprite> cache)
    {
        var sheetSprites = m_IconSheets.SelectMany(file => Sprite.IdsIn(file).Select(id => Sprite.Get($"{file}#{id}")));
        var icons = m_IconSprites.Concat(sheetSprites).Select(sprite => KeyValuePair.Create(sprite.Id, sprite));
        foreach (var (name, sprite) in icons.Concat(m_NamedIcons?.Sprites ?? []))
        {
            var key = Cased(name);
            if (cache.ContainsKey(key))
                EngineLog.Warning($"A sprite icon with the name '{key}' is already assigned and will be overwritten.");
            cache[key] = sprite;
        }
    }

    /// <summary>A source name that the table holds already is an <see cref="ArgumentException"/>.</summary>
    public void AddNameAliases(Dictionary<string, string> aliases)
    {
        foreach (var alias in m_NameAliases)
        {
            foreach (var source in alias.m_SourceNames)
                aliases.Add(source, Cased(alias.m_TargetName));
        }
    }

    private string Cased(string name) =>
        m_IconNameMode switch
        {
            IconNameMode.ForceLowercase => name.ToLowerInvariant(),
            IconNameMode.ForceUppercase => name.ToUpperInvariant(),
            _ => name,
        };
}
