/*
 * Answers questions about a vendor's missions by looking up its provider and searching that
 * provider's missions; a vendor without a known provider has none of either kind.
 */
using Tillwick.Farming.Creatures.Townsfolk;

namespace Tillwick.Farming.Missions.Model;

/// <summary>What a vendor asks about its missions.</summary>
public static class FarmingMissionUtility
{
    public static MissionProvider? GetMissionProvider(FarmingMissionVendor vendor) =>
        MissionManager.GetMissionProvider(vendor.MissionProviderName);

    public static bool HasClaimableMissions(FarmingMissionVendor vendor) =>
        HasClaimableMissions(GetMissionProvider(vendor));

    public static bool HasClaimableMissions(MissionProvider? provider) =>
        provider?.GetMission(static mission => mission.CanBeClaimed()) is not null;

    public static bool HasAvailableMissions(FarmingMissionVendor vendor) =>
        HasAvailableMissions(GetMissionProvider(vendor));

    /// <summary>
    /// Counts every unclaimed mission, including active ones and those whose requirements are not
    /// met yet.
    /// </summary>
    public static bool HasAvailableMissions(MissionProvider? provider) =>
        provider?.GetMission(static mission => !mission.IsClaimed) is not null;
}
