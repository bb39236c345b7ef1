/*
 * Widens a circle around its own position frame by frame and poofs the ghouls within it until the
 * radius reaches its maximum. EmitPulse starts the routine that does this.
 */
using MardoviUtils;
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Creatures.Ghouls;
using Tillwick.Farming.State.Clocks;

namespace Tillwick.Farming.Presentation.Effects;

/// <summary>Sends out a growing circle in which ghouls vanish.</summary>
public sealed class BossGhoulPoofPulse : Component
{
    [Authored]
    private float maxRadius = 20f;

    [Authored]
    private float radiusIncreaseRate = 15f;

    public BossFightBase? Owner { get; private set; }

    public void Initialize(BossFightBase owner) => Owner = owner;

    public void EmitPulse() => StartRoutine(Pulse());

    protected override void OnDisable() => EngineLog.Info("[Poof Pulse] Pulse Disabled");

    private IEnumerator<Wait> Pulse()
    {
        EngineLog.Info("[Poof Pulse] Emit Pulse");
        // The radius grows before it is used, so the last circle can exceed maxRadius by up to one
        // frame's growth. With 20 and 15 a pulse takes about 1.33 seconds of the gameplay clock.
        for (var radius = 0f; radius < maxRadius; )
        {
            radius += radiusIncreaseRate * TimeManager.GameplayClock.DeltaTime;
            FarmingWorldGhoul.PoofGhoulsInRadius(Transform.Position.XY, radius);
            if (Log.Level >= LogLevel.DEBUG)
                Log.d("[Poof Pulse] Poofing Radius: {0}", radius);
            yield return Wait.NextFrame;
        }

        EngineLog.Info("[Poof Pulse] Pulse Complete");
    }
}
