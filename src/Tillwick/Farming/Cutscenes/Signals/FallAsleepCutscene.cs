using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Cutscenes.Signals;

/// <summary>Lets a cutscene make the hero pass out.</summary>
public sealed class FallAsleepCutscene : FarmingBehaviour
{
    [Message]
    public void FallAsleep() => GameState.ForcePassOut(hitByEnemy: true);
}
