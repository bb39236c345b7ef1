namespace Tillwick.Farming.Hud.Icons;

/// <summary>Icons by their names and aliases; of two with one name, the later counts.</summary>
public sealed class IconTable
{
    private readonly Dictionary<string, string> nameAliases = [];

    public Dictionary<string, Sprite> Sprites { get; } = [];

    public void Add(IconLibrary library)
    {
        library.AddSpritesToCache(Sprites);
        library.AddNameAliases(nameAliases);
    }

    public Sprite? Find(string? iconID) =>
        iconID is null ? null : Sprites.GetValueOrDefault(nameAliases.GetValueOrDefault(iconID, iconID));
}
