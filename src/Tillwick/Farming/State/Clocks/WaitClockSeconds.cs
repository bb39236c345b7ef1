namespace Tillwick.Farming.State.Clocks;

/// <summary>Waits for some seconds of the routine's clock.</summary>
public sealed class WaitClockSeconds(float seconds) : IClockYieldInstruction
{
    private float m_RemainingTime = seconds;

    public bool KeepWaiting => m_RemainingTime > 0f;

    public void Update(float deltaTime) => m_RemainingTime -= deltaTime;
}
