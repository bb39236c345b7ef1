namespace Tillwick.Farming.Bosses.Fights;

/// <summary>The saved countdown to the next boss day, and the fights so far.</summary>
public sealed class BossFightMemento : FarmingMementoLoader<BossFightMemento>
{
    public const string SAVE_KEY = "QVM_BOSSFIGHT_MANAGER";
    public const int SAVE_VERSION = 1;

    public bool IsBossFightDay;
    public int NextBossFightDaysLeft;
    public List<BossHistoryEntry>? fightHistory;

    public bool HasFoughtBossType(BossType boss) => fightHistory?.Exists(fight => fight.Boss == boss) ?? false;

    public void AddFightHistoryEntry(BossHistoryEntry entry) => (fightHistory ??= []).Add(entry);
}
