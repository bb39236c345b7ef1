using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Crops.Growing;

// What a growing crop reads from its cell in every frame. It is kept for as long as neither the wetness of any cell
// nor the sources of any cell have changed, so that a frame of growth mostly looks at the crop and its timer alone.
public partial class FarmingWorldCrop
{
    private FarmingWorldCell? m_ReadCell;
    private int m_WetnessReadAt;
    private int m_SourcesReadAt;
    private CellReading m_CellReading;

    private CellReading ReadCell(FarmingWorldCell cell)
    {
        if (
            cell != m_ReadCell
            || m_WetnessReadAt != FarmingWorldCell.WetnessChanges
            || m_SourcesReadAt != CellStatusModifiers.Changes
        )
        {
            m_CellReading = new CellReading(cell);
            (m_ReadCell, m_WetnessReadAt, m_SourcesReadAt) = (
                cell,
                FarmingWorldCell.WetnessChanges,
                CellStatusModifiers.Changes
            );
        }
        return m_CellReading;
    }

    private readonly struct CellReading
    {
        public readonly bool IsWet;
        public readonly bool HasMermaidGrowth;
        public readonly bool HasGhoulGrowth;
        public readonly bool IsLitByDayLight;
        public readonly bool IsLitByNightLight;

        public CellReading(FarmingWorldCell cell)
        {
            var modifiers = cell.CellStatusModifiers;
            IsWet = cell.IsWet;
            HasMermaidGrowth = modifiers.HasMultiplier(StatMultiplierType.MermaidGrowth);
            HasGhoulGrowth = modifiers.HasMultiplier(StatMultiplierType.GhoulGrowth);
            IsLitByDayLight = modifiers.IsLit(LightType.DayLight);
            IsLitByNightLight = modifiers.IsLit(LightType.NightLight);
        }

        public bool IsLitBy(LightType light) => light == LightType.DayLight ? IsLitByDayLight : IsLitByNightLight;

        public float GrowthStep(float delta) =>
            CellStatusModifiers.ApplyGrowthMultipliers(delta, HasMermaidGrowth, HasGhoulGrowth);
    }
}
