namespace Tillwick.Farming.Economy.Currencies;

/// <summary>The currencies of the farm. Saves, prices and rewards call each by its name in lower case.</summary>
public enum FarmingCurrencyType
{
    None = 0,
    Coin = 1,
    Wood = 12,
    Heart = 16,
    Bone = 17,
    FlyWing = 18,
    Silk = 22,
    SpiderLeg = 23,
    Blob = 24,
    AcidLump = 26,
    BossCurrency = 27,
    ComboMaxCurrency = 28,
    OverkillCurrency = 29,
    StoneSpring = 30,
    StoneVolcanic = 31,
    StoneRadioactive = 32,
    StoneZerorori = 33,
    StoneUnderwater = 34,
    StoneTimewarp = 35,
}
