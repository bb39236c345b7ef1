/*
 * Subscribes the inherited power-up handler and RemoveAllAuras to the power-up manager from start
 * to destruction. Two authored flags decide, through FilterPowerUp, which of the two aura types
 * this character takes; other types are refused.
 */
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.World.Auras;

/// <summary>Gives its character the auras of consumed power-ups, until the power-ups are reset.</summary>
public sealed class CharacterAuraSpawner : AuraSpawner
{
    [Authored]
    private bool m_GetsPlayerAuras;

    [Authored]
    private bool m_GetsGhoulAuras;

    public override bool FilterPowerUp(PowerUpItem item) =>
        item.PowerUpType switch
        {
            PowerUpType.PlayerAura => m_GetsPlayerAuras,
            PowerUpType.GhoulAura => m_GetsGhoulAuras,
            _ => false,
        };

    protected override void OnStart()
    {
        FarmingPowerUpManager.OnPowerUpConsumed += OnPowerUpConsumed;
        FarmingPowerUpManager.OnPowerUpsRestarted += RemoveAllAuras;
    }

    protected override void OnDestroy()
    {
        // The events are static and would go on calling a destroyed spawner if it stayed
        // subscribed.
        FarmingPowerUpManager.OnPowerUpConsumed -= OnPowerUpConsumed;
        FarmingPowerUpManager.OnPowerUpsRestarted -= RemoveAllAuras;
    }
}
