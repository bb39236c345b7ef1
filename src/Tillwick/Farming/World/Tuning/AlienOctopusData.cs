/*
 * Collects the numbers that tune the octopus boss: its seeds, head and tentacles, its attacks on
 * crops, its rewards and the mushrooms that help a tired hero. It holds no logic, and its fields
 * are public and writable, so code that has the asset reads them directly.
 */
using MardoviUtils;

namespace Tillwick.Farming.World.Tuning;

/// <summary>The tuning of the octopus boss fight. Times are in seconds.</summary>
public sealed class AlienOctopusData : BossData
{
    [Authored, GameDesignParam]
    public int MAX_SEED_SPAWN = 1;

    [Authored, GameDesignParam]
    public float SEED_RESPAWN_DELAY = 1.45f;

    [Authored, GameDesignParam]
    public float SEED_RESPAWN_RADIUS = 2f;

    /// <summary>
    /// The default is two minutes and forty seconds, room for six full crop attack cooldowns of 25
    /// seconds.
    /// </summary>
    [Authored, GameDesignParam]
    public float FIGHT_TIME = 160f;

    [Authored, GameDesignParam]
    public int MAX_TENTACLES_PER_CLUSTER = 3;

    [Authored, GameDesignParam]
    public int HEAD_HIT_POINTS = 35;

    [Authored, GameDesignParam]
    public float HEAD_OVERKILL_WINDOW = 2f;

    [Authored, GameDesignParam]
    public float TENTACLE_RESPAWN_COOLDOWN = 3f;

    [Authored, GameDesignParam]
    public float HEAD_BURROW_COOLDOWN = 25f;

    [Authored, GameDesignParam]
    public float HEAD_WATERCROPS_COOLDOWN = 0.4f;

    /// <summary>
    /// Equal to the head's burrow cooldown by default but independent of it, so retuning one does
    /// not shift the other.
    /// </summary>
    [Authored, GameDesignParam]
    public float CROP_ATTACK_COOLDOWN = 25f;

    [Authored, GameDesignParam]
    public int CROP_ATTACK_TARGETCOUNT = 2;

    [Authored, GameDesignParam]
    public int CROP_ATTACK_EXTRATARGETCOUNT = 2;

    [Authored, GameDesignParam]
    public float CROP_ATTACK_SPACING = 0.2f;

    [Authored, GameDesignParam]
    public float CROP_ATTACK_DELAY = 4f;

    /// <summary>
    /// Keep it below the maximum radius; the defaults span distances from 10 to 50.
    /// </summary>
    [Authored, GameDesignParam]
    public float CROP_ATTACK_MIN_RADIUS = 10f;

    [Authored, GameDesignParam]
    public float CROP_ATTACK_MAX_RADIUS = 50f;

    [Authored, GameDesignParam]
    public int INSTANT_REWARD_COIN_AMOUNT = 100;

    /// <summary>
    /// Equal to the crop weight by default, so neither outweighs the other until one is changed.
    /// </summary>
    [Authored, GameDesignParam]
    public float REWARD_COIN_WEIGHT = 1f;

    [Authored, GameDesignParam]
    public float REWARD_CROP_WEIGHT = 1f;

    [Authored, GameDesignParam]
    public bool SPAWN_MUSHROOM_ON_LOW_STAMINA = true;

    [Authored, GameDesignParam]
    public float SPAWN_MUSHROOM_RADIUS = 5f;

    [Authored, GameDesignParam]
    public float SPAWN_MUSHROOM_COOLDOWN = 3f;
}
