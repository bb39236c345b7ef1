/*
 * Tells the tutorial hand which crops may be harvested and how they rank. A crop on a special cell
 * gets that cell's priority as it stands; others are ranked by their reward's name.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Pointers;

/// <summary>Taps a ripe crop: one on a special cell, else of the earliest kind asked for.</summary>
public sealed class TutorialPointerHarvestBehaviour : TutorialPointerCropBehaviour
{
    private PriorityCell[] m_SpecialCells = [];
    private string[] m_CropNameFilter = [];

    public TutorialPointerHarvestBehaviour Preferring(PriorityCell[] specialCells, string[] cropNames)
    {
        (m_SpecialCells, m_CropNameFilter) = (specialCells, cropNames);
        return this;
    }

    protected override bool Suits(FarmingWorldCrop crop) => crop.IsCollectEnabled;

    /// <summary>
    /// With three names in the filter, a match on the first scores 3, on the last 1, and no match
    /// gives -1.
    /// </summary>
    protected override int CropPriority(FarmingWorldCrop crop)
    {
        var coordinate = FarmingBehaviour.World.WorldToCellCoord(crop.Transform.Position);
        if (Array.Find(m_SpecialCells, cell => cell.cellCoord == coordinate) is { } special)
            return special.priority;

        // The reward's name must contain the filter entry, not the reverse.
        int rank = Array.FindIndex(m_CropNameFilter, (crop.RewardItem?.Name ?? "").Contains);
        return rank < 0 ? -1 : m_CropNameFilter.Length - rank;
    }
}
