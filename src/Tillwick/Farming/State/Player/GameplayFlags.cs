namespace Tillwick.Farming.State.Player;

/// <summary>The rules of play, which the missions switch on one by one.</summary>
[Flags]
public enum GameplayFlags
{
    None = 0,
    EnableStaminaDrain = 2,
    EnableOxygenDrain = 4,
    EnableFeverMode = 8,
    EnableSleeping = 16,
    EnableHomeLockdown = 64,
    EnableHomeLotConfiner = 128,
    EnableHoeToggle = 512,
    EnableTimePassage = 1024,
    EnableClutterSpawner = 2048,
    EnableCropEaterSpawner = 4096,
    EnableZoneTransitions = 8192,
    EnableForceTired = 32768,
    EnableRescueSeeds = 65536,
}
