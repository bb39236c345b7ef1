using Tillwick.App.Packs;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Presentation.Streaming;

namespace Tillwick.Farming.Cutscenes.Theft;

/// <summary>Loads the picture of each kind of crop once, ahead of its flight.</summary>
public sealed class CropCosmeticLoader
{
    private readonly Dictionary<string, ObjectTemplate?> m_Cosmetics = [];

    public void RequestCropCosmetic(FarmingWorldCrop crop)
    {
        if (StreamerOf(crop) is { AssetName: { Length: > 0 } name } streamer && m_Cosmetics.TryAdd(name, null))
            ODRController
                .GetInstance()!
                .LoadObjectTemplateFromODR(streamer.AssetBundleName, name, template => m_Cosmetics[name] = template);
    }

    /// <summary>Null until it has been loaded. A picture that streams nothing is complete as it is.</summary>
    public ObjectTemplate? GetCosmetic(FarmingWorldCrop crop) =>
        StreamerOf(crop) is { AssetName: { Length: > 0 } name }
            ? m_Cosmetics.GetValueOrDefault(name)
            : crop.GetCollectCosmeticPrefab();

    private static FarmingContentStreamer? StreamerOf(FarmingWorldCrop crop) =>
        crop.GetCollectCosmeticPrefab()?.GetInChildren<FarmingContentStreamer>(includeInactive: true);
}
