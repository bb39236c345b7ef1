using MardoviUtils;
using Tillwick.App.StartUp;
using Tillwick.Experiences.Catalogue;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.KidHome.Room;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Pointers;

namespace Tillwick.KidHome.Carousel;

/// <summary>
/// The home's ring of cards, turned by one value: a drag turns it, a release lets it coast and snap to a card, a tap
/// on a side card brings it to the front, a tap on the front card presses its buttons, and left alone it steps on.
/// </summary>
public sealed partial class KidsideCarousel
    : Component,
        IInitialSequence,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    private const float NEW_INSTANCE_INITIAL_DISTANCE = 300f;
    private const int FreePointer = -2;
    private const float ClickSettleSeconds = 1.5f;
    private const int LongShuffleSteps = -6;
    private const int LongShuffleThreshold = 12;

    [GameDesignParam("CAROUSEL")]
    public static float sensibility = 1f;

    [GameDesignParam("CAROUSEL")]
    public static float drag = 26f;

    [GameDesignParam("CAROUSEL")]
    public static float maxSpeed = 18f;

    [GameDesignParam("CAROUSEL")]
    public static float snapSpeed = 10f;

    [GameDesignParam("CAROUSEL")]
    public static float minSnapDist = 0.02f;

    [GameDesignParam("CAROUSEL")]
    public static float minSpeedToStartSnap = 0.1f;

    [GameDesignParam("CAROUSEL")]
    public static float goToDuration = 0.3f;

    [GameDesignParam("CAROUSEL")]
    public static float goToDelay;

    [GameDesignParam("CAROUSEL")]
    public static float goToMaxElementsDistance = 3f;

    private static string lastSelected = "";
    private static string lastPlayed = "";
    private static bool filterRunFTUE;

    static KidsideCarousel() => RemoteGameDesign.ProcessStaticParams(typeof(KidsideCarousel));

    [Authored]
    private Transform elementsParent = null!;

    [Authored]
    private List<KidsideCarouselSlot> allSlots = [];

    /// <summary>A point far behind the ring that drifts with the device's tilt; the front card leans to face it.</summary>
    [Authored]
    private Transform? gyroTransformTraget;

    public Transform? GyroTarget => gyroTransformTraget;

    [Authored]
    private Curve goToCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private KidSideController controller = null!;

    [Authored]
    private KidSideHome home = null!;

    [Authored]
    private KidsideCarouselFilter? filter;

    /// <summary>The ring takes the sideways drags of a shared surface, and leaves the steep ones to the camera mixer.</summary>
    [Authored]
    private DragAxisLock dragAxisLock = new() { LockingAxis = Axis.X };

    [Authored]
    public bool allowIdleAutoScrolling = true;

    [Authored]
    public float autoScrollingDelay = 10f;

    [Authored]
    public float autoScrollingInterval = 3f;

    [Authored]
    public int autoScrollingIncrement = 1;

    [Authored]
    public int shuffleElementMinIncrement = 1;

    [Authored]
    public int shuffleElementMaxIncrement = 1;

    [Authored]
    public float ftueSwap = 0.8f;

    [Authored]
    public float newContentSwap = 0.5f;

    private int slotsCount;
    private readonly List<KidsideCarouselSlot> slots = [];
    private int min;
    private int max;
    private readonly List<KidsideCarouselElement> carouselElements = [];
    private readonly List<KidsideCarouselElement> filtered = [];
    private readonly List<KidsideCarouselElement> clonedElements = [];
    private KidsideCarouselElement? frontElement;
    private float carouselValue;
    private float prevCarouselValue;
    private float velocity;
    private float snapTo;
    private float lastDragValue;
    private float lastDragTime;
    private bool isFirstSnap = true;
    private float lastClickTime = float.MaxValue;
    private Vector2 iniDragPosition;
    private bool pressed;
    private bool dragging;
    private KidsideCarouselElement? pressedCarouselElement;
    private int pressPointerId = FreePointer;
    private int clickPointerId = FreePointer;
    private int draggingPointerId = FreePointer;
    private float currentGoToDuration;
    private float startGoToCarouselValue;
    private float finalGoToCarouselValue;
    private float[] delayPerElement = [];
    private float goingToTimer;
    private float autoScrollTimeLeft;
    private float[] lastRepositionElementValues = [];
    private bool contentActive = true;
    private bool filterRunOnce;
    private int lastNewContentSelected;
    private Routine? snapReadyCoroutine;

    public bool IsInCarouselState { get; private set; } = true;

    public bool InitialSequenceDone { get; private set; }

    public bool AnimatingRotation { get; private set; }

    public float AutoScrollTimeLeft => autoScrollTimeLeft;

    public bool IsMoving => velocity > 0f;

    public bool IsAnyPopupDisplayed => UIWidgetManager.GetInstance() is { IsShowingAnyPopups: true };

    public float CarouselValue => carouselValue;

    public KidsideCarouselElement? FrontElement => frontElement;

    public KidsideCarouselElement[] FilteredCarouselElements => [.. filtered];

    protected override void OnStart()
    {
        controller.CarouselState.OnEnterEvent.Add(OnEnter);
        controller.CarouselState.OnExitEvent.Add(OnExit);
        if (controller.IsInCarouselState)
            OnEnter();
        if (filter is not null)
            filter.OnFilterChanged += OnNewFilter;
    }

    protected override void OnDestroy()
    {
        if (filter.IsAlive)
            filter!.OnFilterChanged -= OnNewFilter;
        controller.CarouselState.OnEnterEvent.Remove(OnEnter);
        controller.CarouselState.OnExitEvent.Remove(OnExit);
    }

    /// <summary>The cards stand between the camera and the family, so they step aside while another area shows.</summary>
    private void OnEnter()
    {
        IsInCarouselState = true;
        autoScrollTimeLeft = autoScrollingDelay;
        SetContentActive(true);
    }

    private void OnExit()
    {
        IsInCarouselState = false;
        SetContentActive(false);
    }

    public void Setup(List<KidSideElement> kidSideElements) => StartRoutine(SetupRoutine(kidSideElements));

    private IEnumerator<Wait> SetupRoutine(List<KidSideElement> entries)
    {
        slotsCount = CarouselRing.SlotsCount(entries.Count, allSlots.Count);
        slots.Clear();
        min = 0;
        max = 0;
        for (int i = 0; i < slotsCount; i++)
        {
            slots.Add(allSlots[i]);
            min = Math.Min(min, allSlots[i].index);
            max = Math.Max(max, allSlots[i].index);
        }

        carouselElements.Clear();
        foreach (var entry in entries)
        {
            if (entry.GetKidsideCarouselElementPrefab() is null)
            {
                EngineLog.Warning($"[Carousel] {entry.GetActivityId()} has no card to show");
                continue;
            }
            var element = SpawnElement(entry);
            carouselElements.Add(element);
        }
        yield return Wait.NextFrame;

        InitialSequenceDone = true;
        autoScrollTimeLeft = autoScrollingDelay;
        yield return Wait.EndOfFrame;
        ChooseFirstFilter();
    }

    private KidsideCarouselElement SpawnElement(KidSideElement entry)
    {
        var element = entry
            .GetKidsideCarouselElementPrefab()!
            .Spawn(new Vector3(0f, -NEW_INSTANCE_INITIAL_DISTANCE, 0f), elementsParent);
        element.Setup(this, entry);
        return element;
    }

    /// <summary>
    /// The first choice of a filter: the one chosen last in this run, else the first. Without filters the ring
    /// shows every entry.
    /// </summary>
    private void ChooseFirstFilter()
    {
        LongShuffleScroll(ftueSwap);
        if (filter is { FilterElements.Count: > 0 } tabs)
            tabs.SetToggleOn(
                KidsideCarouselFilter.lastSelectedIndex >= 0 ? KidsideCarouselFilter.lastSelectedIndex : 0
            );
        else
            StartRoutine(Rebuild(null, differentFilter: true));
    }

    private void OnNewFilter(int newFilter, int lastFilter)
    {
        bool differentFilter = newFilter != lastFilter;
        var included = filter?.ActivitiesOf(newFilter) ?? [];
        if (differentFilter || !string.IsNullOrEmpty(lastSelected) || !filterRunOnce)
            StartRoutine(Rebuild(included, differentFilter));
        else
            UpdateFilteredCarousel(differentFilter);
    }

    /// <summary>Shows the filter's cards, with copies when there are too few to go round the slots.</summary>
    private IEnumerator<Wait> Rebuild(List<string>? included, bool differentFilter)
    {
        foreach (var element in carouselElements)
            element.SceneObject.SetActive(false);
        filtered.Clear();
        foreach (var element in carouselElements)
            if (included is null || included.Contains(element.ActivityID))
                filtered.Add(element);
        CloneElements();
        foreach (var element in filtered)
            element.SceneObject.SetActive(false);

        // One cell per shown card, copies included, and fresh at each rebuild.
        lastRepositionElementValues = new float[filtered.Count];
        Array.Fill(lastRepositionElementValues, float.PositiveInfinity);
        delayPerElement = new float[filtered.Count];
        frontElement = null;

        if (!filterRunOnce)
            while (!controller.IsInCarouselState)
                yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;

        carouselValue = 0f;
        PlaceAll(carouselValue, force: true);
        UpdateFilteredCarousel(differentFilter);
        foreach (var element in filtered)
            element.SkipTransitions();
    }

    /// <summary>
    /// Turns the ring to where it should rest: on a first visit to the default card, coming back to the card last
    /// played, else to new content or a shuffle.
    /// </summary>
    private void UpdateFilteredCarousel(bool differentFilter)
    {
        if (IsFirstSession() && !filterRunFTUE)
        {
            carouselValue = -(filtered.Count / 2);
            controller.GoToDefaultElement(ftueSwap);
            filterRunFTUE = true;
        }
        else if (!string.IsNullOrEmpty(lastSelected) || !string.IsNullOrEmpty(lastPlayed))
        {
            controller.GoToLastSelectedOrPlayedElement(0f);
        }
        else if (!differentFilter)
        {
            controller.GoToNewContentElement(newContentSwap);
        }
        else if (!controller.GoToNewContentElement(0f))
        {
            LongShuffleScroll(filterRunOnce ? 0f : ftueSwap);
        }
        RestartSnap(currentGoToDuration + Time.MaxDelta);
        filterRunOnce = true;
    }

    private static bool IsFirstSession() =>
        InitializationSceneController.GetInstance() is not { } startUp || startUp.memento.sessionsCounter < 2;

    /// <summary>
    /// With no more cards than slots, the ring repeats them: copy k is made from the card then at k, so three cards
    /// and seven slots show e0 e1 e2 e0 e1 e2 e0 e1 e2 e0.
    /// </summary>
    private void CloneElements()
    {
        foreach (var clone in clonedElements)
        {
            filtered.Remove(clone);
            clone.SceneObject.Destroy();
        }
        clonedElements.Clear();
        if (filtered.Count == 0 || slotsCount < filtered.Count)
            return;

        for (int k = 0; k < slotsCount; k++)
        {
            var clone = SpawnElement(filtered[k].GetKidsideElement());
            filtered.Add(clone);
            clonedElements.Add(clone);
        }
    }

    /// <summary>The analytics name of the chosen filter; empty before the first choice.</summary>
    public string SelectedFilterAnalyticName() => filter?.SelectedFilterAnalyticData ?? "";
}
