/*
 * FarmingAnalytics puts these numbers into its event names, so changing one would report the same
 * step under another name, and reusing one would mix two steps.
 */
namespace Tillwick.Farming.State.Support;

/// <summary>The steps of the tutorials, by the numbers under which they are reported.</summary>
public enum TutorialStepEventType
{
    /// <summary>
    /// Stands for no step; FarmingAnalytics sends nothing for it.
    /// </summary>
    None = 0,
    Beginning = 1,
    CropHarvest = 2,
    CropWater = 3,
    CharacterWalk = 4,
    CharacterFlight = 5,
    DudidIntroduction = 6,
    FirstRockCollection = 7,
    AllRocksCollected = 8,
    FirstSeedPlant = 9,
    AllSeedsPlanted = 10,
    DudidIntroductionBegin = 50,
    DudidIntroductionVacuum = 51,
    FTUEComplete = 100,
    Axe = 201,
    Hammer = 202,
    Hoe = 203,
    Inspect = 204,
    Scythe = 205,
    Shovel = 206,
    Stamina = 207,
    Swim = 208,
    Umbrella = 209,
    WaterCan = 210,
    Whistle = 211,
    Fly = 212,
    Pickaxe = 213,
}
