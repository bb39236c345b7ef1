using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Trees;

/// <summary>Makes a felled tree's stump drop its wood when it is cleared.</summary>
public sealed class TreeStump : FarmingBehaviour, IDamageableRewardListener
{
    [Authored]
    private DropData m_DropData;

    public void OnDamageableReward(FarmingWorldDamageable damageable) =>
        FarmingCurrencySpawner.BurstSpawnCurrencyCollectable(Transform.Position, m_DropData.GetDrops(0));
}
