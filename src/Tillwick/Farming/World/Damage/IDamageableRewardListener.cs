namespace Tillwick.Farming.World.Damage;

/// <summary>A component that is told when its object falls to someone who earns the rewards.</summary>
public interface IDamageableRewardListener
{
    void OnDamageableReward(FarmingWorldDamageable damageable);
}
