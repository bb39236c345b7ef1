/*
 * Keeps loaded bundles by name with a count of users, and drives the operations that bring them
 * in. LoadAssetBundleInternal queues a local load, OnUpdate advances the queue, and
 * ProcessFinishedOperation stores the bundle or queues a download until the retries run out.
 * Callers poll GetLoadedAssetBundle for the bundle or its error. The state is static, but the
 * queue moves only while an instance receives updates.
 */
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Toolkit.Core;

namespace Tillwick.App.Bundles;

/// <summary>Loads bundles by name and counts their users; a bundle that is not installed is downloaded from the bundle server.</summary>
public sealed class AssetBundleManager : Singleton<AssetBundleManager>
{
    public enum LogType
    {
        Info,
        Warning,
        Error,
    }

    /// <summary>
    /// The failed local load counts as the first failure, so ten downloads follow it; the eleventh
    /// failure exceeds the limit and is final.
    /// </summary>
    private const int MostRetries = 10;

    private static readonly Dictionary<string, LoadedAssetBundle> s_Loaded = [];
    private static readonly Dictionary<string, string> s_Errors = [];
    private static readonly Dictionary<string, int> s_Retries = [];
    private static readonly Dictionary<string, string[]> s_Dependencies = [];
    private static readonly List<AssetBundleDownloadOperation> s_InProgress = [];

    /// <summary>A bundle called "name.variant" is loaded in the first of these variants.</summary>
    public static string[] ActiveVariants { get; set; } = [];

    /// <summary>The bundles that each bundle needs.</summary>
    public static Dictionary<string, string[]>? Manifest { get; set; }

    public static string BaseDownloadingURL { get; set; } = ProjectConfig.ASSET_BUNDLES_URL;

    public static int InProgressOperationCount => s_InProgress.Count;

    /// <summary>Downloads have a folder of their own, so no bundle's name can land on a save.</summary>
    public static string CacheDirectory =>
        Directory.CreateDirectory(Path.Combine(Application.DataFolder, "AssetBundles")).FullName;

    public static AssetBundleManagerStorage Storage =>
        field ??= new(Path.Combine(Application.DataFolder, "AssetsBundlesStorage.xml"));

    public static void Log(LogType type, string text)
    {
        const string Format = "[AssetBundleManager] {0}";
        if (type == LogType.Error)
            MardoviUtils.Log.e(Format, text);
        else if (type == LogType.Warning)
            MardoviUtils.Log.w(Format, text);
        else
            MardoviUtils.Log.i(Format, text);
    }

    /// <summary>Null while the bundle is on its way, and when it has failed.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string assetBundleName, out string? error)
    {
        error = s_Errors.GetValueOrDefault(assetBundleName);
        return s_Loaded.GetValueOrDefault(assetBundleName);
    }

    /// <summary>True when the bundle was already loaded or on its way.</summary>
    public static bool LoadAssetBundleInternal(string assetBundleName)
    {
        if (s_Loaded.TryGetValue(assetBundleName, out var loaded))
            loaded.ReferenceCount++;
        if (loaded != null || s_InProgress.Exists(operation => operation.assetBundleName == assetBundleName))
            return true;

        Log(LogType.Info, "LoadAssetBundleInternal " + assetBundleName);
        // Clearing the old error and count gives a repeated request its full set of attempts, and
        // stops callers from reading the earlier failure.
        s_Errors.Remove(assetBundleName);
        s_Retries.Remove(assetBundleName);
        // The name becomes part of a path and of a URL, so it is checked before an operation is
        // built. An empty BaseDownloadingURL passes, and then only installed bundles can load.
        if (!FileNames.IsPlain(assetBundleName))
            Fail(assetBundleName, BaseDownloadingURL, "The name is not a plain file name.");
        else if (BaseDownloadingURL != "" && !HttpCall.IsWebAddress(BaseDownloadingURL))
            Fail(assetBundleName, BaseDownloadingURL, "Bundles cannot be loaded that way on this build target.");
        else
            s_InProgress.Add(new AssetBundleLocalLoadingOperation(assetBundleName));
        return false;
    }

    /// <summary>
    /// Loads the direct dependencies that the manifest lists, none for a bundle it does not know.
    /// The resolved names are stored, so that UnloadDependencies releases the same ones even if
    /// ActiveVariants has changed since.
    /// </summary>
    public static void LoadDependencies(string assetBundleName)
    {
        if (Manifest == null)
        {
            Log(LogType.Error, "Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()");
            return;
        }

        foreach (
            string dependency in s_Dependencies[assetBundleName] = Array.ConvertAll(
                Manifest.GetValueOrDefault(assetBundleName, []),
                InActiveVariant
            )
        )
            LoadAssetBundleInternal(dependency);
    }

    public static void UnloadAssetBundle(string assetBundleName)
    {
        assetBundleName = InActiveVariant(assetBundleName);
        Release(assetBundleName);
        UnloadDependencies(assetBundleName);
    }

    /// <summary>
    /// Taking the list out of the table means that a second call releases nothing.
    /// </summary>
    public static void UnloadDependencies(string assetBundleName)
    {
        if (s_Dependencies.Remove(assetBundleName, out var dependencies))
            Array.ForEach(dependencies, Release);
    }

    protected override void OnStart() => SceneObject.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        // Counting down lets RemoveAt shift only entries already visited, and a retry added at the
        // end waits for the next update.
        for (int i = s_InProgress.Count - 1; i >= 0; i--)
        {
            var operation = s_InProgress[i];
            // The front entry has waited longest; downloads behind it hold back their transfer
            // until they reach index 0. A retry joins at the back, so one failing bundle does not
            // block the others.
            operation.isMainOperation = i == 0;
            if (operation.Update())
                continue;

            s_InProgress.RemoveAt(i);
            ProcessFinishedOperation(operation);
        }
    }

    /// <summary>
    /// With "hd" as the first active variant, "farm.sd" becomes "farm.hd", while "farm" has no
    /// extension and stays as it is.
    /// </summary>
    private static string InActiveVariant(string name) =>
        ActiveVariants is [var variant, ..] && Path.HasExtension(name) ? Path.ChangeExtension(name, variant) : name;

    /// <summary>
    /// The bundle leaves the table with its last user, so a later request loads it again. Names
    /// that are not loaded are ignored.
    /// </summary>
    private static void Release(string name)
    {
        if (s_Loaded.TryGetValue(name, out var loaded) && --loaded.ReferenceCount == 0)
            s_Loaded.Remove(name);
    }

    /// <summary>
    /// The stored text is what GetLoadedAssetBundle hands out, and it stays until the bundle is
    /// requested anew.
    /// </summary>
    private static void Fail(string name, string source, string? error) =>
        Log(LogType.Error, s_Errors[name] = $"Failed downloading bundle {name} from {source}: {error}");

    private static void ProcessFinishedOperation(AssetBundleDownloadOperation download)
    {
        string name = download.assetBundleName;
        if (download.assetBundle is { } bundle)
        {
            Log(LogType.Info, "ProcessFinishedOperation success");
            // A new LoadedAssetBundle starts with a count of 1, which stands for the request that
            // began the load.
            s_Loaded[name] = bundle;
            return;
        }

        Log(LogType.Info, "ProcessFinishedOperation download.error = " + download.error);
        s_Retries[name] = s_Retries.GetValueOrDefault(name) + 1;
        if (s_Retries[name] > MostRetries || BaseDownloadingURL == "")
        {
            Fail(name, download.GetSourceURL(), download.error);
            return;
        }

        Log(LogType.Warning, "Retrying assetbundle download for " + name);
        // Trimming leaves a single slash between the two parts, and escaping keeps the name one
        // segment of the path.
        string url = $"{BaseDownloadingURL.TrimEnd('/')}/{Uri.EscapeDataString(name)}";
        // Each retry is a new operation, but the bytes that the last one wrote remain in
        // CacheDirectory and are continued.
        s_InProgress.Add(
            new AssetBundleHttpWebOperation(
                name,
                FileNames.Inside(CacheDirectory, name),
                url,
                ProjectConfig.APP_VERSION
            )
        );
    }
}
