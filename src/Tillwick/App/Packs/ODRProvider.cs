using MardoviUtils;

namespace Tillwick.App.Packs;

/// <summary>Retrieves packs from a platform's delivery service, and loads scenes and assets out of them.</summary>
public abstract class ODRProvider(ODRController odrController)
{
    public Dictionary<string, float> downloadProgress { get; } = [];

    protected ODRController Controller => odrController;

    /// <summary>Retrieves a pack, and either keeps its bundle loaded or only leaves it on the device.</summary>
    public abstract IEnumerator<Wait> GetBundle(string resourceName, bool disposeAfter);

    /// <summary>Answers through <see cref="PlatformServices.OnResourceAvailableCheck"/>.</summary>
    public abstract void CheckODRFiles(string resourceName);

    public IEnumerator<Wait> PreLoadBundle(string bundle) => GetBundle(bundle, disposeAfter: false);

    public IEnumerator<Wait> LoadSceneFromODR(string resourceName, string sceneName, Action<string>? OnFailCallback)
    {
        yield return Wait.For(PreLoadBundle(resourceName));
        if (AssetBundle.Find(resourceName) is not { } bundle || !bundle.HasScene(sceneName))
        {
            string reason = "Could not find scene content: " + resourceName;
            EngineLog.Warning(reason);
            OnFailCallback?.Invoke(reason);
            yield break;
        }

        Controller._bundlesToUnload.Add(bundle);
        yield return Stage.LoadInBackground(sceneName);
    }

    /// <summary>Calls back at once when the pack is loaded, or else after retrieving it; with null when that fails.</summary>
    public IEnumerator<Wait> WithBundle(string resourceName, Action<AssetBundle?> callback)
    {
        if (AssetBundle.Find(resourceName) == null)
            yield return Wait.For(PreLoadBundle(resourceName));

        var bundle = AssetBundle.Find(resourceName);
        if (bundle == null)
            Log.w("Could not find bundle: {0}", resourceName);
        callback(bundle);
    }
}
