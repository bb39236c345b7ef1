/*
 * Runs the home as a state machine. OnWake registers the states by name and wires their callbacks
 * and transitions; OnStart then enters the intro on the run's first visit, or fills the ring and
 * enters it directly. Gestures come in through PerformInput, which asks the current state for its
 * successor, and ChangeToState leaves the old state before entering the new one. Callbacks switch
 * cameras through SetCamera, which disables the camera it enabled before. The close button, the
 * back key and the Goto methods decide by CurrentState, which is null after ExitCurrentState until
 * the next change.
 */
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.App.Navigation;
using Tillwick.App.Seasons;
using Tillwick.Experiences.Catalogue;
using Tillwick.Family.Members;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Filter;
using Tillwick.KidHome.Notifications;
using Tillwick.KidHome.Popups;
using Tillwick.KidHome.Room;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Motion;

namespace Tillwick.KidHome.Controller;

/// <summary>
/// The kid-side home: its seven states and their cameras, the gestures that move between them, the welcome intro of
/// a run's first visit, and the catalogue that the carousel is built from.
/// </summary>
public sealed partial class KidSideController : Singleton<KidSideController>
{
    private const float IntroGreetingSeconds = 2f;
    private const float IntroCarouselEnterDelay = 1.5f;
    private const float IntroChimeDelay = 0.5f;
    private const float InputReleaseDelay = 0.1f;

    [Authored]
    public KidSideHome kidSideHome = null!;

    [Authored]
    public KidSideState IntroState = new() { name = "Intro" };

    [Authored]
    public KidSideState CarouselState = new() { name = "Carousel" };

    [Authored]
    public KidSideState ChatState = new() { name = "Chat" };

    [Authored]
    public KidSideState BoardState = new() { name = "Board" };

    [Authored]
    public KidSideState ZoomState = new() { name = "Zoom" };

    [Authored]
    public KidSideState FTCameraState = new() { name = "FTCamera" };

    [Authored]
    public KidSideState BookState = new() { name = "Book" };

    [Authored]
    public bool ignoreInputStateChanges;

    [Authored]
    public GraphicFader? fader;

    [Authored]
    public List<KidSideElement> experiencesElements = [];

    [Authored]
    public List<KidSideElement> videoElements = [];

    [Authored]
    public List<KidSideElement> bookElements = [];

    /// <summary>The entries that come out only at Halloween, such as the diorama in its costumes.</summary>
    [Authored]
    public List<KidSideElement> halloweenElements = [];

    /// <summary>The entries that come out only at Christmas, such as the tree to decorate.</summary>
    [Authored]
    public List<KidSideElement> christmasElements = [];

    [Authored]
    public float carouselDelay = 0.9f;

    [Authored]
    public KidsideCarousel kidsideCarousel = null!;

    [Authored]
    private KidsideCarouselFilter? carouselFilter;

    [Authored]
    public float twoStepTransitionDelay = 0.4f;

    public bool boardFromMenuButton;

    /// <summary>
    /// Null until the first read of kidSideElements builds it. Season and remote switches are read
    /// at that moment, so a configuration that changes later does not alter the list.
    /// </summary>
    private List<KidSideElement>? _kidSideElements;
    /// <summary>
    /// Tracks the intro routine rather than the state: it is true from OnWake, before IntroState is
    /// entered, and is cleared by the routine itself.
    /// </summary>
    private bool inIntro;
    private VirtualCamera? currentCamera;
    private readonly Dictionary<string, KidSideState> registeredStates = [];
    private bool carouselInitialized;
    private bool ignoreCloseButton;

    /// <summary>
    /// Static, so the id outlives the scene and is still there when the home opens again.
    /// </summary>
    private static string lastActivityId = "";

    /// <summary>Raised with the id of each activity launched; it lasts the run.</summary>
    public static event Action<string>? NewActivityIDSelected;

    public static bool changedLanguage;

    public static string LastActivityId
    {
        get => lastActivityId;
        set
        {
            // Stored before the event is raised, so a handler that reads LastActivityId gets the
            // new id. Setting the same id again raises the event again.
            lastActivityId = value;
            NewActivityIDSelected?.Invoke(value);
        }
    }

    public KidSideState? CurrentState { get; private set; }

    public KidSideState? CameraBackState { get; private set; }

    public KidSideElement? firstElement { get; private set; }

    public bool IsInZoomState => CurrentState == ZoomState;

    public bool IsInFacetrackState => CurrentState == FTCameraState;

    public bool IsInTimelineState => CurrentState == ChatState;

    public bool IsInCarouselState => CurrentState == CarouselState;

    public bool IsInIntro => inIntro;

    public bool AtHome => true;

    protected override void OnWake()
    {
        base.OnWake();
        // An object that is not the singleton's instance stops here, so it neither registers
        // states nor uses up the run's intro.
        if (!IsInstance)
            return;

        RegisterStates();

        // The rig shows the enabled camera of highest priority; the states enable theirs one at a time.
        foreach (var state in registeredStates.Values)
            if (state.targetCamera.IsAlive)
                state.targetCamera!.Enabled = false;

        changedLanguage = false;
        // The flag is read before it is set: the first home of a run finds it false and plays the
        // intro, and later homes find it true and go straight to the ring.
        inIntro = !ScenesManager.homeIntroPlayedThisRun;
        ScenesManager.homeIntroPlayedThisRun = true;
        SetUpStates();
    }

    protected override void OnStart()
    {
        // The parents may have turned the music or the sounds off; that holds from the home's first note.
        SettingsPopUp.ApplySoundSettings();

        if (inIntro)
        {
            ChangeToIntroState();
            return;
        }

        // The ring is filled before its enter callbacks run. SetUpStates has already made
        // CarouselState current, so this change runs that state's exit callbacks first and then
        // its enter ones.
        InitializeCarousel();
        SetCamera(CarouselState.targetCamera);
        ChangeToState(CarouselState);
        StartPopupQueue();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The hold calls CloseClickHandler on this object, so it is given back before the object
        // is gone.
        ReleaseTheBackKey();
        registeredStates.Clear();
        _kidSideElements = null;
        CurrentState = null;
        currentCamera = null;
    }

    /// <summary>Once, on waking or on the first listener, whichever comes first.</summary>
    private void RegisterStates()
    {
        // A filled map means the work is done. AddStateEventListener also calls this, because a
        // listener may arrive before OnWake has run.
        if (registeredStates.Count > 0)
            return;

        IntroState.RegisterState(registeredStates);
        CarouselState.RegisterState(registeredStates);
        ChatState.RegisterState(registeredStates);
        BoardState.RegisterState(registeredStates);
        ZoomState.RegisterState(registeredStates);
        FTCameraState.RegisterState(registeredStates);
        BookState.RegisterState(registeredStates);
    }

    private void SetUpStates()
    {
        // Sets the starting state without running its callbacks, so CurrentState is not null
        // between OnWake and OnStart.
        CurrentState = CarouselState;
        IntroState.AddEnterAction(() => StartRoutine(IntroRoutine()));
        // These are the transitions that gestures can take: a member click leads from the ring to
        // the close-up, and either swipe leads back. The other states have none, so gestures do
        // nothing there.
        CarouselState.AddTransition(KidSideInput.MemberClick, ZoomState);
        ZoomState
            .AddTransition(KidSideInput.SwipeUp, CarouselState)
            .AddTransition(KidSideInput.SwipeDown, CarouselState);

        CarouselState.AddEnterAction(() =>
        {
            kidsideCarousel.ClearLastSelected();
            SetCamera(CarouselState.targetCamera);
        });
        ChatState.AddEnterAction(() => EnterScreen("ChatScreen"));
        BoardState.AddEnterAction(() => EnterScreen("Whiteboard"));
        ZoomState.AddEnterAction(() =>
        {
            Audio.Post("sfx_ui_avatar_zoomin", SceneObject);
            Services.GetInstance().GetAnalytics().SendEvent("usedAvatarCloseup", "", "", 1);
            SetCamera(ZoomState.targetCamera);
            EnterScreen("AvatarCloseup");
        });
        ZoomState.AddExitAction(() =>
        {
            Audio.Post("sfx_ui_avatar_zoomout", SceneObject);
            // Reports the ring's filter as the screen, whichever state follows. If that is the
            // camera, its enter action runs afterwards and reports "AvatarCamera", so the last
            // report is the right one.
            EnterScreen("filter_" + kidsideCarousel.SelectedFilterAnalyticName());
        });
        FTCameraState.AddEnterAction(() => EnterScreen("AvatarCamera"));
        // The book covers the ring, so the season's decorations are put away and the banners that lead into it
        // wait until the book is closed.
        BookState.AddEnterAction(() =>
        {
            SetCamera(BookState.targetCamera);
            ZibboSeasonManager.GetInstance()?.DisableSeasonDecorations();
            TopScreenNotificationManager.GetInstance()?.Pause();
        });
        BookState.AddExitAction(() =>
        {
            ZibboSeasonManager.GetInstance()?.EnableSeasonDecorations();
            TopScreenNotificationManager.GetInstance()?.Resume();
        });
    }

    private static void EnterScreen(string screen) => Services.GetInstance().GetAnalytics().EnterScreen("Home", screen);

    /// <summary>
    /// Started by IntroState's enter action. With carouselDelay at 0.9, the chime sounds about 2.5
    /// seconds in, the ring is filled at about 3.4 (2 + 0.5 + 0.9), and the ring's enter events
    /// follow at about 3.5 (2 + 1.5). Changing one of these delays can swap the last two steps.
    /// </summary>
    private IEnumerator<Wait> IntroRoutine()
    {
        fader?.FadeOut();
        yield return Wait.NextFrame;

        SetCamera(IntroState.targetCamera);
        if (kidSideHome.GetFirstAvatar() is { } first)
        {
            kidSideHome.CenterCamera(first, instant: true);
            first.GetAnimator()?.SetTrigger("Welcome");
        }
        yield return Wait.Seconds(IntroGreetingSeconds);

        SetCamera(CarouselState.targetCamera);
        // Runs beside this routine rather than inside it, so the chime and the filling of the ring
        // go on during its 1.5 second wait. IntroState stays current until that wait ends.
        StartRoutine(ChangeToState(CarouselState, 0f, IntroCarouselEnterDelay));
        yield return Wait.Seconds(IntroChimeDelay);

        Audio.Post("sfx_home_initialization", SceneObject);
        kidSideHome.ChangeFirstAvatarIdle();
        yield return Wait.Seconds(carouselDelay);

        InitializeCarousel();
        StartPopupQueue();
        // IsInIntro stays true for two more frame ends, so components that start just after the
        // ring is switched on can still see it; KidsideCarouselFilter tests it in its OnStart.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        inIntro = false;
    }

    private void InitializeCarousel()
    {
        // Filling twice would spawn a second set of tabs and subscribe the filter to
        // NewActivityIDSelected again.
        if (carouselInitialized)
            return;

        kidsideCarousel.SceneObject.SetActive(true);
        carouselFilter?.InitFilterToggles();
        var elements = LoadKidSideElements();
        // The loader gives null when no entry is left for the family's language; the ring is then
        // set up empty.
        kidsideCarousel.Setup(elements ?? []);
        carouselInitialized = true;
        TopScreenNotificationManager.GetInstance()?.Resume();
    }

    private static void StartPopupQueue() => HomeStartupPopupQueueManager.StartPopupQueue();

    public void PerformInput(KidSideInput input)
    {
        // A gesture without a transition from the current state, or made while there is no state,
        // ends here without a sound.
        if (CurrentState?.GetNextState(input) is not { } next)
            return;

        if (input == KidSideInput.SwipeDown)
            Audio.Post("sfx_ui_scroll_down", SceneObject);
        else if (input == KidSideInput.SwipeUp)
            Audio.Post("sfx_ui_scroll_up", SceneObject);

        // While input is held back, the swipe's sound has still played; just the change is
        // dropped.
        if (!ignoreInputStateChanges)
            ChangeToState(next);
    }

    public void SwipeUp() => PerformInput(KidSideInput.SwipeUp);

    public void SwipeDown() => PerformInput(KidSideInput.SwipeDown);

    public void MemberClick() => PerformInput(KidSideInput.MemberClick);

    /// <summary>Leaves the current state and enters the next; changing to the current state runs both again.</summary>
    public void ChangeToState(KidSideState next)
    {
        if (CurrentState is { } current)
        {
            current.RunExitAction();
            current.CallStateEvent(StateEventType.Exit);
        }
        next.RunEnterAction();
        next.CallStateEvent(StateEventType.Enter);
        // Assigned after the callbacks, so both the exit and the enter callbacks still read the
        // state being left. FollowTheBackKey reads CurrentState and therefore has to come after
        // this.
        CurrentState = next;
        FollowTheBackKey();
    }

    public void ChangeToState(string stateName)
    {
        if (registeredStates.TryGetValue(stateName, out var state))
            ChangeToState(state);
        else
            Log.e("ChangeToState failed, \"{0}\" not found.", stateName);
    }

    /// <summary>As a plain change, with waits before the events; the old state stays current meanwhile.</summary>
    public IEnumerator<Wait> ChangeToState(KidSideState next, float delayedExitEvents, float delayedEnterEvents)
    {
        // An iterator, so nothing happens until it is run through StartRoutine. Each wait falls
        // between a state's code action and its events: with delays of 0 and 1.5, the old state's
        // exit and the new state's enter action run at once, and the enter events come 1.5 seconds
        // later.
        if (CurrentState is { } current)
        {
            current.RunExitAction();
            if (delayedExitEvents > 0f)
                yield return Wait.Seconds(delayedExitEvents);
            current.CallStateEvent(StateEventType.Exit);
        }
        next.RunEnterAction();
        if (delayedEnterEvents > 0f)
            yield return Wait.Seconds(delayedEnterEvents);
        next.CallStateEvent(StateEventType.Enter);
        CurrentState = next;
        FollowTheBackKey();
    }

    public void ChangeToIntroState() => ChangeToState(IntroState);

    public void ChangeToCarouselState() => ChangeToState(CarouselState);

    /// <summary>Runs the current state's exit callback and wired event, not its listeners, and leaves no state.</summary>
    public void ExitCurrentState()
    {
        if (CurrentState is not { } current)
            return;

        current.RunExitAction();
        current.OnExitEvent.Invoke();
        // With no current state, the next ChangeToState skips its exit half, so the exit action
        // just run is not repeated.
        CurrentState = null;
        FollowTheBackKey();
    }

    public void AddStateEventListener(IStateEventHandler listener)
    {
        // Makes sure the names are there for a listener that comes before OnWake. A StateName that
        // matches no state is passed over without a message.
        RegisterStates();
        if (registeredStates.TryGetValue(listener.StateName, out var state))
            state.AddListener(listener);
    }

    public void RemoveStateEventListener(IStateEventHandler listener)
    {
        if (registeredStates.TryGetValue(listener.StateName, out var state))
            state.RemoveListener(listener);
    }

    /// <summary>Enables one home camera and disables the one before; the rig shows the enabled one.</summary>
    public void SetCamera(VirtualCamera? camera)
    {
        // Asking for the camera already shown changes nothing, so it is not switched off and on
        // again.
        if (camera == currentCamera)
            return;

        if (currentCamera.IsAlive)
            currentCamera!.Enabled = false;
        if (camera.IsAlive)
            camera!.Enabled = true;
        // Null is accepted: the previous camera goes off and no other is enabled in its place.
        currentCamera = camera;
    }

    public void SetMusicState(string stateName)
    {
        // A blank name leaves the music in the state it was in.
        stateName = stateName.Trim();
        if (stateName.Length > 0)
            Audio.SetState("navigation", stateName);
    }

    private static RemoteConfigData? RemoteConfig => Services.GetInstance().remoteConfigData;

    private static FamilyInfoManager? Family => FamilyInfoManager.GetInstance();
}
