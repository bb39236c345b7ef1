using MardoviUtils;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.World.Spawnables;

/// <summary>A kind of spawnable that can be beaten: what beating it pays at once, and what it drops.</summary>
public abstract class DamageableData : SpawnableData
{
    [Authored, GameDesignParam]
    private int m_InstantCoinReward;

    [Authored, GameDesignParam]
    private int m_InstantFeverReward;

    [Authored]
    private DropData? m_DropData;

    public int InstantCoinReward => m_InstantCoinReward;
    public int InstantFeverReward => m_InstantFeverReward;
    public DropData? DropData => m_DropData;
}
