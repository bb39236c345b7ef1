using Tillwick.Farming.Missions.Popups;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.UI.Managers;

/// <summary>The scene's one UI manager: opens screens on their layers and moves the navigation focus between the layers.</summary>
public abstract class UIManagerBase : FarmingSingleton<UIManagerBase>
{
    // A copy kept ready is made again once the game has gone this long with no screen or cutscene in front, so that
    // neither the frames that open a screen nor those of a night pay for it.
    private const float ReadyAgainDelay = 3f;

    // A menu's next copy is made once the menu that took the last one has been up this long and stands still: a frame
    // of a still screen shows no stutter, as one of the farm in motion would.
    private const float ShownAtRestDelay = 1f;

    [Authored]
    private Canvas m_Canvas;

    [Authored]
    private ObjectTemplate[] m_ScreenPrefabs = [];

    [Authored]
    protected FarmingCloseButton? m_CloseButton;

    [Authored]
    protected SceneObject? m_BackButton;

    [Authored]
    protected SceneObject? m_UIPauseButton;

    [Authored]
    protected SceneObject? m_MissionsGOButton;

    private readonly Dictionary<Type, ObjectTemplate> cachedScreenPrefabs = [];
    private readonly Dictionary<ObjectTemplate, FarmingScreenBase> m_ReadyScreens = [];
    private readonly HashSet<ObjectTemplate> m_ReadyAgainWhileShown = [];
    private UIRect? m_ReadyHolder;
    private FarmingScreenLayer? focusedLayer;
    private FarmingScreenLayer[] screenLayers = [];

    public static event Action? OnPopupsChanged;
    public static event Action<FarmingScreenBase>? OnScreenOpened;
    public static event Action<FarmingScreenBase>? OnScreenClosed;

    /// <summary>The type of every screen opened since the program started, in order.</summary>
    public static List<Type> ScreenHistory { get; } = [];

    /// <summary>The frame in which a screen was last opened.</summary>
    public static int LastOpeningFrame { get; private set; } = -1;

    public static bool HasAnyScreen => AnyLayer(static layer => layer.ChildCount > 0);
    public static bool IsBlockingCharacterInput => AnyLayer(static layer => layer.IsBlockingCharacterInput);

    public Canvas Canvas => m_Canvas;
    public IReadOnlyList<ObjectTemplate> ScreenPrefabs => m_ScreenPrefabs;

    private static UIManagerBase Current =>
        GetInstance() ?? throw new InvalidOperationException("The scene has no UI manager.");

    public static Type? GetPreviousScreen() => ScreenHistory.Count >= 2 ? ScreenHistory[^2] : null;

    public static FarmingScreenBase? ShowScreen(Type screenType, string? name = null)
    {
        var manager = Current;
        var template = string.IsNullOrEmpty(name)
            ? manager.FindScreenPrefab(screenType)
            : manager.FindScreenPrefab(screenType, name);
        return manager.Open(template, screenType);
    }

    /// <summary>The sleeping copy kept of a screen, which its next opening will take; null when there is none.</summary>
    public static T? FindReady<T>(string? name = null)
        where T : FarmingScreenBase
    {
        if (GetInstance() is not { } manager)
            return null;

        var template = string.IsNullOrEmpty(name)
            ? manager.FindScreenPrefab(typeof(T))
            : manager.FindScreenPrefab(typeof(T), name);
        return template is not null && manager.m_ReadyScreens.GetValueOrDefault(template) is T { IsAlive: true } ready
            ? ready
            : null;
    }

    /// <summary>
    /// Has the pictures of the sleeping copy kept of a screen, and of the close button that it may show, made over the
    /// frames to come, as when the player is about to open it: they are made for the screens that a day comes near, not
    /// for every screen kept ready.
    /// </summary>
    public static void PrepareReady<T>(string? name = null)
        where T : FarmingScreenBase
    {
        if (FindReady<T>(name) is not { } ready)
            return;

        PrepareImages(ready.SceneObject);
        if (Current.m_CloseButton.OrNull is { } close)
            PrepareImages(close.SceneObject);
    }

    public static FarmingScreenBase? ShowTutoPopupScreen(TutoPopupType type)
    {
        var template = Array.Find(
            Current.m_ScreenPrefabs,
            prefab => prefab.Get<FarmingUITutorialPopup>()?.TutoPopupType == type
        );
        return Current.Open(template, typeof(FarmingUITutorialPopup));
    }

    public static FarmingScreenBase? CreateScreen(Type screenType) => Safely(() => ShowScreen(screenType));

    public static T? CreateScreen<T>(string? name = null)
        where T : FarmingScreenBase => Safely(() => (T?)ShowScreen(typeof(T), name));

    /// <summary>
    /// Has the large pictures that a screen's first frame draws made over the frames to come, from a copy that never
    /// wakes and goes at once, so that opening the screen later waits for none of them.
    /// </summary>
    public static void PrepareScreen<T>()
        where T : FarmingScreenBase
    {
        if (
            Stage.IsUnloading
            || GetInstance() is not { } manager
            || manager.FindScreenPrefab(typeof(T)) is not { } template
            || manager.GetLayer(template.Require<FarmingScreenData>().LayerType) is not { } layer
        )
            return;

        var holder = UIRect.Create("Preparing", layer.Transform);
        holder.SceneObject.SetActive(false);
        holder.Fill();
        PrepareImages(template.Spawn(holder));
        holder.SceneObject.DestroyNow();
    }

    /// <summary>
    /// Keeps a sleeping copy of a screen at hand, outside every layer, which the next opening of that screen takes in
    /// place of spawning one: the objects of a large screen take longer to make than a frame has. Another copy is made
    /// once the game is quiet again after each is taken; for a menu that the player opens from anywhere, while the
    /// menu that took it is up.
    /// </summary>
    public static void KeepReady<T>(bool isMenu = false)
        where T : FarmingScreenBase
    {
        if (GetInstance() is { } manager && manager.FindScreenPrefab(typeof(T)) is { } template)
            manager.KeepReady(template, isMenu);
    }

    /// <summary>Keeps a sleeping copy at hand of every screen of a kind, such as each keeper's shop list.</summary>
    public static void KeepAllReady<T>(bool isMenu = false)
        where T : FarmingScreenBase
    {
        if (GetInstance() is not { } manager)
            return;

        foreach (var template in manager.m_ScreenPrefabs)
        {
            if (Carries(template, typeof(T)))
                manager.KeepReady(template, isMenu);
        }
    }

    public static FarmingScreenBase? CreateTutoPopupScreen(TutoPopupType type) =>
        Safely(() => ShowTutoPopupScreen(type));

    public static void NotifyScreenClosed(FarmingScreenBase screen)
    {
        OnScreenClosed?.Invoke(screen);
        if (!Stage.IsUnloading)
            GetInstance()?.HandleScreenNavigationFocus();
        OnPopupsChanged?.Invoke();
    }

    public FarmingScreenLayer? GetLayer(FarmingScreenLayerType type)
    {
        foreach (var layer in screenLayers)
        {
            if (layer.IsAlive && layer.LayerType == type)
                return layer;
        }
        return null;
    }

    public FarmingScreenLayer? GetHighestPriorityNonEmptyLayer()
    {
        FarmingScreenLayer? best = null;
        foreach (var layer in screenLayers)
        {
            if (
                layer.IsAlive
                && layer.GetActiveChildCount() > 0
                && (best is null || layer.FocusPriority > best.FocusPriority)
            )
                best = layer;
        }
        return best;
    }

    public void HandleScreenNavigationFocus()
    {
        var layer = GetHighestPriorityNonEmptyLayer();
        if (layer == focusedLayer)
            return;

        focusedLayer?.OnLoseNavigationFocus();
        focusedLayer = layer;
        layer?.OnGainNavigationFocus();
    }

    public void SetCloseButtonAction(Action action) => m_CloseButton.OrNull?.SetClickAction(action);

    public void RemoveCloseButtonAction() => m_CloseButton.OrNull?.RemoveClickAction();

    public virtual void CloseScreen(FarmingScreenBase? screen)
    {
        if (!screen.IsAlive)
            return;

        screen.Close();
        OnScreenClosed?.Invoke(screen);
        screen.SceneObject.Destroy();
    }

    /// <summary>Runs an opener so that its failure is logged and answers no screen.</summary>
    protected static T? Safely<T>(Func<T?> open)
        where T : class
    {
        try
        {
            return open();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return null;
        }
    }

    // Other managers may open a screen before this one's first frame.
    protected override void OnWake()
    {
        base.OnWake();
        if (this.IsAlive)
            screenLayers = GetAllInChildren<FarmingScreenLayer>();
        EventSystem.NothingSelected += RestoreFocusedSelection;
    }

    // A click on nothing leaves nothing selected; the keys or the stick then take up the screen in front again.
    private void RestoreFocusedSelection() => focusedLayer.OrNull?.RestoreSelection();

    protected override void OnStart() => m_Canvas.Mode = CanvasMode.Camera;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventSystem.NothingSelected -= RestoreFocusedSelection;
        ClearResources();
    }

    protected virtual void ClearResources()
    {
        screenLayers = [];
        m_ReadyScreens.Clear();
        m_ReadyAgainWhileShown.Clear();
        m_ReadyHolder = null;
        cachedScreenPrefabs.Clear();
        OnPopupsChanged = null;
        OnScreenOpened = null;
        OnScreenClosed = null;
    }

    private static bool AnyLayer(Predicate<FarmingScreenLayer> test)
    {
        foreach (var layer in GetInstance()?.screenLayers ?? [])
        {
            if (layer.IsAlive && test(layer))
                return true;
        }
        return false;
    }

    private static bool Carries(ObjectTemplate template, Type type) => template.Components.Any(type.IsInstanceOfType);

    private ObjectTemplate? FindScreenPrefab(Type type)
    {
        if (cachedScreenPrefabs.TryGetValue(type, out var cached))
            return cached;

        var template = Array.Find(m_ScreenPrefabs, prefab => Carries(prefab, type));
        return template is null ? null : cachedScreenPrefabs[type] = template;
    }

    private ObjectTemplate? FindScreenPrefab(Type type, string variantName) =>
        Array.Find(
            m_ScreenPrefabs,
            prefab => Carries(prefab, type) && prefab.Name.Equals(variantName, StringComparison.OrdinalIgnoreCase)
        );

    private void KeepReady(ObjectTemplate template, bool isMenu)
    {
        if (isMenu)
            m_ReadyAgainWhileShown.Add(template);
        KeepReady(template);
    }

    private void KeepReady(ObjectTemplate template)
    {
        if (
            Stage.IsUnloading
            || m_ReadyScreens.GetValueOrDefault(template).IsAlive
            || GetLayer(template.Require<FarmingScreenData>().LayerType) is not { } layer
        )
            return;

        if (!m_ReadyHolder.IsAlive)
        {
            // Beside the layers and sized as they are, so that the copy is laid out as it will be once it is taken.
            m_ReadyHolder = UIRect.Create("Ready screens", layer.Transform.Parent);
            m_ReadyHolder.SceneObject.SetActive(false);
            m_ReadyHolder.Fill();
        }
        m_ReadyScreens[template] = template.Spawn(m_ReadyHolder).Require<FarmingScreenBase>();
    }

    /// <summary>Has the pictures of a screen that is not shown yet made over the frames to come.</summary>
    private static void PrepareImages(SceneObject screen)
    {
        var leastScale = screen.Get<FarmingAdvancedScreenTransitionTweener>()?.LeastScale ?? 1f;
        foreach (var image in screen.GetAllInChildren<Image>(includeInactive: true))
            image.PrepareSprite(leastScale);
    }

    /// <summary>The copy kept ready of a screen, woken on its layer; null when there is none.</summary>
    private FarmingScreenBase? TakeReady(ObjectTemplate template, FarmingScreenLayer layer)
    {
        if (!m_ReadyScreens.Remove(template, out var ready) || !ready.IsAlive)
            return null;

        ready.Transform.SetParent(layer.Transform, keepWorldPose: false);
        StartRoutine(
            m_ReadyAgainWhileShown.Contains(template) ? MakeReadyWhileShown(template, ready) : MakeReadyAgain(template)
        );
        return ready;
    }

    /// <summary>Makes a menu's next copy while the menu stands open, or else once the game is quiet again.</summary>
    private IEnumerator<Wait> MakeReadyWhileShown(ObjectTemplate template, FarmingScreenBase shown)
    {
        yield return Wait.RealSeconds(ShownAtRestDelay);
        if (shown.IsAlive && !shown.IsClosing)
            KeepReady(template);
        else
            yield return Wait.For(MakeReadyAgain(template));
    }

    private IEnumerator<Wait> MakeReadyAgain(ObjectTemplate template)
    {
        do
        {
            yield return Wait.Until(IsQuiet);
            yield return Wait.RealSeconds(ReadyAgainDelay);
        } while (!IsQuiet());
        KeepReady(template);
    }

    private static bool IsQuiet() => !HasAnyScreen && !CutsceneManager.IsPlayingCutscene;

    private FarmingScreenBase? Open(ObjectTemplate? template, Type screenType)
    {
        if (template is null || Stage.IsUnloading)
            return null;

        var layerType = template.Require<FarmingScreenData>().LayerType;
        var layer =
            GetLayer(layerType)
            ?? throw new InvalidOperationException($"The scene has no {layerType} layer for {template.Name}.");
        var screen = TakeReady(template, layer) ?? template.Spawn(layer.Transform).Require<FarmingScreenBase>();
        ScreenHistory.Add(screenType);
        LastOpeningFrame = Time.Frame;
        OnScreenOpened?.Invoke(screen);
        HandleScreenNavigationFocus();
        OnPopupsChanged?.Invoke();
        return screen;
    }
}
