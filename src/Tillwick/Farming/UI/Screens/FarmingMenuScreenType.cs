namespace Tillwick.Farming.UI.Screens;

/// <summary>Where one menu screen can lead.</summary>
public enum FarmingMenuScreenType
{
    None = 0,
    PreviousScreen = 1,
    Encyclopedia = 100,
    CropWiki = 101,
    SeedWiki = 102,
    FoodWiki = 103,
    PowerUpWiki = 104,
    BossWiki = 105,
    Missions = 200,
    Settings = 300,
    Sound = 301,
    ControlsGuide = 302,
}
