using Tillwick.Farming.State.Clocks;

namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>Base of the things that a seed creature can be doing. Its time is the gameplay clock's.</summary>
public abstract class SeedCreatureState(FarmingWorldSeedCreature owner) : Toolkit.Core.State
{
    private float m_EnterTime;

    protected static FarmingSeedCreatureManager Manager => FarmingSeedCreatureManager.GetInstance()!;
    protected static float Delta => TimeManager.GameplayClock.DeltaTime;

    protected FarmingWorldSeedCreature Owner => owner;
    protected Animator? Animator => owner.Animator;
    protected float Elapsed => TimeManager.GameplayClock.GetTotalElapsedTime() - m_EnterTime;

    private protected SeedCreatureStates States => owner.States;

    public sealed override void OnEnter(Toolkit.Core.State? previousState)
    {
        m_EnterTime = TimeManager.GameplayClock.GetTotalElapsedTime();
        Enter();
    }

    public sealed override void OnExit(Toolkit.Core.State? nextState) => Exit();

    protected abstract void Enter();

    protected virtual void Exit() { }

    /// <summary>Goes over to being carried if the hero has picked the creature up.</summary>
    protected bool YieldToPickup()
    {
        if (!owner.IsPickedUp)
            return false;

        owner.Become(States.Pickup);
        return true;
    }

    /// <summary>Carries a hop under way on, and settles back to idling once it lands; false when no hop is under way.</summary>
    protected bool FinishHopIntoIdle()
    {
        if (!owner.IsWalking)
            return false;

        if (owner.UpdateWalk() == WalkUpdateResult.Done)
            owner.Become(States.Idle);
        return true;
    }

    protected void ResetHopTriggers()
    {
        Animator?.ResetTrigger("Idle");
        Animator?.ResetTrigger("Jump");
    }
}
