using Tillwick.KidHome.Carousel;

namespace Tillwick.Experiences.Catalogue;

/// <summary>
/// One entry that the kid-side home can show and open: its id, the template of its carousel card, who may open it
/// and what it costs, and the packs its content comes from.
/// </summary>
public abstract class KidSideElement : DataAsset
{
    /// <summary>What an entry is, as the home, its filter and its analytics tell them apart.</summary>
    public enum Kind
    {
        VIDEO = 0,
        INTERACTION = 1,
        EXPERIENCE = 2,
        ZIBBO = 3,
        COMINGSOON = 4,
        BOOK = 5,
        CROSS_PROMO = 6,
    }

    /// <summary>Allows every language.</summary>
    public const int AllLanguages = -1;

    [Authored]
    public string activityId = "";

    [Authored]
    public string activityName = "";

    [Authored]
    public bool wide;

    [Authored]
    public KidsideCarouselElement? kidSidePrefab;

    [Authored]
    public bool parentalGated;

    [Authored]
    public bool starLocked;

    /// <summary>Bit n allows the language of index n.</summary>
    [Authored]
    public int allowedLanguages = AllLanguages;

    [Authored]
    public List<string> subResourceTags = [];

    [Authored]
    public int unlockStarCost = 3;

    public abstract Kind GetKind();

    /// <summary>Three description formats; experiences fill {0} with the playing member's name.</summary>
    public abstract IReadOnlyList<string> GetDescriptionStrings();

    /// <summary>The entry's main pack, or the empty text when it needs none.</summary>
    public abstract string GetResourceTag();

    public string GetActivityId() => activityId;

    public string GetActivityName() => activityName;

    public bool IsWide() => wide;

    /// <summary>None for an entry that the ring does not show, as a family message's content.</summary>
    public KidsideCarouselElement? GetKidsideCarouselElementPrefab() => kidSidePrefab;

    public int GetUnlockStarCost() => unlockStarCost;

    public bool IsParentalGated() => parentalGated;

    public IReadOnlyList<string> GetSubResourceTags() => subResourceTags;

    /// <summary>Whether the entry is shown while the family's language is the one of that index.</summary>
    public bool IsAllowedInLanguage(int languageIndex) => AllowsLanguage(allowedLanguages, languageIndex);

    /// <summary>
    /// The mask of a language is two to its index, worked out as a float and turned into a whole number, so an index
    /// past the mask's bits asks for a bit no entry has, and only an entry that allows every language remains.
    /// </summary>
    public static bool AllowsLanguage(int allowedLanguages, int languageIndex)
    {
        int mask = (int)MathF.Pow(2f, languageIndex);
        return (mask & ~allowedLanguages) == 0;
    }
}
