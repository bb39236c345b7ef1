/*
 * Keeps streamed templates in a static table keyed by their CutsceneData. A load fills the table
 * through Keep when the pack answers, so callers ask IsCutscenePrefabLoaded until it is true, take
 * the template, and release it after use.
 */
using Tillwick.App.Packs;

namespace Tillwick.Farming.State.Playback;

/// <summary>Fetches the templates of streamed cutscenes and holds them until they are played.</summary>
public sealed class CutsceneStreamer : Component
{
    private static readonly Dictionary<CutsceneData, ObjectTemplate> Templates = [];

    public static void LoadCutscenePrefab(CutsceneData data) =>
        ODRController
            .GetInstance()
            ?.LoadObjectTemplateFromODR(data.AssetBundleName, data.AssetName, template => Keep(data, template));

    public static ObjectTemplate? GetCutscenePrefab(CutsceneData data) => Templates.GetValueOrDefault(data);

    public static bool IsCutscenePrefabLoaded(CutsceneData data) => Templates.ContainsKey(data);

    public static void ReleaseStreamedAssets(CutsceneData data) => Templates.Remove(data);

    protected override void OnDestroy() => Templates.Clear();

    private static void Keep(CutsceneData data, ObjectTemplate? template)
    {
        // Only a template that was found is stored, so having an entry means having a template.
        if (template is null)
            EngineLog.Error($"The pack {data.AssetBundleName} has no template {data.AssetName}.", data);
        else
            Templates[data] = template;
    }
}
