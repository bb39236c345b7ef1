using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>Holds a template of a pack as its child only while the camera or the hero is near.</summary>
public sealed partial class FarmingContentStreamer : FarmingBehaviour
{
    private static readonly List<FarmingContentStreamer> contentStreamers = [];

    // Those of them that follow the camera, which are told of its every move. The others, nearly all, need not be
    // looked at: the camera changes nothing for them.
    private static readonly List<FarmingContentStreamer> s_CameraWatchers = [];

    // The listed streamers that wait for their template: the loading indicator asks in every frame.
    private static int s_LoadsPending;

    [Authored]
    private float m_UnloadDelayDuration = 5f;

    [Authored]
    private bool m_UseCameraOverlap;

    /// <summary>The offset of the art's middle, and its size.</summary>
    [Authored]
    private Rect m_CameraOverlapRect = new(0f, 0f, 5f, 5f);

    [Authored]
    private Vector2 m_PreloadExtraRange = new(10f);

    /// <summary>When set, the content is wanted only in the contexts whose full name contains it.</summary>
    [Authored]
    private string m_ContextFilter = "";

    [Authored]
    private string m_AssetBundleName = "doruzov_ozadezarav_streamed";

    [Authored]
    private string m_AssetName = "";

    [Authored]
    private WiredEvent m_OnContentInstanced = new();

    [Authored]
    private WiredEvent m_OnContentDestroyed = new();

    private bool isInitialized;
    private bool m_IsRegistered;
    private bool m_WatchesCamera;
    private bool isEnabledByContext;
    private bool isWithinPreloadBounds;
    private bool updateRequired;
    private bool assetHasChanged;

    public WiredEvent OnContentInstanced => m_OnContentInstanced;
    public WiredEvent OnContentDestroyed => m_OnContentDestroyed;
    public Rect PreloadRect { get; private set; }
    public bool ShouldBeLoaded { get; private set; }
    public float UnloadTimer { get; private set; }

    public string AssetName
    {
        get => m_AssetName;
        set => Rename(ref m_AssetName, value);
    }

    public string AssetBundleName
    {
        get => m_AssetBundleName;
        set => Rename(ref m_AssetBundleName, value);
    }

    private bool UsesContextFilter => m_ContextFilter.Length > 0;

    public static bool AnyLoadPending() => s_LoadsPending > 0;

    /// <summary>Releases all unwanted content now.</summary>
    public static void SkipReleaseTimers()
    {
        // Releasing content unregisters the streamers inside it.
        foreach (var streamer in contentStreamers.ToArray())
        {
            streamer.UpdateShouldBeLoaded();
            if (!streamer.ShouldBeLoaded)
                streamer.ReleaseLoadedAsset();
        }
    }

    public void Register()
    {
        if (m_IsRegistered)
            return;

        m_IsRegistered = updateRequired = true;
        RestsFromUpdate = false;
        if (IsLoadingAsset)
            s_LoadsPending++;
        if (contentStreamers.Count == 0)
        {
            FarmingWorldContextManager.OnContextChanged += TellContextChanged;
            GameplayCameraControls.OnCameraUpdated += TellCameraUpdated;
        }

        contentStreamers.Add(this);
        m_WatchesCamera = m_UseCameraOverlap;
        if (m_WatchesCamera)
            s_CameraWatchers.Add(this);
        OnContextChanged(FarmingWorldContextManager.CurrentContext);
    }

    public void Unregister()
    {
        if (!m_IsRegistered)
            return;

        if (IsLoadingAsset)
            s_LoadsPending--;
        m_IsRegistered = isEnabledByContext = isWithinPreloadBounds = false;
        ReleaseLoadedAsset();
        contentStreamers.Remove(this);
        if (m_WatchesCamera)
            s_CameraWatchers.Remove(this);
        if (contentStreamers.Count == 0)
        {
            FarmingWorldContextManager.OnContextChanged -= TellContextChanged;
            GameplayCameraControls.OnCameraUpdated -= TellCameraUpdated;
        }
    }

    public void UpdateShouldBeLoaded() =>
        ShouldBeLoaded = (isEnabledByContext || !UsesContextFilter) && (isWithinPreloadBounds || !m_UseCameraOverlap);

    /// <summary>For streamers that move with their owner.</summary>
    public void UpdateBoundaryPosition()
    {
        var centre = Transform.Position.XY + m_CameraOverlapRect.Min;
        PreloadRect = Rect.Around(centre, m_CameraOverlapRect.Size + 2f * m_PreloadExtraRange);
        updateRequired = true;
        RestsFromUpdate = false;
    }

    public void OnContextChanged(FarmingWorldContext? context)
    {
        if (!UsesContextFilter)
            return;

        isEnabledByContext =
            context is not null && context.FullName.Contains(m_ContextFilter, StringComparison.OrdinalIgnoreCase);
        updateRequired = true;
        RestsFromUpdate = false;
    }

    public void OnCameraUpdated()
    {
        if (m_UseCameraOverlap)
            (updateRequired, RestsFromUpdate) = (true, false);
    }

    public void UpdateContentState()
    {
        if (assetHasChanged)
        {
            assetHasChanged = false;
            ReleaseLoadedAsset();
            return;
        }

        GiveUpOverdueLoad();
        if (!updateRequired)
            return;

        updateRequired = false;
        if (m_UseCameraOverlap)
            isWithinPreloadBounds = GameplayCameraControls.GetInstance()?.CameraBorders.Overlaps(PreloadRect) ?? true;

        UpdateShouldBeLoaded();
        if (ShouldBeLoaded)
        {
            LoadPrefabIfRequired();
            InstantiatePrefabIfRequired();
            UnloadTimer = m_UnloadDelayDuration;
        }
        else if (IsAssetLoaded && (UnloadTimer -= Time.UnscaledDelta) <= 0f)
        {
            ReleaseLoadedAsset();
        }
    }

    protected override void OnStart()
    {
        isInitialized = true;
        UpdateBoundaryPosition();
        Register();
    }

    protected override void OnEnable()
    {
        if (isInitialized)
            Register();
    }

    protected override void OnDisable() => Unregister();

    /// <summary>Once nothing is pending, the streamer rests until something asks it to look again.</summary>
    protected override void OnUpdate()
    {
        UpdateContentState();
        RestsFromUpdate = !(assetHasChanged || IsLoadingAsset || updateRequired);
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (m_AssetName.Length > 0 && !Assets.Has<ObjectTemplate>(m_AssetName))
            check.Error($"there is no template {m_AssetName} to stream");
    }

    // The class listens once for all its instances: thousands of handlers on one event would make joining slow.
    private static void TellContextChanged(FarmingWorldContext context)
    {
        foreach (var streamer in contentStreamers)
            streamer.OnContextChanged(context);
    }

    private static void TellCameraUpdated()
    {
        foreach (var streamer in s_CameraWatchers)
            streamer.OnCameraUpdated();
    }
}
