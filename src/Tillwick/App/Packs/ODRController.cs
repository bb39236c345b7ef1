/*
 * Keeps track of which packs are on the device and downloads absent ones a few at a time. The
 * provider's checks come back through OnResourceAvailableCheck and fill odrAvaliable, which
 * decides whether EnqueueDownload accepts a tag, so a pack has to be checked before it can be
 * queued. Accepted tags wait in downloadQueue until DownloadNextInQueue moves them to
 * activeDownloads. The provider then reports through DownloadSuccesful, which starts the next, or
 * DownloadFailed, which empties the queue.
 */
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Toolkit.Core;

namespace Tillwick.App.Packs;

/// <summary>The app's one door to resource packs: which are present, their download queue, and loading out of them.</summary>
public sealed partial class ODRController : Singleton<ODRController>
{
    private const int DownloadSlots = 4;

    public Action<string>? OnExperienceReady;
    public Action<string>? OnSuccessfulDownloadResourceTag;
    public Action<string>? OnFailToDownload;

    [Authored]
    private string[] assetBundlesResourceTags = ProjectConfig.INSTALL_TIME_ASSETBUNDLES;

    [Authored]
    private string[] bundlesToShadowDownload = [];

    private readonly Dictionary<string, bool> odrAvaliable = [];
    private readonly Queue<string> downloadQueue = [];
    private readonly List<string> activeDownloads = [];
    private readonly HashSet<string> _shadowDownloads = [];
    private readonly OrderedDictionary<string, string[]> experienceResourceTags = [];
    /// <summary>
    /// Answers received since the last full check. Checks of a single tag count too, hence the
    /// &gt;= in odrStatusUpdatedDone.
    /// </summary>
    private int checkODRcounter;

    public bool odrStatusUpdatedDone => checkODRcounter >= assetBundlesResourceTags.Length;

    public float FirstDownloadTime { get; private set; }

    public IReadOnlyList<string> ActiveDownloads => activeDownloads;

    public Dictionary<string, bool> updatedBundlesDic { get; } = [];

    private ODRProvider odrProvider => field ??= new AndroidODRProvider(this);

    /// <summary>A tag that the delivery has never been asked about counts as present.</summary>
    public bool IsAlreadyDownloaded(string resourceTag) => odrAvaliable.GetValueOrDefault(resourceTag, true);

    public float GetDownloadProgress(string resourceTag) =>
        IsAlreadyDownloaded(resourceTag) ? 1f : odrProvider.downloadProgress.GetValueOrDefault(resourceTag);

    public bool IsBeingDownloadedOrQueuedToDownload(string resourceTag) =>
        downloadQueue.Contains(resourceTag) || activeDownloads.Contains(resourceTag);

    public bool IsShadowDownload(string resourceTag) => _shadowDownloads.Contains(resourceTag);

    public bool IsDownloadingSomething() => downloadQueue.Count + activeDownloads.Count > 0;

    /// <summary>
    /// The stored list starts with the main tag: "a" with "b" and "c" gives a, b, c. Registering
    /// the same main tag again changes nothing.
    /// </summary>
    public void RegisterResoruceTagsForExpereincesDownload(string resourceTag, string[]? subResourceTags) =>
        experienceResourceTags.TryAdd(resourceTag, [resourceTag, .. subResourceTags ?? []]);

    public bool IsExperienceResourceTag(string resourceTag) => experienceResourceTags.ContainsKey(resourceTag);

    /// <summary>
    /// Takes the first registered experience that lists the tag, as main or sub tag, and needs all
    /// of its tags present; false when none lists it.
    /// </summary>
    public bool IsExperienceReady(string resourceTag) =>
        experienceResourceTags.Values.FirstOrDefault(tags => tags.Contains(resourceTag))?.All(IsAlreadyDownloaded)
        ?? false;

    public void CheckODRFiles(string resourceTag) => odrProvider.CheckODRFiles(resourceTag);

    public void UpdateODRFilesStatus()
    {
        // Reset first, because answers raise it and one could arrive during the call below.
        checkODRcounter = 0;
        Array.ForEach(assetBundlesResourceTags, CheckODRFiles);
    }

    public void DownloadResources(string resourceTag) => EnqueueDownload(resourceTag, shadowDownload: false);

    public void StartShadowDownloadOfBundles()
    {
        foreach (string tag in bundlesToShadowDownload)
        {
            EnqueueDownload(tag, shadowDownload: true);
            Log.i(">> ShadowDownload started for {0}", tag);
        }
    }

    public void EnqueueDownload(string resourceTag, bool shadowDownload)
    {
        if (activeDownloads.Contains(resourceTag) || IsAlreadyDownloaded(resourceTag))
            return;

        if (shadowDownload)
            _shadowDownloads.Add(resourceTag);
        if (!downloadQueue.Contains(resourceTag))
        {
            odrProvider.downloadProgress[resourceTag] = 0f;
            downloadQueue.Enqueue(resourceTag);
        }
        // Tested before DownloadNextInQueue, which may take the tag straight out again.
        if (downloadQueue.Count == 1)
            FirstDownloadTime = Time.Now;
        DownloadNextInQueue();
    }

    /// <summary>
    /// Only the exact text "True" counts as true, and the first entry for a name wins.
    /// </summary>
    public void LoadBundleUpdates()
    {
        foreach (
            var (name, value) in Json.Objects(Json.Deserialize(Assets.FindFile("BundleUpdates.json")?.ReadText()))
                .SelectMany(members => members)
        )
            updatedBundlesDic.TryAdd(name, Json.Text(value) == bool.TrueString);
    }

    /// <summary>
    /// Marks the pack present before raising anything, since IsExperienceReady reads that mark. The
    /// slot is given up only after the events, and then the next waiting tag can take it.
    /// </summary>
    internal void DownloadSuccesful(string resourceTag)
    {
        Log.i("/// DownloadSuccesful: {0}", resourceTag);
        odrAvaliable[resourceTag] = true;
        _shadowDownloads.Remove(resourceTag);
        OnSuccessfulDownloadResourceTag.RaiseSafely(resourceTag);
        if (IsExperienceReady(resourceTag))
            OnExperienceReady.RaiseSafely(resourceTag);
        activeDownloads.Remove(resourceTag);
        DownloadNextInQueue();
    }

    /// <summary>
    /// One failure drops all the waiting tags, while downloads already running go on. Queue and
    /// slot are cleared before the event, so a listener that queues the same tag again neither
    /// loses it nor is turned away because it is still active.
    /// </summary>
    internal void DownloadFailed(string resourceTag)
    {
        downloadQueue.Clear();
        activeDownloads.Remove(resourceTag);
        OnFailToDownload.RaiseSafely(resourceTag);
        _shadowDownloads.Remove(resourceTag);
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (!IsInstance)
            return;

        SceneObject.KeepAcrossScenes();
        // Subscribed here, ahead of the checks that OnStart sends, so that their answers are
        // heard.
        PlatformServices.OnResourceAvailableCheck += OnResourceAvailableCheck;
        Stage.SceneLoaded += OnSceneLoaded;
        Audio.AddBankFolder(Directory.CreateDirectory(soundbanksCacheDirectory).FullName);
    }

    protected override void OnStart()
    {
        LoadBundleUpdates();
        UpdateODRFilesStatus();
    }

    protected override void OnDestroy()
    {
        PlatformServices.OnResourceAvailableCheck -= OnResourceAvailableCheck;
        Stage.SceneLoaded -= OnSceneLoaded;
        base.OnDestroy();
    }

    private void OnResourceAvailableCheck(string resourceTag, bool result)
    {
        Log.d(">> OnResourceAvailableCheck {0} {1}", resourceTag, result);
        odrAvaliable[resourceTag] = result;
        checkODRcounter++;
    }

    private void DownloadNextInQueue()
    {
        while (activeDownloads.Count < DownloadSlots && downloadQueue.TryDequeue(out string? tag))
        {
            // GetBundle ends at once for a loaded pack without reporting to the controller, so the
            // tag would never leave activeDownloads and would block a slot.
            if (AssetBundle.Find(tag) != null)
                continue;

            activeDownloads.Add(tag);
            StartRoutine(odrProvider.GetBundle(tag, disposeAfter: true));
        }
    }
}
