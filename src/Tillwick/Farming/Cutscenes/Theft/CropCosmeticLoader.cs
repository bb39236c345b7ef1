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

    /// <summary>Null until it has been loaded.</summary>
    public ObjectTemplate? GetCosmetic(FarmingWorldCrop crop) =>
        m_Cosmetics.GetValueOrDefault(StreamerOf(crop)?.AssetName ?? "");

    private static FarmingContentStreamer? StreamerOf(FarmingWorldCrop crop) =>
        crop.GetCollectCosmeticPrefab()?.GetInChildren<FarmingContentStreamer>(includeInactive: true);
}
