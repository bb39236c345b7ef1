using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Bosses.Fights;

/// <summary>The saved countdown to the next boss day, where today's boss comes up, and the fights so far.</summary>
public sealed class BossFightMemento : FarmingMementoLoader<BossFightMemento>
{
    public const string SAVE_KEY = "QVM_BOSSFIGHT_MANAGER";
    public const int SAVE_VERSION = 1;

    public bool IsBossFightDay;
    public int NextBossFightDaysLeft;
    public List<BossHistoryEntry>? fightHistory;

    /// <summary>
    /// Which of its prepared places today's boss came up at, or -1 before it has chosen: a farm loaded again on the same
    /// boss day finds it where it was.
    /// </summary>
    public int SpawnLocationIndex = -1;

    /// <summary>Today's place among <paramref name="count"/>, drawn the first time it is asked for on a boss day.</summary>
    public int ChooseSpawnLocation(int count)
    {
        if (SpawnLocationIndex < 0 || SpawnLocationIndex >= count)
            SpawnLocationIndex = Rng.Range(0, count);
        return SpawnLocationIndex;
    }

    public bool HasFoughtBossType(BossType boss) => fightHistory?.Exists(fight => fight.Boss == boss) ?? false;

    public void AddFightHistoryEntry(BossHistoryEntry entry) => (fightHistory ??= []).Add(entry);
}
