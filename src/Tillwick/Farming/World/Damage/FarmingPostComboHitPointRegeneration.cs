/*
 * Runs one healing pass when FarmingComboThreat reports that all threats have ended. HealInTurn
 * stops game time, then waits for each registered regenerator that needs healing before it goes on
 * to the next. The regenerators read their duration and pause from here.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.State.Clocks;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.World.Damage;

/// <summary>Freezes the game after a chain of combos and lets the damaged heal, one after another.</summary>
public sealed class FarmingPostComboHitPointRegeneration : Singleton<FarmingPostComboHitPointRegeneration>
{
    [Authored, GameDesignParam]
    private float m_PostComboRegenDuration = 0.75f;

    [Authored, GameDesignParam]
    private float m_PostComboRegenPause = 0.1f;

    private readonly List<IPostComboHitPointRegenerator> m_Regenerators = [];
    private Routine? m_Healing;

    public static float PostComboRegenDuration => GetInstance()?.m_PostComboRegenDuration ?? 0f;
    public static float PostComboRegenPause => GetInstance()?.m_PostComboRegenPause ?? 0f;

    public static void Register(IPostComboHitPointRegenerator regenerator) =>
        GetInstance()?.m_Regenerators.Add(regenerator);

    public static void Unregister(IPostComboHitPointRegenerator regenerator) =>
        GetInstance()?.m_Regenerators.Remove(regenerator);

    public void OnAllComboThreatsEnded()
    {
        // A pass that is still running is left alone; a second one would heal alongside it, and
        // whichever ended first would lift the shared timescale override.
        if (m_Healing is not { IsRunning: true })
            m_Healing = StartRoutine(HealInTurn());
    }

    protected override void OnStart()
    {
        RemoteGameDesign.ProcessInstanceParams(this);
        FarmingComboThreat.OnAllComboThreatsEnded += OnAllComboThreatsEnded;
    }

    protected override void OnDestroy()
    {
        FarmingComboThreat.OnAllComboThreatsEnded -= OnAllComboThreatsEnded;
        base.OnDestroy();
    }

    private IEnumerator<Wait> HealInTurn()
    {
        FarmingTimescale.AddTimescaleOverride(this, 0f);
        try
        {
            foreach (var regenerator in m_Regenerators.ToArray())
            {
                // The loop walks a copy, so one that unregistered while another was healing is
                // still in it and has to be skipped here.
                if (m_Regenerators.Contains(regenerator) && regenerator.GetNeedsPostComboRegeneration())
                    yield return regenerator.StartPostComboRegeneration();
            }
        }
        finally
        {
            // Done in a finally block so that an exception during the pass cannot leave the game
            // frozen.
            FarmingTimescale.RemoveTimescaleOverride(this);
        }
    }
}
