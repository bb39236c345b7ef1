/*
 * Builds the home's catalogue and answers lookups on it. The first read of kidSideElements merges
 * the authored lists, adds the season's entries, applies the remote switches and shuffles; later
 * reads copy that stored list, so its order holds until OnDestroy drops it. LoadKidSideElements
 * filters by language at each call, while the lookups by id and tag search the unfiltered list.
 * The GoTo methods at the end move the carousel to one of its elements.
 */
using Tillwick.App.Config;
using Tillwick.App.Widgets;
using Tillwick.Experiences.Catalogue;

namespace Tillwick.KidHome.Controller;

public sealed partial class KidSideController
{
    private static readonly string[] SpecialIds = ["cross_gondrip", "cross_vantrel"];
    private const string PartnerVideoPrefix = "video_partner";

    /// <summary>The catalogue as the remote set-up shapes it, shuffled once and kept for the scene's life.</summary>
    public List<KidSideElement> kidSideElements
    {
        get
        {
            // A copy goes out, so LoadKidSideElements can remove entries from it without thinning
            // the stored list.
            _kidSideElements ??= BuildContentList();
            return [.. _kidSideElements];
        }
        set => _kidSideElements = value;
    }

    private List<KidSideElement> BuildContentList()
    {
        var list = new List<KidSideElement>(experiencesElements.Count + videoElements.Count + bookElements.Count);
        list.AddRange(experiencesElements);
        list.AddRange(videoElements);
        list.AddRange(bookElements);
        if (RemoteConfig is { current_season: SeasonCategory.Halloween })
            list.AddRange(halloweenElements);
        if (RemoteConfig is { current_season: SeasonCategory.Christmas })
            list.AddRange(christmasElements);

        // These entries start outside the list and come back only through a true switch below, so
        // without a remote configuration they stay out.
        var takenOut = list.FindAll(IsSpecial);
        list.RemoveAll(IsSpecial);

        if (RemoteConfig is { } config)
        {
            foreach (var (id, shown) in config.experiencesSetup)
            {
                // With "cross_gondrip" set to true, its held-back entry returns. An ordinary id
                // set to true finds nothing in takenOut and stays as it was; set to false, its
                // first match is removed.
                if (shown)
                    list.AddRange(takenOut.FindAll(entry => entry.activityId == id));
                else if (list.FindIndex(entry => entry.activityId == id) is >= 0 and var index)
                    list.RemoveAt(index);
            }
        }

        GeneralTools.Shuffle(list);
        // Taken after the shuffle and before the language filter; null until the catalogue is
        // first built, and when it is empty.
        firstElement = list.Count > 0 ? list[0] : null;
        return list;
    }

    private static bool IsSpecial(KidSideElement entry) =>
        Array.IndexOf(SpecialIds, entry.activityId) >= 0
        || entry.activityId.StartsWith(PartnerVideoPrefix, StringComparison.Ordinal);

    /// <summary>The content list without the entries that the family's language leaves out; null when empty.</summary>
    public List<KidSideElement>? LoadKidSideElements()
    {
        var all = kidSideElements;
        // Without family data the index is -1, which gives IsAllowedInLanguage an empty mask, so
        // the filter removes nothing.
        int language = Family?.GetLanguage() ?? -1;
        all.RemoveAll(entry => !entry.IsAllowedInLanguage(language));
        return all.Count > 0 ? all : null;
    }

    public List<KidSideElement>? KidSideElementsForCurrentLanguage() => LoadKidSideElements();

    public List<KidSideElement> GetKidSideElementByTag(string tag) =>
        kidSideElements.FindAll(entry => entry.GetResourceTag() == tag);

    public List<KidSideElement> GetKidSideElementBySubTag(string tag) =>
        kidSideElements.FindAll(entry => entry.GetSubResourceTags().Contains(tag));

    public KidSideElement? GetKidSideElement(string activityId) =>
        kidSideElements.Find(entry => entry.activityId == activityId);

    public bool GoToNewContentElement(float duration)
    {
        if (kidsideCarousel.GetNewContentElement() is not { } element)
            return false;

        kidsideCarousel.GoToElement(element, duration);
        return true;
    }

    public void GoToLastSelectedOrPlayedElement(float duration)
    {
        var element =
            kidsideCarousel.GetLastSelectedCarouselElement() ?? kidsideCarousel.GetLastPlayedCarouselElement();
        if (element is not null)
            kidsideCarousel.GoToElement(element, duration);
        else
            GoToDefaultElement(duration);
    }

    public void GoToDefaultElement(float duration)
    {
        string id = RemoteConfig?.default_home_selected_experience ?? "";
        // An id that the carousel does not hold leaves it where it is.
        if (kidsideCarousel.GetCarouselElement(id) is { } element)
            kidsideCarousel.GoToElement(element, duration);
    }
}
