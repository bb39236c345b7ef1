/*
 * Moves a tossed creature along a curve to a landing place worked out on entry. IsPickedUp stays
 * set during the fall, and its clearing is the sign of landing, which leads to PutDown. Direction
 * must be set before the state is entered, because Enter picks the curve and the landing from it.
 */
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Toolkit.Sorting;

namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>It has been tossed over the hero's shoulder, and is falling.</summary>
public sealed class DroppingState(FarmingWorldSeedCreature owner) : SeedCreatureState(owner)
{
    private Vector2 m_Start;
    private float m_EndX;
    private Curve? m_Arc;

    /// <summary>The way the hero faced.</summary>
    public Vector2Int Direction { get; set; }

    public override void OnUpdate()
    {
        // The flag was already down before this step, so there is no fall to finish.
        if (!Owner.IsPickedUp)
        {
            Owner.Become(States.Idle);
            return;
        }

        Owner.DropWithCurve(Elapsed, m_Start, m_EndX, m_Arc);
        Owner.UpdateCellCoord(Owner.Position2D);
        if (!Owner.IsPickedUp)
            Owner.Become(States.PutDown);
    }

    protected override void Enter()
    {
        Animator?.SetTrigger("Dropped");
        Owner.SetPhysicalColliderEnabled(false);
        Owner.DiscoverInEncyclopedia();

        m_Start = Owner.Position2D;
        m_Arc = Owner.GetCancelDropAnimationCurveForDirection(Direction.GetFacingDirection());
        // The curve goes in by reference and may come back changed, so m_Arc is only final after
        // this call.
        var landing = Owner.GetCancelDropFinalPosition(Direction, ref m_Arc);
        m_EndX = landing.X;
        // Sorts by the landing height, not by the changing height in the air.
        Owner.PositionSortingOrder?.SetOverride(SortingGroupYOrder.CalculateOrderFromYPosition(landing.Y));
    }

    protected override void Exit()
    {
        Animator?.ResetTrigger("Dropped");
        Owner.ShadowObject?.SetActive(true);
        Owner.RestoreSorting();
        Owner.PositionSortingOrder?.ClearOverride();
        Owner.IsPickedUp = false;
        Owner.SetPhysicalColliderEnabled(true);
    }
}
