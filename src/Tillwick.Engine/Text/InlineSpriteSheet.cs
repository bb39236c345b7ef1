namespace Tillwick.Engine.Text;

/// <summary>Names the sprites that a text can show between its letters.</summary>
public sealed class InlineSpriteSheet : DataAsset
{
    [Authored]
    public Dictionary<string, Sprite> Sprites { get; init; } = [];

    [Authored]
    public List<InlineSpriteSheet> Fallbacks { get; init; } = [];

    /// <summary>The height of every sprite, as a multiple of the font size.</summary>
    [Authored]
    public float Height { get; init; } = 1.3f;

    /// <summary>The gap beside each sprite, as a multiple of the font size; below zero they overlap.</summary>
    [Authored]
    public float Spacing { get; init; } = 0.08f;

    /// <summary>Whether the sprites take the text's colour, and not only its opacity.</summary>
    [Authored]
    public bool Tinted { get; init; }

    /// <summary>The first sheet in the content that holds a name itself.</summary>
    public static InlineSpriteSheet? Holding(string name) =>
        Assets.All<InlineSpriteSheet>().FirstOrDefault(sheet => sheet.Sprites.ContainsKey(name));

    public Sprite? Find(string name) => Resolve(name, [])?.Sprites[name];

    internal InlineSpriteSheet? Resolve(string name, HashSet<InlineSpriteSheet> asked)
    {
        if (!asked.Add(this))
            return null;
        if (Sprites.ContainsKey(name))
            return this;

        foreach (var fallback in Fallbacks)
        {
            if (fallback.Resolve(name, asked) is { } holder)
                return holder;
        }
        return null;
    }
}
