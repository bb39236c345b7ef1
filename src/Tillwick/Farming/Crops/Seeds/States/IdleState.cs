/*
 * Decides what a creature does when nothing else claims it. Each update first gives way to a
 * pickup, then to noticing the hero, then to waiting for the player; only after that does it carry
 * on a walk or, when standing, choose the next one. Two random pauses, drawn on entry and after
 * each finished walk, space the walks out. A planting errand outranks retreat, escape, following
 * and roaming, in that order.
 */
using Tillwick.Farming.World.Auras;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>Left to itself: it roams, follows the hero, runs home from danger or walks to the cell it was sent to.</summary>
public sealed class IdleState(FarmingWorldSeedCreature owner) : SeedCreatureState(owner)
{
    private FarmingWorldCell? m_AutoPlantCell;
    private AutoPlantSource m_AutoPlantSource;
    private float m_IdleTimeLeft;
    private float m_FollowTimeLeft;

    public static event Action<FarmingWorldSeedCreature>? OnBeginFollowing;

    public bool IsAutoPlanting => m_AutoPlantCell is not null;

    /// <summary>
    /// Call this only once the state is active, since both Enter and Exit forget the target.
    /// </summary>
    public void SetAutoPlantTarget(FarmingWorldCell cell, AutoPlantSource source) =>
        (m_AutoPlantCell, m_AutoPlantSource) = (cell, source);

    public override void OnUpdate()
    {
        if (YieldToPickup() || NoticeHero() || Owner.IsWaitingForPlayerInteraction)
            return;

        if (!Owner.IsWalking)
            ChooseHop();
        else if (Owner.UpdateWalk() == WalkUpdateResult.Done)
            DrawPauses();
    }

    protected override void Enter()
    {
        Owner.Settle();
        Owner.ShadowObject?.SetActive(true);
        m_AutoPlantCell = null;
        DrawPauses();

        // Runs last, as Become leaves this state while Enter is still under way.
        if (Owner.IsScared)
            Owner.Become(States.Scared);
        else
            Owner.SetScareAnimation(false);
    }

    protected override void Exit()
    {
        m_AutoPlantCell = null;
        ResetHopTriggers();
    }

    /// <summary>Counts a pause down; true once it is over.</summary>
    private static bool HasWaited(ref float timeLeft)
    {
        // A pause that has run out stays at or below zero, so a walk that could not start is tried
        // again on the next update. With 0.01 left and a step of 0.016, the result is -0.006 and
        // the wait ends at once.
        if (timeLeft > 0f)
            timeLeft -= Delta;
        return timeLeft <= 0f;
    }

    private void DrawPauses()
    {
        var parameters = Owner.Parameters;
        m_IdleTimeLeft = Rng.Range(parameters.MinIdleTime, parameters.MaxIdleTime);
        m_FollowTimeLeft = Rng.Range(parameters.MinFollowTime, parameters.MaxFollowTime);
    }

    private bool NoticeHero()
    {
        if (Owner.IsFollowingMagnet || Owner.IsWaitingForPlayerInteraction)
            return false;

        var isNear = SeedCreatureMagnet.GetInstance()?.IsWithinAttractRadius(Owner.Position2D) ?? false;
        // A queued request starts the following even when the hero is out of range.
        if (!isNear && !Owner.HasQueuedPlayerFollowing)
            return false;

        Owner.HasQueuedPlayerFollowing = false;
        // Set before the change of state, so that Idle does not notice the hero again when
        // Attention hands back.
        Owner.IsFollowingMagnet = true;
        OnBeginFollowing?.Invoke(Owner);
        Owner.Become(States.Attention);
        return true;
    }

    private void ChooseHop()
    {
        // If the way to the planting cell is blocked, the choice falls through to the ordinary
        // behaviours in the same update.
        if (m_AutoPlantCell is { } cell && HeadForPlanting(cell.WorldCoordinate))
            return;

        if (Manager.IsRetreatBehaviour && Owner.CropData.SeedsRetreatWhenScared)
        {
            if (HasWaited(ref m_FollowTimeLeft))
                Owner.WalkTowards(Manager.HomeWaypointCoord);
        }
        else if (FarmingSeedCreatureTransit.IsBlocked(Owner.CellCoord))
        {
            Owner.EscapeToFreeCell();
        }
        else if (MagnetToCatchUpWith() is { } magnet)
        {
            if (HasWaited(ref m_FollowTimeLeft))
                Owner.WalkTowards(magnet.CellPosition);
        }
        else if (HasWaited(ref m_IdleTimeLeft))
        {
            Owner.StartRoam();
        }
    }

    /// <summary>False while the way is blocked.</summary>
    private bool HeadForPlanting(Vector2Int cell)
    {
        // One walk may not reach the cell, so this is asked again after each until the target cell
        // matches.
        if (Owner.TargetCellCoord != cell)
            return Owner.WalkTowards(cell);

        Owner.BeginPlanting(PlantingMode.AutoPlant, m_AutoPlantSource);
        return true;
    }

    private SeedCreatureMagnet? MagnetToCatchUpWith() =>
        Owner.IsFollowingMagnet
        && SeedCreatureMagnet.GetInstance() is { } magnet
        && !magnet.IsWithinFollowRadius(Owner.Position2D)
            ? magnet
            : null;
}
