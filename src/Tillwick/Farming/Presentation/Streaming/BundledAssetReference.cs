/*
 * Names an asset in a pack and hands out what is at hand: the loaded asset, or else the fallback.
 * Asking is what starts the load; the answer comes through a callback that fills loadedAsset, so a
 * caller who got the fallback has to ask again later for the real one. A reference that lacks
 * either name asks no pack.
 */
using Tillwick.App.Packs;

namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>A sprite or clip inside a pack, with a stand-in for as long as it has not arrived.</summary>
public class BundledAssetReference<T>
    where T : class
{
    [Authored]
    protected string m_AssetBundle = "";

    [Authored]
    protected string m_AssetName = "";

    [Authored]
    protected T? m_FallbackAsset;

    protected T? loadedAsset;

    public string AssetBundle => m_AssetBundle;
    public bool ReferencesAssetBundle => m_AssetName.Length > 0 && m_AssetBundle.Length > 0;
    public string AssetName => ReferencesAssetBundle ? m_AssetName : FallbackAssetName;
    public string FallbackAssetName => NameOf(m_FallbackAsset) ?? "None";
    public T? FallbackAsset => m_FallbackAsset;
    /// <summary>
    /// True with a fallback alone, so it does not tell whether the pack's asset has arrived.
    /// </summary>
    public bool IsLoaded => m_FallbackAsset is not null || loadedAsset is not null;
    public bool IsEmpty => !ReferencesAssetBundle && m_FallbackAsset is null;

    public T? GetAsset() => (ReferencesAssetBundle ? GetLoadedAsset() : null) ?? m_FallbackAsset;

    /// <summary>Asks the pack for an asset that has not arrived yet.</summary>
    public T? GetLoadedAsset()
    {
        if (loadedAsset is null)
            LoadAsset();
        // Read after the request, so an answer given during the call is returned at once; until
        // one comes, each call asks again.
        return loadedAsset;
    }

    public void LoadAsset()
    {
        if (!ReferencesAssetBundle)
            return;

        // The types are compared exactly; any other type, a subclass too, ends in the error and
        // loads nothing.
        if (typeof(T) == typeof(AnimationClip))
            ODRController.GetInstance()!.LoadAnimationClipFromODR(m_AssetBundle, m_AssetName, OnAnimationClipLoaded);
        else if (typeof(T) == typeof(Sprite))
            ODRController.GetInstance()!.LoadSpriteFromODR(m_AssetBundle, m_AssetName, OnSpriteLoaded);
        else
            EngineLog.Error(
                $"BundledAssetReference is of type {typeof(T).Name} and can't be loaded from ODR controller yet."
            );
    }

    /// <summary>
    /// The cast is needed because T is only known to be a class; a null answer leaves nothing
    /// loaded.
    /// </summary>
    public void OnSpriteLoaded(Sprite? sprite) => loadedAsset = sprite as T;

    public void OnAnimationClipLoaded(AnimationClip? clip) => loadedAsset = clip as T;

    /// <summary>
    /// Drops only the reference held here; the next GetAsset asks the pack again.
    /// </summary>
    public void ReleaseAsset() => loadedAsset = null;

    public string GetStatusLog() =>
        $"Asset Bundle: {m_AssetBundle}\nAsset Name: {m_AssetName}\nFallback: {NameOf(m_FallbackAsset) ?? "Not Assigned"}\n"
        + $"Load Operation: Done. Asset {(loadedAsset is null ? "Not Loaded" : "Loaded")}.";

    public void LogStatus() => EngineLog.Info(GetStatusLog());

    private static string? NameOf(T? asset) => asset is EngineObject named ? named.Name : asset?.ToString();
}
