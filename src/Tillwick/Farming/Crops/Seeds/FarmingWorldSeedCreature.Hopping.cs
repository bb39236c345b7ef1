using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Auras;

namespace Tillwick.Farming.Crops.Seeds;

// Getting about, one cell at a time.
public sealed partial class FarmingWorldSeedCreature
{
    private static readonly Vector2Int[] s_RoamDirections = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    // csharpier-ignore
    private static readonly Vector2Int[] s_EscapeDirections =
    [
        new(0, -1), new(1, 0), new(-1, 0), new(0, 1),
        new(1, -1), new(-1, -1), new(-1, 1), new(1, 1),
        new(0, -2), new(2, 0), new(-2, 0), new(0, 2),
        new(2, -2), new(-2, -2), new(-2, 2), new(2, 2),
        new(0, -3), new(3, 0), new(-3, 0), new(0, 3),
    ];

    private readonly FarmingTimer m_WindUp = new();

    /// <summary>The cell it stands on, or is hopping to.</summary>
    public Vector2Int TargetCellCoord
    {
        get;
        private set
        {
            field = value;
            CountedBy?.OnSeedMoved(this);
        }
    }

    /// <summary>The manager that lists the seed and counts it for two cells, and those cells.</summary>
    internal FarmingSeedCreatureManager? CountedBy { get; set; }

    internal (Vector2Int Cell, Vector2Int Target) CountedAt { get; set; }
    public bool IsWalking { get; private set; }
    public override float MoveSpeed => Parameters.MoveSpeed;

    /// <summary>Starts one hop towards a cell, along the longer axis if that is free.</summary>
    /// <param name="forceRandomRoam">Hop somewhere even when already on the cell.</param>
    public bool WalkTowards(Vector2Int cellCoord, bool forceRandomRoam = false, bool ignoreTransitBlockers = false)
    {
        var delta = cellCoord - CellCoord;
        if (delta == Vector2Int.Zero && forceRandomRoam)
            delta = Rng.Pick(s_RoamDirections);

        var across = new Vector2Int(Math.Sign(delta.X), 0);
        var along = new Vector2Int(0, Math.Sign(delta.Y));
        var (first, second) = Math.Abs(delta.X) > Math.Abs(delta.Y) ? (across, along) : (along, across);
        return TryHop(first, ignoreTransitBlockers) || TryHop(second, ignoreTransitBlockers);
    }

    /// <summary>Hops to a free neighbour, never into a wall: the preferred one if it can, else any.</summary>
    public void StartRoam(Vector2Int preferred = default)
    {
        if (preferred != Vector2Int.Zero && TryRoam(preferred))
            return;

        Rng.Shuffle(s_RoamDirections);
        foreach (var direction in s_RoamDirections)
        {
            if (TryRoam(direction))
                return;
        }
    }

    /// <summary>Makes room for the hero's work, if it has nothing better to do.</summary>
    public void StepAside(Vector2Int direction)
    {
        if (Behaviour == States.Idle && !States.Idle.IsAutoPlanting && !IsWalking && !IsWaitingForPlayerInteraction)
            StartRoam(direction);
    }

    internal void StartWalkByOffset(Vector2Int offset)
    {
        TargetCellCoord = CellCoord + offset;
        IsWalking = true;
        m_WindUp.SetStart(Parameters.JumpDelayAnimation);
        TriggerJumpAnimation();
    }

    internal WalkUpdateResult UpdateWalk()
    {
        if (!m_WindUp.IsComplete())
            return WalkUpdateResult.AwaitingJumpTimer;
        if (!MoveTowards(World.CellWorldCenter(TargetCellCoord)))
            return WalkUpdateResult.Walking;

        IsWalking = false;
        return WalkUpdateResult.Done;
    }

    internal void EscapeToFreeCell()
    {
        foreach (var offset in s_EscapeDirections)
        {
            if (!Manager.IsCellWalkFree(CellCoord + offset, ignoreTransitBlockers: false))
                continue;

            WalkTowards(CellCoord + offset, ignoreTransitBlockers: true);
            return;
        }
    }

    /// <summary>
    /// Gives up any hop, and shares the cell it is on with whoever else is there. While the hero shoves it, the cell
    /// is left as it is: putting its seeds back in their places would put them back in his way on every shove, and
    /// a doorway full of followers would keep him in for good. The hop back once the shoving is over tidies it.
    /// </summary>
    internal void Settle(bool isShoved = false)
    {
        IsWalking = false;
        TargetCellCoord = World.ClampToCells(CellCoord);
        if (!isShoved)
            Manager.UpdateCellStack(TargetCellCoord);
    }

    protected override void OnCellCoordChanged() => CountedBy?.OnSeedMoved(this);

    /// <summary>
    /// Whether a hop stays on the ground it starts from: the main block, or the land beyond it where the seed was
    /// carried. Seeds of the farm keep to the farm, and a seed put down in the forest roams the forest.
    /// </summary>
    private bool IsSameGround(Vector2Int from, Vector2Int to) =>
        World.GetCell(to) is not null && World.BoundsInt.Contains(to) == World.BoundsInt.Contains(from);

    private bool TryHop(Vector2Int offset, bool ignoreTransitBlockers)
    {
        var target = CellCoord + offset;
        if (offset == Vector2Int.Zero || !IsSameGround(CellCoord, target))
            return false;
        if (
            !Manager.IsCellWalkFree(this, target, ignoreTransitBlockers) || !IsRoomToLand(World.CellWorldCenter(target))
        )
            return false;

        StartWalkByOffset(offset);
        return true;
    }

    private bool TryRoam(Vector2Int offset)
    {
        var target = TargetCellCoord + offset;
        var strays = IsFollowingMagnet && SeedCreatureMagnet.GetInstance()?.IsWithinFollowRadius(target) == false;
        if (
            strays
            || !IsSameGround(TargetCellCoord, target)
            || !Manager.IsCellWalkFree(target, false)
            || !IsRoomToLand(World.CellWorldCenter(target))
        )
            return false;

        StartWalkByOffset(offset);
        return true;
    }
}
