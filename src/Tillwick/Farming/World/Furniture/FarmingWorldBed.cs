/*
 * Sends the hero to the nearest authored side of the bed and starts the sleep flow when he uses
 * it. The cover opens while the player hovers over the bed and closes when the hover ends or sleep
 * begins outside the dream land. The start positions are offsets from the bed's own cell, and the
 * code relies on there being at least one.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Furniture;

/// <summary>The hero's bed, where the day ends.</summary>
[ExecutionOrder(200)]
public sealed class FarmingWorldBed : FarmingWorldInteractable
{
    private static readonly FacingDirection[] Sides = [FacingDirection.Left, FacingDirection.Right];

    /// <summary>The cells, relative to the bed's, from which the hero climbs in; he gets out on the first.</summary>
    [Authored]
    private Vector2Int[] m_InteractionStartPositions;

    /// <summary>Where the hero stands once he has got out of bed.</summary>
    public Vector2 Bedside => World.CellWorldCenter(OwnCoordinate + m_InteractionStartPositions[0]);

    public override FacingDirection[] GetInteractionDirections() => Sides;

    public override FarmingWorldCell? GetInteractionStartCell(FarmingWorldCell cell)
    {
        // The chosen cell is ignored and the hero's position decides. For a bed at (4, 2) with
        // offsets (-1, 0) and (1, 0) and a hero at (6, 2), the squared distances are 9 and 1, so
        // the result is cell (5, 2). On a tie the earlier offset wins.
        var hero = TillwickCharacterController.Instance.WorldPosition2D;
        var nearest = m_InteractionStartPositions.MinBy(offset =>
            Vector2.DistanceSquared(OwnCoordinate + offset, hero)
        );
        return World.GetCell(OwnCoordinate + nearest);
    }

    public override void Interact(Component source)
    {
        if (source is not TillwickCharacterController hero)
            return;

        hero.FacePosition(Position2D, useDiagonals: true, useDirectionBias: false);
        SleepFlow.BeginSleepFlow(hero, this);
        // The pattern also fails when DreamLand is null, so the cover is then simply closed.
        if (DreamLand is { IsOnDreamLand: true })
            DreamLand.ReturnToBed();
        else
            SetCoverOpen(false);
    }

    public override void OnPlayerHoverBegin() => SetCoverOpen(true);

    public override void OnPlayerHoverEnd() => SetCoverOpen(false);

    protected override void OnCheck(ContentCheck check)
    {
        // With an empty array Bedside would fail on index 0, and MinBy would throw because it has
        // no element to return.
        if (m_InteractionStartPositions is [])
            check.Error("A bed needs at least one of m_InteractionStartPositions.");
    }

    private void SetCoverOpen(bool isOpen) => GetInChildren<Animator>()?.SetBool("openClose", isOpen);
}
