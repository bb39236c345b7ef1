/*
 * Holds the abilities that FarmingPowerUpManager switches on, as public fields of the one object
 * that PowerUpMemento keeps.
 */
namespace Tillwick.Farming.Economy.Belongings;

/// <summary>The power-ups that last until the day changes.</summary>
public sealed class FarmingPowerUpState
{
    public bool isSpeedBoostEnabled;
    public float speedBoostMultiplier;
    public bool isCropKickEnabled;
    public bool isLaserHarvestEnabled;
    public bool isSickleBoomerangEnabled;
    public bool isSuperWaterEnabled;
    public bool isMegaHammerEnabled;
    public bool isSuperPlowEnabled;
    public bool isLinePlowEnabled;
    public bool isSuperAxeEnabled;
    public bool isCrossHarvestEnabled;
    public bool isGhoulPooferEnabled;
    public bool isBugMaskEnabled;

    /// <summary>
    /// With the boost on and a multiplier of 1.3, a base speed of 10 gives 13.
    /// </summary>
    public float ProcessSpeedBoost(float baseSpeed) =>
        isSpeedBoostEnabled ? baseSpeed * speedBoostMultiplier : baseSpeed;

    /// <summary>
    /// The multiplier keeps its old value, which has no effect while its flag is off. A new ability
    /// flag must be added here too.
    /// </summary>
    public void Reset()
    {
        isSpeedBoostEnabled = isGhoulPooferEnabled = isBugMaskEnabled = false;
        isCropKickEnabled = isLaserHarvestEnabled = isCrossHarvestEnabled = isSickleBoomerangEnabled = false;
        isSuperWaterEnabled = isMegaHammerEnabled = isSuperPlowEnabled = isLinePlowEnabled = isSuperAxeEnabled = false;
    }
}
