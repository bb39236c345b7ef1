/*
 * Keeps a list of regenerators and calls them when FarmingTimeOfDay raises OnDayBegin. Register
 * and Unregister reach the list through the singleton and do nothing when there is no instance.
 */
using Tillwick.Farming.State.Days;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.World.Damage;

/// <summary>Heals everything registered with it when a day begins.</summary>
public sealed class FarmingDailyHitPointRegeneration : Singleton<FarmingDailyHitPointRegeneration>
{
    private readonly List<IDailyHitPointRegenerator> m_Regenerators = [];

    public static void Register(IDailyHitPointRegenerator regenerator) =>
        GetInstance()?.m_Regenerators.Add(regenerator);

    public static void Unregister(IDailyHitPointRegenerator regenerator) =>
        GetInstance()?.m_Regenerators.Remove(regenerator);

    public void ApplyHitPointRegeneration()
    {
        // Walks a copy, because a regenerator that registers or unregisters during the pass would
        // otherwise break the enumeration.
        foreach (var regenerator in m_Regenerators.ToArray())
            regenerator.RegenerateDailyHitPoints();
    }

    protected override void OnStart() => FarmingTimeOfDay.OnDayBegin += ApplyHitPointRegeneration;

    protected override void OnDestroy()
    {
        FarmingTimeOfDay.OnDayBegin -= ApplyHitPointRegeneration;
        base.OnDestroy();
    }
}
