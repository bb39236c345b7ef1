using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Pick up shells away from the farm, under water.</summary>
public sealed class UnderwaterShellsMission()
    : CodedMission<ShellsOutsideFarmMission.RadioactiveShellsOutsideFarmTask>(FarmingSeasonType.Underwater);
