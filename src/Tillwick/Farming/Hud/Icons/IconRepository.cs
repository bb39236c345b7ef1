/*
 * Merges the scene's icon libraries into one table and answers static look-ups by name from it.
 * OnWake starts the Load routine, which adds the libraries in list order, so a later library's
 * sprite replaces an earlier one of the same name. A look-up made before the routine has reached a
 * library misses that library's icons. With no instance in the scene, each look-up logs an error
 * and gives null.
 */
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Hud.Icons;

/// <summary>The scene's icons, merged from its libraries, for whoever asks by name.</summary>
public sealed class IconRepository : Singleton<IconRepository>
{
    [Authored]
    private bool m_UseDelayedLoad;

    [Authored]
    private List<IconLibrary> m_IconLibraries = [];

    [Authored]
    private List<InlineSpriteSheet> m_SpriteAssets = [];

    private readonly IconTable m_Table = new();

    private static IconRepository? Current
    {
        get
        {
            var repository = GetInstance();
            if (repository is null)
                EngineLog.Error("The scene has no icon repository.");
            return repository;
        }
    }

    public static Sprite? GetSprite(string? iconID) => Current?.m_Table.Find(iconID);

    public static Sprite? GetSprite(string? iconID, string defaultID) => GetSprite(iconID) ?? GetSprite(defaultID);

    public static InlineSpriteSheet? GetSpriteAssetForSprite(string spriteName) =>
        Current?.m_SpriteAssets.Find(sheet => sheet.Find(spriteName) is not null);

    /// <summary>
    /// Merges a listed library's sprites again, without its aliases; names that the table holds
    /// already are overwritten with a warning. An ID that matches no listed library does nothing.
    /// </summary>
    public static void LoadIconLibrary(string libraryID)
    {
        if (Current is { } repository)
            repository
                .m_IconLibraries.Find(library => library.Name == libraryID)
                ?.AddSpritesToCache(repository.m_Table.Sprites);
    }

    // Loaded on waking, so that the icons are there for everything's first frame.
    protected override void OnWake()
    {
        base.OnWake();
        if (IsInstance)
            StartRoutine(Load());
    }

    private IEnumerator<Wait> Load()
    {
        foreach (var library in m_IconLibraries)
        {
            // With the delay on, one wait comes before each library, so the third is there only
            // after three.
            if (m_UseDelayedLoad)
                yield return Wait.EndOfFrame;
            m_Table.Add(library);
        }
    }
}
