namespace Tillwick.Farming.State.Clocks;

/// <summary>What a clock routine waits for between its steps.</summary>
public interface IClockYieldInstruction
{
    bool KeepWaiting { get; }

    void Update(float deltaTime);
}
