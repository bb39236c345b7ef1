using Tillwick.Farming.State.Clocks;

namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>The hero is shoving it along. When that stops, it hops back to the middle of its cell.</summary>
public sealed class PushedState(FarmingWorldSeedCreature owner) : SeedCreatureState(owner)
{
    private readonly FarmingTimer m_PushTimer = new();

    public void Push(Vector2 positionDelta)
    {
        Owner.Move(positionDelta);
        m_PushTimer.SetStart(Owner.Parameters.ExitPushedTime);
        Owner.Settle(isShoved: true);
    }

    public override void OnUpdate()
    {
        if (YieldToPickup() || FinishHopIntoIdle())
            return;

        if (m_PushTimer.IsComplete())
            Owner.StartWalkByOffset(Vector2Int.Zero);
    }

    protected override void Enter()
    {
        m_PushTimer.SetStart(Owner.Parameters.ExitPushedTime);
        Owner.Settle();
    }
}
