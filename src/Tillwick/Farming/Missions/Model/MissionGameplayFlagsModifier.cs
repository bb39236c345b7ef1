using Tillwick.Farming.State.Player;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Model;

/// <summary>A change of the game's rules that a mission makes as it starts, stops or completes.</summary>
public sealed class MissionGameplayFlagsModifier
{
    [Authored]
    private GameplayFlagsUsage m_GameplayFlagsUsage;

    [Authored]
    private GameplayFlags m_GameplayFlags;

    /// <summary>The flags that the change touches; those that it sets, if left out.</summary>
    [Authored]
    private GameplayFlags? m_GameplayFlagsMask;

    public void ApplyGameplayFlags(GameplayFlagsUsage usage)
    {
        if (usage == m_GameplayFlagsUsage)
            FarmingBehaviour.GameState.SetGameplayFlags(m_GameplayFlags, m_GameplayFlagsMask ?? m_GameplayFlags);
    }
}
