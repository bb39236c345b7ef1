/*
 * Collects the cluttered cells that come into range and drops them as they leave. While the hero
 * flies, a timer runs down; once it is spent, a random cell in the camera's view is cleared and
 * the timer starts again.
 */
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.World.Auras;

/// <summary>Has the flying hero cut down the clutter in view, one piece at a time.</summary>
public sealed class BetaDeclutterAura : AreaOfEffect
{
    public const float TIME_BETWEEN_EXPLOSIONS = 0.4f;

    private readonly List<FarmingWorldCell> m_CellsInRange = [];
    private float m_Timer = TIME_BETWEEN_EXPLOSIONS;

    public TillwickCharacterController? Controller => field ??= GetInParents<TillwickCharacterController>();

    public void DeclutterCell(FarmingWorldCell cell)
    {
        // The list holds cells as they were entered, so the entry has to go before the variable is
        // switched to the holder of the clutter. It goes even if the checks below fail, so a cell
        // that cannot be cleared is not picked over and over.
        m_CellsInRange.Remove(cell);
        cell = DeclutterAura.HolderOf(cell)!;
        if (Controller is not { } hero || !cell.IsCluttered || !FarmingWorldCell.CheckCellIntegrity(cell))
            return;

        hero.FXEmitter.SpawnEffect(hero.FXEmitter.DeclutteringEffect, cell.WorldPosition.XY0);
        hero.AnimationPlayer.PlayAnimation(TillwickAnimationType.SICKLE, hero.FacingDirection);
        cell.TryPerformAction(CellAction.Clear);
        if (cell.IsCluttered)
            EngineLog.Error("hmmm, did cell clear fail?", this);
    }

    protected override void OnEnterCell(Vector2Int cellCoord)
    {
        base.OnEnterCell(cellCoord);
        if (World.GetCell(cellCoord) is { IsCluttered: true } cell)
            m_CellsInRange.Add(cell);
    }

    protected override void OnExitCell(Vector2Int cellCoord)
    {
        base.OnExitCell(cellCoord);
        if (World.GetCell(cellCoord) is { } cell)
            m_CellsInRange.Remove(cell);
    }

    protected override void OnAreaUpdate()
    {
        if (Controller?.StateMachine.CurrentState is not TillwickFlyingState)
            return;

        m_Timer -= Time.Delta;
        // With no cell in view the timer stays below zero, so the next cell that shows up is
        // cleared without a further wait.
        if (m_Timer >= 0f || RandomVisibleCell() is not { } cell)
            return;

        DeclutterCell(cell);
        m_Timer = TIME_BETWEEN_EXPLOSIONS;
    }

    private FarmingWorldCell? RandomVisibleCell()
    {
        // The order of the list has no meaning, so it is shuffled in place and the first visible
        // cell is the random pick.
        Rng.Shuffle(m_CellsInRange);
        foreach (var cell in m_CellsInRange)
        {
            if (CameraControls.CameraBorders.CameraRect.Contains(cell.WorldPosition))
                return cell;
        }
        return null;
    }
}
