/*
 * Presses and releases on world cells drive the shrinking that the base class animates. The object
 * registers for cell events at start and leaves at destruction, and its enabled colliders, or
 * failing those its own cell, decide which cells belong to it.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.Pointers;
using Tillwick.Farming.World.Cells;
using CellEventType = Tillwick.Farming.Hero.Controls.FarmingInputManager.CellEventType;

namespace Tillwick.Farming.Presentation.Reactions;

/// <summary>Shrinks an object while one of its cells is pressed.</summary>
public sealed class CellEventScaleAnimator : CosmeticsScaleAnimator, ICellPressHandler, ICellReleaseHandler
{
    public void OnCellPressed(FarmingWorldCell cell) => IsPressed = true;

    public void OnCellReleased(FarmingWorldCell cell) => IsPressed = false;

    /// <summary>
    /// Once pressed, it accepts any cell, so a release that lands outside its colliders is not
    /// turned away here.
    /// </summary>
    public bool ValidateCellTouchEvent(FarmingWorldCell cell, CellEventType cellEventType) =>
        IsPressed || ValidateInspect(cell);

    public override bool ValidateInspect(FarmingWorldCell cell)
    {
        using var lease = ListPool<Collider2D>.Rent(out var colliders);
        CollectInChildren(colliders);
        var hasCollider = false;
        foreach (var collider in colliders)
        {
            hasCollider |= collider.Enabled;
            if (collider.Enabled && collider.Contains(cell.WorldPosition))
                return true;
        }

        // The own cell counts only when no collider is enabled; an enabled collider that misses
        // the cell means no.
        return !hasCollider && cell == GetCurrentCell();
    }

    protected override void OnStart()
    {
        base.OnStart();
        FarmingInputManager.AddCellEventHandler(this);
    }

    protected override void OnDestroy() => FarmingInputManager.RemoveCellEventHandler(this);
}
