namespace Tillwick.Farming.Presentation.Effects;

/// <summary>Turns the end of the particles beside it into an event.</summary>
public sealed class EventOnParticleSystemStop : Component
{
    [Authored]
    private WiredEvent m_OnStopped = new();

    public WiredEvent OnStopped => m_OnStopped;

    protected override void OnWake() => Require<ParticleEmitter>().Stopped += m_OnStopped.Invoke;
}
