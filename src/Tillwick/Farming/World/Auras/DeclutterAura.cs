/*
 * Clears the clutter that the flying hero passes over, but animates it first. OnEnterCell finds
 * the cell that holds the clutter, reserves it in m_BusyCells and starts ClearClutter, which
 * shakes the piece, sends it flying, waits for the animation and then clears the cell. The
 * reservation keeps a piece that covers several cells from being started once for each.
 */
using System.Diagnostics.CodeAnalysis;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;

namespace Tillwick.Farming.World.Auras;

/// <summary>Blows clutter away under the flying hero.</summary>
public sealed class DeclutterAura : AreaOfEffect
{
    private const float ShakeSeconds = 0.15f;
    private const float PollSeconds = 0.1f;

    [Authored]
    private SceneObject? m_Graphic;

    private readonly HashSet<FarmingWorldCell> m_BusyCells = [];
    private TillwickCharacterController? m_Hero;

    /// <summary>
    /// Being dragged counts as flying too. Without a hero this is false.
    /// </summary>
    private bool IsFlying =>
        m_Hero?.StateMachine.CurrentState is TillwickFlyingState or TillwickDragState or TillwickDragBackgroundState;

    protected override void OnStart()
    {
        base.OnStart();
        m_Hero = GetInParents<TillwickCharacterController>();
        if (m_Hero is null)
            EngineLog.Error("A declutter aura only works on the hero.", this);
    }

    protected override void OnAreaUpdate() => m_Graphic?.SetActive(IsFlying);

    protected override void OnEnterCell(Vector2Int cellCoord)
    {
        if (m_Hero is null || !IsFlying)
            return;

        base.OnEnterCell(cellCoord);
        var cell = HolderOf(World.GetCell(cellCoord));
        // Add comes last, so a cell is reserved only when the routine that releases it is about to
        // start.
        if (cell is { IsCluttered: true } && FarmingWorldCell.CheckCellIntegrity(cell) && m_BusyCells.Add(cell))
        {
            m_Hero.FXEmitter.SpawnEffect(m_Hero.FXEmitter.DeclutteringEffect, cell.WorldPosition.XY0);
            StartRoutine(ClearClutter(cell, m_Hero));
        }
    }

    private IEnumerator<Wait> ClearClutter(FarmingWorldCell cell, TillwickCharacterController hero)
    {
        // The piece is remembered here, so the checks after each wait are about this piece and not
        // whatever the cell holds by then.
        var clutter = cell.AttachedClutter;
        var animator = clutter?.GetInChildren<Animator>();
        animator?.SetTrigger("Shake");
        yield return Wait.Seconds(ShakeSeconds);

        if (IsStanding(clutter))
        {
            // Measured from straight up to the direction from hero to cell: a cell right above the
            // hero gives 0 and leaves the piece unturned.
            var awayFromHero = Vector2.UnitY.SignedAngleTo(cell.WorldPosition - hero.WorldPosition2D);
            clutter.Transform.Angles = new Vector3(0f, 0f, awayFromHero);
            animator?.SetTrigger("FlyAway");
        }
        // Ends early if the piece or its animator goes away, so a missing animator cannot hold up
        // the clearing.
        while (IsStanding(clutter) && animator.IsAlive && !animator.CurrentState().Is("Done"))
            yield return Wait.Seconds(PollSeconds);

        if (IsStanding(clutter))
            Clear(cell);
        // Reached even when the piece vanished during a wait; otherwise the cell would stay
        // reserved and be refused from then on.
        m_BusyCells.Remove(cell);
    }

    /// <summary>The cell whose own record holds the clutter: any cell of a piece that covers several is cleared there.</summary>
    internal static FarmingWorldCell? HolderOf(FarmingWorldCell? cell) => cell?.AttachedClutter?.Cell ?? cell;

    private static bool IsStanding([NotNullWhen(true)] FarmingWorldClutter? clutter) =>
        clutter.IsAlive && !clutter.IsDestroyed;

    private static void Clear(FarmingWorldCell cell)
    {
        cell.TryPerformAction(CellAction.Clear);
        // The ordinary action may leave the clutter in place; only then is the clearing forced.
        if (!cell.IsCluttered)
            return;

        EngineLog.Error("had to force clear on cell. Check why");
        cell.PerformFullClear();
    }
}
