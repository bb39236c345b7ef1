using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Experiences.Catalogue;
using Tillwick.Family.Members;
using Tillwick.KidHome.Cameras;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.Toolkit.Core;

namespace Tillwick.KidHome.Filter;

/// <summary>
/// The row of tabs above the ring: each is one filter of the configuration, a set of activities; choosing one tells
/// the ring what to show. The tabs count what was downloaded and not yet opened, and that count outlives a restart.
/// </summary>
public sealed class KidsideCarouselFilter : Singleton<KidsideCarouselFilter>
{
    public const string SAVE_KEY = "KIDSIDE_CAROUSEL_NEW_CONTENT";
    public const int SAVE_VERSION = 0;
    private const float EnterInteractableDelay = 0.5f;

    /// <summary>Filters by number; only the first is asked for by code.</summary>
    public enum FilterKind
    {
        NEW = 0,
        EXPERIENCE = 1,
        VIDEO = 2,
        BOOK = 3,
        ALL = 4,
    }

    private static int selectedFilter = -1;
    private static int lastSelectedFilter = -1;

    [Authored]
    private ToggleGroup toggleGroup = null!;

    [Authored]
    private CanvasGroup? canvasGroup;

    [Authored]
    private KidsideCarouselFilterElement togglePrefab = null!;

    [Authored]
    private KidSideController controller = null!;

    /// <summary>A picture for each filter by number, as the children choosing the tabs cannot read their titles.</summary>
    [Authored]
    private List<Sprite> tabIcons = [];

    private readonly List<Toggle> toggles = [];
    private readonly List<KidsideCarouselFilterElement> filterElements = [];
    private KidsideCarouselFilterMemento? _memento;

    /// <summary>Raised with the new filter and the one before it at each choice.</summary>
    public event Action<int, int>? OnFilterChanged;

    /// <summary>The filter chosen last in this run, chosen again when the home opens once more.</summary>
    public static int lastSelectedIndex { get; private set; } = -1;

    public static int SelectedFilter
    {
        get => selectedFilter;
        set => selectedFilter = value;
    }

    public IReadOnlyList<KidsideCarouselFilterElement> FilterElements => filterElements;

    /// <summary>The analytics name of the chosen filter; empty before the first choice.</summary>
    public string SelectedFilterAnalyticData =>
        selectedFilter >= 0 && selectedFilter < filterElements.Count
            ? filterElements[selectedFilter].AnalyticsFilterName
            : "";

    private KidsideCarouselFilterMemento memento => _memento ??= LoadMemento();

    private static List<ExperienceFilterRemoteData> RemoteFilters =>
        Services.GetInstance().remoteConfigData?.filterRemoteData ?? [];

    private static KidsideCarouselFilterMemento LoadMemento()
    {
        var storage = Services.GetInstance().GetPersistentStorage();
        if (storage.HasKey(SAVE_KEY) && storage.GetKeyVersion(SAVE_KEY) == SAVE_VERSION)
            return storage.Load<KidsideCarouselFilterMemento>(SAVE_KEY);

        var created = new KidsideCarouselFilterMemento();
        storage.Register(SAVE_KEY, created, SAVE_VERSION);
        return created;
    }

    protected override void OnStart()
    {
        _ = memento;
        controller.IntroState.OnEnterEvent.Add(OnEnter);
        controller.CarouselState.OnEnterEvent.Add(OnEnter);
        controller.CarouselState.OnExitEvent.Add(OnExit);
        if (controller.IsInCarouselState || controller.IsInIntro)
            OnEnter();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        controller.IntroState.OnEnterEvent.Remove(OnEnter);
        controller.CarouselState.OnEnterEvent.Remove(OnEnter);
        controller.CarouselState.OnExitEvent.Remove(OnExit);
        KidSideController.NewActivityIDSelected -= OnNewActivitySelected;
    }

    /// <summary>Builds one tab per configured filter; a filter with nothing for the family's language is hidden.</summary>
    public void InitFilterToggles()
    {
        toggles.Clear();
        filterElements.Clear();
        var content = controller.KidSideElementsForCurrentLanguage();
        if (content is not null)
        {
            int language = FamilyInfoManager.GetInstance()?.GetLanguage() ?? -1;
            foreach (var filter in RemoteFilters)
                CreateTab(filter, IsVisible(filter, content, language));
        }
        KidSideController.NewActivityIDSelected += OnNewActivitySelected;
        FillCountersFromMemento();
    }

    private static bool IsVisible(ExperienceFilterRemoteData filter, List<KidSideElement> content, int language)
    {
        foreach (var entry in content)
            if (filter.ActivitysIncluded.Contains(entry.activityId) && entry.IsAllowedInLanguage(language))
                return true;
        return false;
    }

    private void CreateTab(ExperienceFilterRemoteData filter, bool visible)
    {
        var element = togglePrefab.Spawn(toggleGroup.Transform);
        var icon = filter.Id >= 0 && filter.Id < tabIcons.Count ? tabIcons[filter.Id] : null;
        element.Setup(filter.AnalyticsTitle, filter.Title, filter.Id, icon, KidsideCameraMixer.GetInstance());
        element.toggle.Group = toggleGroup;
        element.toggle.Changed.Add(_ => SetFilter(element.FilterIndex));
        toggles.Add(element.toggle);
        filterElements.Add(element);
        if (!visible)
            element.SceneObject.SetActive(false);
    }

    private void FillCountersFromMemento()
    {
        foreach (var activity in memento.ActivitysRecentlyDownloaded)
        foreach (int id in GetFilterIndexByExperienceKind(activity))
            if (id >= 0 && id < filterElements.Count)
                filterElements[id].AddActivityToCounter(activity);
    }

    /// <summary>Chooses a filter; both the tab turning on and the one turning off call it, and only the first counts.</summary>
    public void SetFilter(int newFilter)
    {
        if (newFilter < 0 || newFilter >= toggles.Count || !toggles[newFilter].IsOn)
            return;

        Services
            .GetInstance()
            .GetAnalytics()
            .EnterScreen("Home", "filter_" + filterElements[newFilter].AnalyticsFilterName);
        selectedFilter = newFilter;
        OnFilterChanged?.Invoke(newFilter, lastSelectedFilter);
        lastSelectedFilter = newFilter;
        lastSelectedIndex = newFilter;
        filterElements[newFilter].ResetPressAnimation();
    }

    /// <summary>Switches a tab on, which chooses its filter; a tab already on changes nothing.</summary>
    public void SetToggleOn(int index)
    {
        if (index < 0 || index >= toggles.Count)
            return;

        toggleGroup.AllowSwitchOff = false;
        toggles[index].IsOn = true;
    }

    public List<int> GetFilterIndexByExperienceKind(string activityID)
    {
        var ids = new List<int>();
        foreach (var filter in RemoteFilters)
            if (filter.ActivitysIncluded.Contains(activityID))
                ids.Add(filter.Id);
        return ids;
    }

    public List<string> ActivitiesOf(int filterId)
    {
        foreach (var filter in RemoteFilters)
            if (filter.Id == filterId)
                return filter.ActivitysIncluded;
        return [];
    }

    /// <summary>False before the first choice, when no filter is chosen yet.</summary>
    public bool IsCarouselElementActiveOnCurrentFilter(KidsideCarouselElement element) =>
        selectedFilter >= 0 && ActivitiesOf(selectedFilter).Contains(element.ActivityID);

    public bool IsActivityRecentlyDownloaded(string activity) =>
        memento.ActivitysRecentlyDownloaded.Contains(activity, StringComparer.Ordinal);

    public void OnNewContentDownloaded(string activityID)
    {
        if (memento.ActivitysRecentlyDownloaded.Contains(activityID))
            return;

        memento.ActivitysRecentlyDownloaded.Add(activityID);
        foreach (int id in GetFilterIndexByExperienceKind(activityID))
            if (id >= 0 && id < filterElements.Count)
                filterElements[id].AddActivityToCounter(activityID);
    }

    private void OnNewActivitySelected(string activityID)
    {
        if (controller.GetKidSideElement(activityID) is null)
            return;

        foreach (int id in GetFilterIndexByExperienceKind(activityID))
            if (id >= 0 && id < filterElements.Count)
                filterElements[id].RemoveActivityFromCounter(activityID);
        memento.ActivitysRecentlyDownloaded.Remove(activityID);
    }

    private void OnEnter()
    {
        if (IsRunning)
            StartRoutine(DelayedOnEnter());
    }

    private IEnumerator<Wait> DelayedOnEnter()
    {
        if (canvasGroup is null)
            yield break;

        SetDragRelays(true);
        canvasGroup.CatchesPointer = true;
        canvasGroup.TweenAlpha(1f, 0.3f);
        yield return Wait.Seconds(EnterInteractableDelay);
        canvasGroup.Interactable = true;
    }

    private void OnExit()
    {
        if (canvasGroup is null)
            return;

        SetDragRelays(false);
        canvasGroup.Interactable = false;
        canvasGroup.CatchesPointer = false;
        canvasGroup.TweenAlpha(0f, 0.3f);
    }

    /// <summary>Away from the ring the tabs pass no drag on, so a drag there cannot slide the home.</summary>
    private void SetDragRelays(bool on)
    {
        foreach (var element in filterElements)
            if (element.passDrag is { } relay)
                relay.Enabled = on;
    }
}
