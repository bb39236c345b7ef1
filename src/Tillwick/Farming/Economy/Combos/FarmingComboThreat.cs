/*
 * Tracks which combos threaten which receivers. Add warns the receivers in one cell and remembers
 * both sides; when FarmingComboManager ends a combo, Release withdraws that warning, and gives the
 * all-clear once no threatening combo is left.
 */
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Economy.Combos;

/// <summary>Warns whatever stands in the path of a combo, and gives the all-clear when every such combo has ended.</summary>
public sealed class FarmingComboThreat : Singleton<FarmingComboThreat>
{
    private readonly List<FarmingCombo> m_Threats = [];
    private readonly List<IComboThreatReceiver> m_Threatened = [];
    /// <summary>
    /// Scratch space, refilled on each call to Threaten.
    /// </summary>
    private readonly List<FarmingWorldEntity> m_CellEntities = [];

    public static event Action? OnAllComboThreatsEnded;

    public static bool GetAnyThreatCombo() => GetInstance()?.m_Threats.Count > 0;

    public static void Add(Vector2Int coordinate, FarmingCombo combo) => GetInstance()?.Threaten(coordinate, combo);

    protected override void OnStart() => FarmingComboManager.OnComboEnded += Release;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingComboManager.OnComboEnded -= Release;
    }

    private void Threaten(Vector2Int coordinate, FarmingCombo combo)
    {
        m_CellEntities.Clear();
        FarmingBehaviour.World.GetEntitiesInCell(coordinate, m_CellEntities);
        foreach (var entity in m_CellEntities)
        {
            if (entity.Get<IComboThreatReceiver>() is not { } receiver)
                continue;

            receiver.AddComboThreat(combo);
            if (!m_Threatened.Contains(receiver))
                m_Threatened.Add(receiver);
            // Reached only when a receiver was found, so a combo that crosses empty cells does not
            // hold up the all-clear.
            if (!m_Threats.Contains(combo))
                m_Threats.Add(combo);
        }
    }

    private void Release(FarmingCombo combo)
    {
        // Receivers that have gone since their warning are dropped first, so that none of them is
        // called below.
        m_Threatened.RemoveAll(static receiver => !receiver.IsAlive);
        foreach (var receiver in m_Threatened)
            receiver.RemoveComboThreat(combo);

        m_Threats.Remove(combo);
        // With two threatening combos, the end of the first stops here, and the end of the second
        // goes on to the all-clear.
        if (m_Threats.Count > 0)
            return;

        foreach (var receiver in m_Threatened)
            receiver.OnAllComboThreatsEnded();
        OnAllComboThreatsEnded?.Invoke();
        m_Threatened.Clear();
    }
}
