using System.Runtime.CompilerServices;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.World.Auras;

namespace Tillwick.Farming.World.Cells;

/// <summary>Counts the sources of faster growth and of light that touch one cell.</summary>
/// <param name="cell">The cell whose crop is told of each change, if any.</param>
public sealed class CellStatusModifiers(FarmingWorldCell? cell = null)
{
    // Kept in the object itself rather than in arrays of their own: growing crops read them again after every change.
    private MultiplierCounts m_Multipliers;
    private LightCounts m_LightSources;

    /// <summary>
    /// Counts the changes to the sources of any cell, so that a crop can keep what it read from its cell for as long
    /// as nothing has changed.
    /// </summary>
    public static int Changes { get; private set; }

    public void AddMultiplier(StatMultiplierType type)
    {
        cell?.NoteGrowthChange();
        m_Multipliers[(int)type]++;
        Changes++;
    }

    public void RemoveMultiplier(StatMultiplierType type)
    {
        cell?.NoteGrowthChange();
        CountDown(ref m_Multipliers[(int)type]);
        Changes++;
    }

    public bool HasMultiplier(StatMultiplierType type) => m_Multipliers[(int)type] > 0;

    public float ApplyGrowthMultipliers(float value) =>
        ApplyGrowthMultipliers(
            value,
            HasMultiplier(StatMultiplierType.MermaidGrowth),
            HasMultiplier(StatMultiplierType.GhoulGrowth)
        );

    /// <summary>
    /// Applies each type's factor once, however many sources of it there are, for sources that may have been read
    /// before.
    /// </summary>
    public static float ApplyGrowthMultipliers(float value, bool mermaid, bool ghoul)
    {
        if (mermaid)
            value *= FactorOf(StatMultiplierType.MermaidGrowth);
        if (ghoul)
            value *= FactorOf(StatMultiplierType.GhoulGrowth);
        return value;
    }

    public void AddLightSource(LightType type)
    {
        cell?.NoteGrowthChange();
        m_LightSources[(int)type]++;
        Changes++;
    }

    public void RemoveLightSource(LightType type)
    {
        cell?.NoteGrowthChange();
        CountDown(ref m_LightSources[(int)type]);
        Changes++;
    }

    public bool IsLit(LightType type) => m_LightSources[(int)type] > 0;

    private static float FactorOf(StatMultiplierType type) =>
        type == StatMultiplierType.MermaidGrowth
            ? FarmingMermaid.MERMAID_SING_GROWTH_MUL
            : GhoulGrowthAura.GHOUL_GROWTH_AURA_MUL;

    private static void CountDown(ref int count) => count = Math.Max(count - 1, 0);

    [InlineArray((int)StatMultiplierType.GhoulGrowth + 1)]
    private struct MultiplierCounts
    {
        private int m_First;
    }

    [InlineArray((int)LightType.NightLight + 1)]
    private struct LightCounts
    {
        private int m_First;
    }
}
