using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.Bosses.Fights;

/// <summary>One finished fight, as saved.</summary>
public struct BossHistoryEntry
{
    public FarmingDate Date;
    public BossType Boss;
    public BossfightResult Result;
}
