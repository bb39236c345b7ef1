using Tillwick.Farming.Creatures.Hits;

namespace Tillwick.Farming.World.Damage;

/// <summary>A component that is told of every hit on its object.</summary>
public interface IDamageReceivedHandler
{
    void OnDamageReceived(FarmingDamageSourceType damageType);
}
