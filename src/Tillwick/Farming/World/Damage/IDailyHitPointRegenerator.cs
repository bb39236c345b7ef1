namespace Tillwick.Farming.World.Damage;

/// <summary>Something that heals when a day begins.</summary>
public interface IDailyHitPointRegenerator
{
    void RegenerateDailyHitPoints();
}
