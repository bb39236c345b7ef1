using Tillwick.Farming.Creatures.Townsfolk;

namespace Tillwick.Farming.World.Buildings;

/// <summary>Finds the note of a closed building from whatever the hero tried to use.</summary>
public static class FarmingBuildingClosedSignFlow
{
    public static void ShowClosedSignPopup(FarmingShopVendor? vendor) => ShowClosedSignPopup(vendor?.RoamingCharacter);

    public static void ShowClosedSignPopup(FarmingRoamingCharacter? character) =>
        ShowClosedSignPopup(character?.ParentBuilding);

    public static void ShowClosedSignPopup(FarmingWorldBuilding? building) =>
        ShowClosedSignPopup(building?.Get<FarmingBuildingClosedSignProvider>());

    public static void ShowClosedSignPopup(FarmingBuildingClosedSignProvider? provider) => provider?.CreatePopup();
}
