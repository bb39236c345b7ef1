/*
 * Chooses a landing cell on entry and leaves the flight to MovingState, which reads Destination.
 * With no cell to land on, Destination is null, and the next update goes straight to OnLanded and
 * so to IdleState.
 */
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>An eater leaps out of the hero's reach, for choice in the direction that the hero faces.</summary>
public sealed class JumpAwayState(FarmingCropEater owner) : MovingState(owner)
{
    private static TillwickCharacterController Hero => TillwickCharacterController.Instance!;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        Owner.ReleaseTargetCrop();
        // Must precede base.OnEnter, which plays the jump only if a destination is set.
        Destination = ChooseLandingCell();
        base.OnEnter(previousState);
    }

    protected override void OnLanded() => Owner.ChangeState(Owner.IdleState);

    private Vector2Int? ChooseLandingCell()
    {
        // The cast drops the fraction, so 2.9 searches 2 cells each way: a square of 5 by 5 that
        // CanLandOn then thins out.
        var (here, reach) = (Owner.CellCoordinate, (int)CropEaterData.JumpAwayDistMax);
        List<Vector2Int> candidates = [];
        foreach (var coord in new RectInt(here - Vector2Int.One * reach, Vector2Int.One * (2 * reach + 1)))
        {
            if (CanLandOn(World.GetCell(coord)))
                candidates.Add(coord);
        }

        // Rounding the unit vector gives eight directions: an offset of (3, 1) becomes (1, 0), and
        // (2, 2) becomes (1, 1).
        var ahead = candidates.FindAll(coord =>
            Vector2Int.Round(((Vector2)(coord - here)).Normalized) == Hero.FacingDirection.ToVector2Int()
        );
        return candidates.Count == 0 ? null : Rng.Pick(ahead.Count > 0 ? ahead : candidates);
    }

    private bool CanLandOn(FarmingWorldCell? cell) =>
        FarmingWorldCell.CheckCellIntegrity(cell)
        && (cell.IsClear || cell.IsTilled || (cell.AttachedCrop is { } crop && CropEaterData.FilterCrop(crop)))
        && CropEaterData.IsDistWithinJumpAwayRange(Vector2.Distance(cell.WorldPosition, Owner.Position2D))
        && CropEaterData.IsDistOutsideJumpAwayExtraDist(Vector2.Distance(cell.WorldPosition, Hero.Transform.Position2D))
        && FarmingCropEaterManager.GetCropEaterInCell(cell.WorldCoordinate) is null;
}
