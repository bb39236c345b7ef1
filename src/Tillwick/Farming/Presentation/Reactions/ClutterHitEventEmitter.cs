/*
 * Turns each damage notice into one sound posted on this object, choosing by damage type and
 * falling back on a shared default.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.World.Damage;

namespace Tillwick.Farming.Presentation.Reactions;

/// <summary>Plays the sound of clutter being hit, by the tool that hit it.</summary>
public sealed class ClutterHitEventEmitter : Component, IDamageReceivedHandler
{
    [Authored]
    private SoundId? scytheDamageSoundEvent;

    [Authored]
    private SoundId? axeDamageSoundEvent;

    [Authored]
    private SoundId? hammerDamageSoundEvent;

    [Authored]
    private SoundId? pickaxeDamageSoundEvent;

    [Authored]
    private SoundId? handsDamageSoundEvent;

    [Authored]
    private SoundId? comboDamageSoundEvent;

    [Authored]
    private SoundId? defaultDamageSoundEvent;

    public void OnDamageReceived(FarmingDamageSourceType damageType)
    {
        // A type without a case gives null, just as a tool whose sound was left unset does, so
        // both reach the default below.
        var own = damageType switch
        {
            FarmingDamageSourceType.SCYTHE => scytheDamageSoundEvent,
            FarmingDamageSourceType.AXE => axeDamageSoundEvent,
            FarmingDamageSourceType.HAMMER => hammerDamageSoundEvent,
            FarmingDamageSourceType.PICKAXE => pickaxeDamageSoundEvent,
            FarmingDamageSourceType.HANDS => handsDamageSoundEvent,
            FarmingDamageSourceType.COMBO => comboDamageSoundEvent,
            _ => null,
        };
        // For example, PICKAXE with no pickaxe sound plays the default; if that is unset too, the
        // hit is silent.
        if ((own ?? defaultDamageSoundEvent) is { } sound)
            TriggerSoundEvent(sound);
    }

    public void TriggerSoundEvent(SoundId eventName) => Audio.Post(eventName, SceneObject);
}
