using Tillwick.KidHome.Carousel;

namespace Tillwick.KidHome.Catalogue;

/// <summary>One entry that the kid-side home can show: its identity, its card's template, its gates and its packs.</summary>
public abstract class KidSideElement : DataAsset
{
    /// <summary>What an entry opens, which decides the card's behaviour.</summary>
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

    /// <summary>Every language: the mask that lets an entry show whatever the family speaks.</summary>
    public const int AllLanguages = -1;

    [Authored]
    public string activityId = "";

    [Authored]
    public string activityName = "";

    [Authored]
    public bool wide;

    [Authored]
    public KidsideCarouselElement kidSidePrefab = null!;

    [Authored]
    public bool parentalGated;

    [Authored]
    public bool starLocked;

    [Authored]
    public int allowedLanguages = AllLanguages;

    [Authored]
    public List<string> subResourceTag = [];

    [Authored]
    public int unlockStarCost = 3;

    public abstract Kind GetKind();

    public abstract IReadOnlyList<string> GetDescriptionStrings();

    /// <summary>The pack the entry's scene or files come from; empty when it needs none.</summary>
    public abstract string GetResourceTag();

    public string GetActivityId() => activityId;

    public string GetActivityName() => activityName;

    public bool IsWide() => wide;

    public KidsideCarouselElement GetKidsideCarouselElementPrefab() => kidSidePrefab;

    public int GetUnlockStarCost() => unlockStarCost;

    public bool IsParentalGated() => parentalGated;

    public IReadOnlyList<string> GetSubResourceTags() => subResourceTag;

    /// <summary>Whether the entry shows to a family whose language has this index: bit n of the mask stands for it.</summary>
    public bool IsAllowedInLanguage(int languageIndex)
    {
        int mask = languageIndex is >= 0 and < 31 ? 1 << languageIndex : 0;
        return (mask & ~allowedLanguages) == 0;
    }
}
