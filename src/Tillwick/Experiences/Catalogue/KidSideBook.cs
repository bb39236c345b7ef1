using MardoviUtils;
using Tillwick.App.Packs;

namespace Tillwick.Experiences.Catalogue;

/// <summary>
/// A picture book whose page drawings and page contents come from two packs, loaded when the book opens and kept on
/// the asset until the reader lets them go.
/// </summary>
public sealed class KidSideBook : KidSideElement
{
    /// <summary>The front cover and the back cover come before the pages in both lists of names.</summary>
    private const int CoverCount = 2;

    [Authored]
    public List<string> m_PagesNames = [];

    [Authored]
    public List<string> m_PageContentsNames = [];

    [Authored]
    public int m_EndMarker = -1;

    [Authored]
    public List<string> descriptions = ["", "", ""];

    [Authored]
    public BookType bookType;

    [Authored]
    public bool useODR;

    [Authored]
    public string resourceTag = "";

    [Authored]
    public string contentResourceTag = "";

    public Sprite? LoadedFrontCover;
    public Sprite? LoadedBackCover;
    public List<Sprite?>? LoadedPagesSprites = [];
    public ObjectTemplate? LoadedFrontContent;
    public ObjectTemplate? LoadedBackContent;
    public List<ObjectTemplate?>? LoadedPageContents = [];

    private AssetBundle? bookBundle;
    private AssetBundle? contentBundle;

    public Sprite? FrontCover => LoadedFrontCover;
    public Sprite? BackCover => LoadedBackCover;
    public ObjectTemplate? FrontContent => LoadedFrontContent;
    public ObjectTemplate? BackContent => LoadedBackContent;
    public int EndMarker => m_EndMarker;

    public override Kind GetKind() => Kind.BOOK;

    public override IReadOnlyList<string> GetDescriptionStrings() => descriptions;

    public override string GetResourceTag() => resourceTag;

    public BookType GetBookType() => bookType;

    /// <summary>Page names are counted in pairs, plus one.</summary>
    public int GetPageCount() => (int)MathF.Ceiling(m_PagesNames.Count * 0.5f) + 1;

    public Sprite? GetPage(int index) => ItemAt(LoadedPagesSprites, index);

    public ObjectTemplate? GetPageContent(int index) => ItemAt(LoadedPageContents, index);

    public static void PreloadBookResourceTags(string tag) => ODRController.GetInstance()?.PreLoadResourceTag(tag);

    public void LoadSprites(Action<Sprite?[], AssetBundle> done) =>
        Packs()?.LoadSpritesFromODR(resourceTag, [.. m_PagesNames], done);

    public void LoadBookContent(Action<ObjectTemplate?[], AssetBundle> done) =>
        Packs()?.LoadBookContentFromODR(contentResourceTag, [.. m_PageContentsNames], done);

    public void SetLoadedSprites(IReadOnlyList<Sprite?> sprites, AssetBundle? pack)
    {
        bookBundle = pack;
        (LoadedFrontCover, LoadedBackCover, LoadedPagesSprites) = Split(sprites);
    }

    public void SetLoadedContent(IReadOnlyList<ObjectTemplate?> contents, AssetBundle? pack)
    {
        contentBundle = pack;
        (LoadedFrontContent, LoadedBackContent, LoadedPageContents) = Split(contents);
    }

    public void UnloadSpritesAndContent()
    {
        LoadedPagesSprites = null;
        LoadedPageContents = null;
        ODRController.GetInstance()?.UnloadBundles();
        bookBundle = null;
        contentBundle = null;
    }

    /// <summary>Whether the packs of the pages and of their contents are held.</summary>
    public bool HoldsPacks => bookBundle is not null || contentBundle is not null;

    /// <summary>A short list leaves the covers it lacks empty rather than failing.</summary>
    private static (T? Front, T? Back, List<T?> Pages) Split<T>(IReadOnlyList<T?> items)
        where T : class
    {
        var pages = new List<T?>(Math.Max(0, items.Count - CoverCount));
        for (int i = CoverCount; i < items.Count; i++)
            pages.Add(items[i]);
        return (ItemAt(items, 0), ItemAt(items, 1), pages);
    }

    private static T? ItemAt<T>(IReadOnlyList<T?>? items, int index)
        where T : class => items is not null && index >= 0 && index < items.Count ? items[index] : null;

    private static ODRController? Packs()
    {
        var packs = ODRController.GetInstance();
        if (packs is null)
            Log.w("A book asked for its pages with no pack controller about.");
        return packs;
    }
}
