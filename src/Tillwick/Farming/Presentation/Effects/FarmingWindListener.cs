/*
 * Sets the particles' force anew from the wind at each physics step, which overwrites a force set
 * on them elsewhere.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Effects;

/// <summary>Lets the wind push the particles beside it.</summary>
public sealed class FarmingWindListener : FarmingBehaviour
{
    [Authored]
    private float m_ForceMultiplier = 3f;

    private ParticleEmitter Particles => field ??= Require<ParticleEmitter>();

    protected override void OnPhysicsStep() => Particles.Force = Wind.Force * m_ForceMultiplier;
}
