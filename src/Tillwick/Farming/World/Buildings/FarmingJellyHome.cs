/*
 * Switches the house animator's Bossfight flag on when a fight phase begins and off when it ends.
 * It listens from waking until destruction, and the public methods can also be called directly.
 */
using Tillwick.Farming.Bosses.Fights;

namespace Tillwick.Farming.World.Buildings;

/// <summary>Makes the hero's house look alarmed during a boss fight.</summary>
public sealed class FarmingJellyHome : Component
{
    [Authored]
    private Animator animator;

    public void EnterBossfightState()
    {
        animator.SetBool("Bossfight", true);
        EngineLog.Info("[HOME] Enter Bossfight State");
    }

    public void ExitBossfightState()
    {
        animator.SetBool("Bossfight", false);
        EngineLog.Info("[HOME] Exit Bossfight State");
    }

    protected override void OnWake()
    {
        FarmingBossFightEvent.OnBeginFightPhase += EnterBossfightState;
        FarmingBossFightEvent.OnEndFightPhase += ExitBossfightState;
    }

    protected override void OnDestroy()
    {
        // These events are static, so a house that stayed subscribed would be called after its
        // destruction, with its animator gone.
        FarmingBossFightEvent.OnBeginFightPhase -= EnterBossfightState;
        FarmingBossFightEvent.OnEndFightPhase -= ExitBossfightState;
    }
}
