using System.Runtime.CompilerServices;

namespace Tillwick.Farming.World.Cells;

/// <summary>Counts the sources of faster growth and of light that touch one cell.</summary>
public sealed class CellStatusModifiers
{
    // Kept in the object itself rather than in arrays of their own: a growing crop asks every frame.
    private MultiplierCounts m_Multipliers;
    private LightCounts m_LightSources;

    public void AddMultiplier(StatMultiplierType type) => m_Multipliers[(int)type]++;

    public void RemoveMultiplier(StatMultiplierType type) => CountDown(ref m_Multipliers[(int)type]);

    /// <summary>Applies a type's factor once, however many sources of it there are.</summary>
    public float ApplyMultiplier(float value, StatMultiplierType type) =>
        m_Multipliers[(int)type] > 0 ? value * FactorOf(type) : value;

    public float ApplyGrowthMultipliers(float value) =>
        ApplyMultiplier(ApplyMultiplier(value, StatMultiplierType.MermaidGrowth), StatMultiplierType.GhoulGrowth);

    public void AddLightSource(LightType type) => m_LightSources[(int)type]++;

    public void RemoveLightSource(LightType type) => CountDown(ref m_LightSources[(int)type]);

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
