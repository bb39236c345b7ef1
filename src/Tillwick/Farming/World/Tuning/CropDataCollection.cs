using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Tuning;

/// <summary>A list of crop kinds.</summary>
public sealed class CropDataCollection : FarmingDataAssetCollection<FarmingCropData>
{
    public override int CountWikiItems() => WikiEntries<FarmingCropData>().Count();

    /// <summary>Fills the list with the templates of the crops that shops sell and that survive the season.</summary>
    public void GetNormalCropsForSeason(List<FarmingWorldEntity> cropEntities, FarmingSeasonType seasonType)
    {
        cropEntities.Clear();
        foreach (var crop in this)
        {
            if (crop.IsSoldInShops && crop.CanSurviveSeason(seasonType))
                cropEntities.Add(crop.CropPrefab);
        }
    }
}
