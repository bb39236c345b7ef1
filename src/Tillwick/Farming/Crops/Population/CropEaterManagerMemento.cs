/*
 * Saves the count of days before the next crop-eater raid, under a key and version of its own.
 */
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Crops.Population;

/// <summary>The crop-eater manager's save.</summary>
public sealed class CropEaterManagerMemento : FarmingMementoLoader<CropEaterManagerMemento>
{
    public const string SAVE_KEY = "QVM_CROP_EATER_MANAGER";
    public const int SAVE_VERSION = 2;

    public int CropEaterSpawnDaysLeft;
}
