/*
 * Sends a drop from a pool of child objects to each dry, waterable cell that comes into range. The
 * cell is watered when the drop calls DropFinished, not when it sets off. Each such cell also
 * lengthens the time that the animator's Show flag stays on.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.World.Auras;

/// <summary>Sends a drop of water to each dry cell that the hero walks by.</summary>
public sealed class WetFeetAura : AreaOfEffect
{
    private const float ShowSecondsPerCell = 0.5f;
    private const float MaxShowSeconds = 3f;

    private TillwickCharacterController? m_Hero;
    private Animator? m_Animator;
    private FarmingWaterDrop[] m_Drops = [];
    private float m_HideTimer = 1f;

    /// <summary>Called by a drop that has reached its cell.</summary>
    public void DropFinished(FarmingWorldCell cell)
    {
        cell.TryPerformAction(CellAction.Water);
        m_Hero?.FXEmitter.SpawnEffect(m_Hero.FXEmitter.WaterEffect, cell.WorldPosition.XY0);
    }

    protected override void OnWake()
    {
        m_Hero = GetInParents<TillwickCharacterController>();
        m_Animator = Get<Animator>();
        // Includes inactive drops, which would otherwise be missing from the pool. The pool is not
        // enlarged later.
        m_Drops = GetAllInChildren<FarmingWaterDrop>(includeInactive: true);
    }

    protected override void OnEnterCell(Vector2Int cellCoord)
    {
        base.OnEnterCell(cellCoord);
        var cell = World.GetCell(cellCoord);
        if (cell is not { IsWet: false, CanBeWatered: true } || !FarmingWorldCell.CheckCellIntegrity(cell))
            return;

        // Cells add up but are capped: from 1 second one cell gives 1.5, while from 2.8 it gives
        // 3, not 3.3.
        m_HideTimer = Math.Min(m_HideTimer + ShowSecondsPerCell, MaxShowSeconds);
        m_Animator?.SetBool("Show", true);
        if (Array.Find(m_Drops, static drop => !drop.Busy) is { } drop)
        {
            drop.Activate(cell);
        }
        else
        {
            // With every drop busy, the cell is watered at once rather than missed.
            DropFinished(cell);
            EngineLog.Error("need more water drops in wet feet vfx pool", this);
        }
    }

    protected override void OnAreaUpdate()
    {
        m_HideTimer = Math.Max(m_HideTimer - Time.Delta, 0f);
        // Math.Max yields exactly 0 when the time is up, so the comparison is reliable.
        if (m_HideTimer == 0f)
            m_Animator?.SetBool("Show", false);
    }
}
