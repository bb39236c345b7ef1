/*
 * Advances a helper by one frame according to its state. Idle looks for a target or a stroll, Walk
 * carries out the most pressing movement, and Action repeats the work until the target fails
 * validation, after which Waiting is handled like Idle. A reason to retreat turns Idle into a walk
 * home that ends in Sleep, and Sleep ends when the reason is gone. The behaviour timer paces both
 * searches and timed work, while the cooldown timer separates one piece of work from the next.
 */
using Tillwick.Farming.Creatures.Characters;

namespace Tillwick.Farming.Creatures.Helpers;

// What a helper does each frame, by state.
public abstract partial class FarmingHelperBase
{
    protected override void OnUpdate()
    {
        base.OnUpdate();
        // A dragged helper is steered by the drag handlers, and its cooldown and roaming timers
        // stand still meanwhile.
        if (IsDragging)
            return;

        m_CooldownTimer.UpdateTimer(GameplayDelta);
        m_RoamingTimer.UpdateTimer(GameplayDelta);
        switch (CurrentState)
        {
            case BaseCharacterState.Idle or BaseCharacterState.Waiting when AllowUpdate:
                UpdateIdle();
                break;
            case BaseCharacterState.Walk when !IsWaitingForInteraction:
                UpdateWalk();
                break;
            case BaseCharacterState.Action when !IsWaitingForInteraction:
                UpdateAction();
                break;
            case BaseCharacterState.Sleep when !EnableRetreatBehaviour:
                // Starts the cooldown over, so that a helper fresh from sleep doesn't act at once.
                ResetCooldown();
                ChangeState(BaseCharacterState.Idle);
                break;
            case BaseCharacterState.Dance or BaseCharacterState.Scared:
                ChangeState(CurrentState);
                break;
            case BaseCharacterState.PickedUp:
                UpdateCarried();
                break;
            case BaseCharacterState.CancelDrop:
                UpdateBounce();
                break;
        }
    }

    private void UpdateIdle()
    {
        // Switching to Walk is enough, since WalkOwnWay sees the same condition and heads for
        // home.
        if (EnableRetreatBehaviour)
        {
            ChangeState(BaseCharacterState.Walk);
            return;
        }

        var hasJustWorked = PreviousState == BaseCharacterState.Action;
        // After work with nothing left on the map, a forced stroll replaces the wait for the next
        // search. The conditions are in order of need: the timer advances only after work, and the
        // map is searched only once it has run out.
        if (
            hasJustWorked
            && m_FastRoamingTimer.UpdateTimer(GameplayDelta)
            && !GetValidTargetOnMap()
            && BeginRoaming(forced: true)
        )
            return;

        // Until the timer runs out the helper may just stroll. Then it searches, and if it finds
        // nothing and doesn't stroll either, the timer is set again so that the search isn't
        // repeated each frame.
        if (!m_BehaviourTimer.UpdateTimer(GameplayDelta))
            BeginRoaming(forced: false);
        else if (SeekTarget(mayUseAlternative: m_CooldownTimer.IsComplete))
            ApproachTarget();
        else if (!BeginRoaming(forced: false))
            m_BehaviourTimer.SetTime(RetargetDelay);
    }

    private void ApproachTarget()
    {
        // In reach, starting needs an action and a finished cooldown. Out of reach, walking waits
        // for the cooldown only if the helper asks for that: the bubble helper, 8 from its target
        // with a stop distance of 6, sets off at once, but at 5 it waits.
        var isThere = Vector2.Distance(Position2D, GetValidPositionForTargeting()) <= StopDistance;
        var mayBegin = isThere
            ? EnableAction && m_CooldownTimer.IsComplete
            : !TargetingWaitForCooldown || m_CooldownTimer.IsComplete;
        if (!mayBegin)
            return;

        LookAtTarget();
        ChangeState(isThere ? BaseCharacterState.Action : BaseCharacterState.Walk);
    }

    private void UpdateWalk()
    {
        // A forced move goes before retreat, roaming and work, doesn't ask for AllowUpdate, and
        // stays set until the goal is reached.
        if (m_ForcedMoveTarget is { } forced)
        {
            if (!WalkTo(forced))
                return;

            m_ForcedMoveTarget = null;
            ChangeState(BaseCharacterState.Idle);
        }
        else if (AllowUpdate && WalkOwnWay() is { } next)
        {
            ChangeState(next);
        }
    }

    /// <summary>Takes a step of the most pressing walk; answers the state that follows it once it is over.</summary>
    private BaseCharacterState? WalkOwnWay()
    {
        // The order is the priority: fleeing, going home, roaming, then work. Null means that the
        // walk goes on next frame.
        if (WalkAwayFrom is not null)
            return RunAway() ? BaseCharacterState.Idle : null;
        if (EnableRetreatBehaviour)
            return WalkTo(HomeWaypoint) ? BaseCharacterState.Sleep : null;
        if (IsRoaming)
        {
            // Ends on arrival or when the subclass calls it off; the step is taken first in either
            // case.
            IsRoaming = !MoveTowards(RoamingTargetPosition) && !ShouldStopRoaming;
            return IsRoaming ? null : BaseCharacterState.Idle;
        }

        // Checked at each step, so a target that vanishes on the way stops the walk.
        if (!ValidateTarget())
            return BaseCharacterState.Idle;

        var place = GetValidPositionForTargeting();
        if (!MoveTowards(place))
            return null;
        if (ForceCenterCell)
            SetPosition(place);
        // Arriving during the cooldown leads to Idle, from where ApproachTarget starts the action
        // once the cooldown is over.
        return EnableAction && m_CooldownTimer.IsComplete ? BaseCharacterState.Action : BaseCharacterState.Idle;
    }

    private bool WalkTo(Vector2 goal)
    {
        Face(goal);
        return MoveTowards(goal);
    }

    private void UpdateAction()
    {
        if (IsUsingAnimatorTriggerEvent)
            StartAnimatedAction();
        else if (m_BehaviourTimer.UpdateTimer(GameplayDelta))
            RepeatTimedAction();
    }

    private void StartAnimatedAction()
    {
        // This runs each frame of the action state, and the flag lets the animation start once per
        // action.
        if (m_IsActionStarted)
            return;

        if (!ValidateTarget())
        {
            ChangeState(BaseCharacterState.Waiting);
            return;
        }

        m_IsActionStarted = true;
        TriggerActionAnimation();
        // Animated work counts each started action, while timed work counts once per target,
        // however many blows it took.
        m_ActionsDoneToday++;
    }

    private void RepeatTimedAction()
    {
        // Strikes again every ActionDuration while the target holds. The cooldown starts when it
        // no longer does, so it separates targets and not blows.
        if (ValidateTarget())
        {
            DoAction();
            TriggerActionAnimation();
            m_BehaviourTimer.SetTime(ActionDuration);
            return;
        }

        m_ActionsDoneToday++;
        ResetCooldown();
        ChangeState(BaseCharacterState.Waiting);
    }
}
