/*
 * Describes one cutscene and hides where its template comes from. CutsceneManager asks
 * GetCutscenePrefab in either case; for a streamed one it must first call LoadStreamableAsset,
 * wait for GetIsLoaded and release the template after the spawn, while a directly named one needs
 * none of these.
 */
using Tillwick.Farming.State.Support;

namespace Tillwick.Farming.State.Playback;

/// <summary>One cutscene: its template, named directly or streamed from a pack, and how it frames the screen.</summary>
public sealed class CutsceneData : DataAsset
{
    [Authored]
    private FarmingCutsceneID m_CutsceneID;

    [Authored]
    private ObjectTemplate? m_CutscenePrefab;

    [Authored, AssetBundleDropdown]
    private string m_AssetBundleName = "";

    [Authored]
    private string m_AssetName = "";

    [Authored]
    private bool m_UseLetterbox;

    [Authored]
    private UIFlagsModifier m_UIFlagsModifier = new();

    public FarmingCutsceneID CutsceneID => m_CutsceneID;
    public bool UseLetterbox => m_UseLetterbox;
    public string AssetBundleName => m_AssetBundleName;
    public string AssetName => m_AssetName;
    /// <summary>
    /// Both names are needed; with only one set, the directly named template is used.
    /// </summary>
    public bool IsStreamable => m_AssetBundleName.Length > 0 && m_AssetName.Length > 0;

    public ObjectTemplate? GetCutscenePrefab() =>
        IsStreamable ? CutsceneStreamer.GetCutscenePrefab(this) : m_CutscenePrefab;

    public void LoadStreamableAsset() => CutsceneStreamer.LoadCutscenePrefab(this);

    /// <summary>
    /// Speaks for streamed cutscenes only: a directly named template is not kept by the streamer,
    /// so this stays false for it.
    /// </summary>
    public bool GetIsLoaded() => CutsceneStreamer.IsCutscenePrefabLoaded(this);

    public void ReleaseStreamedAssets() => CutsceneStreamer.ReleaseStreamedAssets(this);

    public void ApplyUIFlags() => m_UIFlagsModifier.ApplyUIFlags();

    public void ClearUIFlags() => m_UIFlagsModifier.ClearUIFlags();

    protected override void OnCheck(ContentCheck check)
    {
        var template = IsStreamable ? Assets.Find<ObjectTemplate>(m_AssetName) : m_CutscenePrefab;
        if (template?.Get<TimelineDirector>() is null)
            check.Error("A cutscene needs a template with a TimelineDirector on its root.");
    }
}
