using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Economy.Belongings;

/// <summary>Keeps the day's power-ups through a restart.</summary>
public sealed class PowerUpMemento : FarmingMementoLoader<PowerUpMemento>
{
    public const string SAVE_KEY = "QVM_POWERUP";
    public const int SAVE_VERSION = 1;

    public FarmingPowerUpState PowerUpState = new();
}
