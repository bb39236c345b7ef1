/*
 * Asks a pack for a template, spawns it under this object and clears both away again. A request
 * ends in OnContentLoaded, with the template or with null, which stores the result and sets
 * updateRequired; spawning is a separate call. m_Request numbers the requests, so that an answer
 * counts only while its number is the newest.
 */
using Tillwick.App.Packs;

namespace Tillwick.Farming.Presentation.Streaming;

// Fetching, showing and releasing the template.
public sealed partial class FarmingContentStreamer
{
    /// <summary>The real seconds after which a pack that does not answer is given up.</summary>
    public const float LoadTimeLimit = 15f;

    private ObjectTemplate? streamedPrefab;
    private int m_Request;
    private float m_LoadDeadline;
    private bool m_HasFailed;

    public SceneObject? StreamedInstance { get; private set; }
    public bool IsLoadingAsset
    {
        get;
        private set
        {
            // Only a real change while registered moves the shared count, so setting false twice
            // takes off one.
            if (m_IsRegistered && field != value)
                s_LoadsPending += value ? 1 : -1;
            field = value;
        }
    }
    public bool IsAssetLoaded => streamedPrefab is not null;

    public void LoadPrefabIfRequired()
    {
        // A failed load is not tried again from here while its mark stands; Rename clears it.
        if (!IsAssetLoaded && !IsLoadingAsset && !m_HasFailed && m_AssetName.Length > 0)
            RequestPrefab();
    }

    public void OnContentLoaded(ObjectTemplate? template)
    {
        (streamedPrefab, IsLoadingAsset, updateRequired) = (template, false, true);
        RestsFromUpdate = false;
        m_HasFailed = template is null;
        if (m_HasFailed)
            EngineLog.WarningOnce($"The pack {m_AssetBundleName} did not deliver the template {m_AssetName}", this);
    }

    public void InstantiatePrefabIfRequired()
    {
        // An instance destroyed elsewhere counts as missing and is spawned anew.
        if (streamedPrefab is null || StreamedInstance.IsAlive)
            return;

        StreamedInstance = streamedPrefab.Spawn(Transform);
        StreamedInstance.Name = m_AssetName;
        m_OnContentInstanced.Invoke();
    }

    public void ReleaseLoadedAsset()
    {
        streamedPrefab = null;
        if (StreamedInstance is not { } instance)
            return;

        // Cleared before the event, whose listeners then find no instance. The event also comes if
        // the instance was already destroyed elsewhere.
        StreamedInstance = null;
        if (instance.IsAlive)
            instance.Destroy();
        m_OnContentDestroyed.Invoke();
    }

    private void RequestPrefab()
    {
        var request = ++m_Request;
        // Set before the pack is asked, since an answer given during that call sets it back to
        // false.
        IsLoadingAsset = true;
        RestsFromUpdate = false;
        m_LoadDeadline = Time.UnscaledNow + LoadTimeLimit;
        ODRController
            .GetInstance()!
            .LoadObjectTemplateFromODR(
                m_AssetBundleName,
                m_AssetName,
                template =>
                {
                    if (request == m_Request && this.IsAlive)
                        OnContentLoaded(template);
                }
            );
    }

    private void GiveUpOverdueLoad()
    {
        // A load asked for at 100 seconds is given up after 115. The request keeps its number, so
        // a template that comes at 120 is still taken and clears the failure.
        if (IsLoadingAsset && Time.UnscaledNow > m_LoadDeadline)
            OnContentLoaded(null);
    }

    /// <summary>The answer to a request made under the old name is dropped.</summary>
    private void Rename(ref string name, string value)
    {
        name = value;
        m_Request++;
        (IsLoadingAsset, m_HasFailed) = (false, false);
        updateRequired = assetHasChanged = true;
        RestsFromUpdate = false;
    }
}
