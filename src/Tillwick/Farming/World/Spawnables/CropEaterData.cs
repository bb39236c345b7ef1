/*
 * Holds the tuning of one kind of crop eater and answers a few questions that combine those
 * values. Most of it is authored fields passed on unchanged through read-only properties. The
 * logic lies at the end: flag tests for movement and for the reaction to the hero, two distance
 * tests for jumping away, and the choice of crops. That choice checks the crop's condition first
 * and then a filter parsed from text, which is kept until the parameters are processed again.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Spawnables;

/// <summary>A kind of crop eater: what it goes for, how it dodges and fights back, and what it drops.</summary>
public sealed class CropEaterData : DamageableData
{
    /// <summary>
    /// Not nullable, unlike the prefab of clutter or collectables, so each asset has to name one.
    /// </summary>
    [Authored]
    private FarmingWorldEntity m_EntityPrefab;

    [Authored, GameDesignParam]
    private CropEaterCollisionType m_CollisionType;

    [Authored, GameDesignParam]
    private bool m_PreventCropCollect;

    [Authored, GameDesignParam]
    private CropEaterEatType m_EatType;

    [Authored, GameDesignParam]
    private CropEaterPlayerCloseAction m_ThreatProximityAction = CropEaterPlayerCloseAction.Burrow;

    /// <summary>
    /// Written in the syntax of CropFilter and parsed on the first crop that gets as far as the
    /// filter.
    /// </summary>
    [Authored, GameDesignParam]
    private string m_CropTargetFilter = "";

    /// <summary>
    /// Has no property, as does the webbed switch below: both take effect only through FilterCrop.
    /// </summary>
    [Authored, GameDesignParam]
    private bool m_AvoidWithered = true;

    [Authored, GameDesignParam]
    private bool m_AvoidWebbed = true;

    [Authored, GameDesignParam]
    private float m_WebDelay = 3f;

    [Authored, GameDesignParam]
    private int m_HitPointsMin = 1;

    [Authored, GameDesignParam]
    private int m_HitPointsMax = 1;

    [Authored, GameDesignParam]
    private float m_PostComboHitPointRegen = 10f;

    [Authored]
    private float m_HitstopTimescale;

    [Authored]
    private float m_HitstopDuration = 0.1f;

    /// <summary>
    /// Whole points, whereas the daily regeneration of clutter may be a fraction.
    /// </summary>
    [Authored, GameDesignParam]
    private int m_HitPointRegenDaily = 1;

    [Authored, GameDesignParam]
    private float m_OverkillWindowDuration = 2f;

    [Authored, GameDesignParam]
    private int m_OverkillFeverReward;

    /// <summary>
    /// A set of flags, so a kind can move both on a hit and on a change of day. The default holds
    /// only the latter.
    /// </summary>
    [Authored, GameDesignParam]
    private CropEaterMoveType m_MoveType = CropEaterMoveType.DayChange;

    [Authored, GameDesignParam]
    private float m_MaxMoveDistance = 5f;

    [Authored, GameDesignParam]
    private float m_DayMoveDuration = 0.5f;

    [Authored, GameDesignParam]
    private bool m_KnockbackOnCollectAttempt;

    [Authored, GameDesignParam]
    private int m_KnockbackStaminaPenalty;

    /// <summary>
    /// The attack delays after a knockback, a push, a burrow and a jump all start at 3 but are
    /// separate values, so changing one leaves the others alone.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_KnockbackAttackDelay = 3f;

    [Authored, GameDesignParam]
    private bool m_KnockbackOnProximity;

    [Authored, GameDesignParam]
    private float m_KnockbackOnProximityRange = 1f;

    [Authored, GameDesignParam]
    private bool m_CanBeKnockedBack = true;

    [Authored, GameDesignParam]
    private float m_DamagePushDuration = 0.4f;

    [Authored, GameDesignParam]
    private float m_DamagePushBounceDuration = 0.2f;

    [Authored, GameDesignParam]
    private int m_DamagePushBounceDamage = 1;

    [Authored, GameDesignParam]
    private bool m_DamagePushCollision = true;

    [Authored, GameDesignParam]
    private bool m_DamagePushPropagation = true;

    [Authored, GameDesignParam]
    private bool m_DamagePushAllowDiagonals;

    [Authored, GameDesignParam]
    private bool m_DamagePushAttack;

    [Authored, GameDesignParam]
    private float m_DamagePushAttackDelay = 3f;

    [Authored, GameDesignParam]
    private bool m_BurrowDuringRain = true;

    [Authored, GameDesignParam]
    private bool m_BurrowDuringStorm = true;

    [Authored, GameDesignParam]
    private bool m_BurrowOnSolidClutter = true;

    [Authored, GameDesignParam]
    private bool m_BurrowOnNonSolidClutter = true;

    [Authored, GameDesignParam]
    private bool m_BurrowOnCollectable = true;

    /// <summary>
    /// Separate from the jump-away range and three times as wide by default, which matters for a
    /// kind that has both reactions.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_BurrowRange = 3f;

    [Authored, GameDesignParam]
    private float m_UnburrowDelay = 0.5f;

    [Authored, GameDesignParam]
    private float m_BurrowAttackDelay = 3f;

    /// <summary>
    /// Also the base of the distance tested by IsDistOutsideJumpAwayExtraDist, so widening it moves
    /// that limit too.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_JumpAwayRange = 1f;

    /// <summary>
    /// Must not exceed the maximum below, or no distance passes IsDistWithinJumpAwayRange.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_JumpAwayDistMin = 2f;

    [Authored, GameDesignParam]
    private float m_JumpAwayDistMax = 3f;

    [Authored, GameDesignParam]
    private float m_JumpAwayExtraDist = 1f;

    [Authored, GameDesignParam]
    private bool m_JumpAwayAttack;

    [Authored, GameDesignParam]
    private float m_JumpAwayAttackDelay = 3f;

    /// <summary>
    /// Built from the filter text when first needed. It does not follow later changes to the text,
    /// so whatever changes the text must also set this to null.
    /// </summary>
    private CropFilter? m_Filter;

    /// <summary>
    /// The properties read their fields on each call, so a retuned value is seen at once by code
    /// that does not keep its own copy.
    /// </summary>
    public CropEaterCollisionType CollisionType => m_CollisionType;
    public bool PreventCropCollect => m_PreventCropCollect;
    public CropEaterEatType EatType => m_EatType;
    public CropEaterPlayerCloseAction ThreatProximityAction => m_ThreatProximityAction;
    public string CropTargetFilter => m_CropTargetFilter;
    public float WebDelay => m_WebDelay;

    public int HitPointsMin => m_HitPointsMin;
    public int HitPointsMax => m_HitPointsMax;
    public float PostComboHitPointRegen => m_PostComboHitPointRegen;
    public float HiStopTimescale => m_HitstopTimescale;
    public float HiStopDuration => m_HitstopDuration;
    public int HitPointRegenDaily => m_HitPointRegenDaily;
    public float OverkillWindowDuration => m_OverkillWindowDuration;
    public int OverkillFeverReward => m_OverkillFeverReward;

    public CropEaterMoveType MoveType => m_MoveType;
    public float MaxMoveDistance => m_MaxMoveDistance;
    public float DayMoveDuration => m_DayMoveDuration;

    public bool KnockbackOnCollectAttempt => m_KnockbackOnCollectAttempt;
    public int KnockbackStaminaPenalty => m_KnockbackStaminaPenalty;
    public float KnockbackAttackDelay => m_KnockbackAttackDelay;
    public bool KnockbackOnProximity => m_KnockbackOnProximity;
    public float KnockbackOnProximityRange => m_KnockbackOnProximityRange;

    public bool CanBeKnockedBack => m_CanBeKnockedBack;
    public float DamagePushDuration => m_DamagePushDuration;
    public float DamagePushBounceDuration => m_DamagePushBounceDuration;
    public int DamagePushBounceDamage => m_DamagePushBounceDamage;
    public bool DamagePushCollision => m_DamagePushCollision;
    public bool DamagePushPropagation => m_DamagePushPropagation;
    public bool DamagePushAllowDiagonals => m_DamagePushAllowDiagonals;
    public bool DamagePushAttack => m_DamagePushAttack;
    public float DamagePushAttackDelay => m_DamagePushAttackDelay;

    public bool BurrowDuringRain => m_BurrowDuringRain;
    public bool BurrowDuringStorm => m_BurrowDuringStorm;
    public bool BurrowOnSolidClutter => m_BurrowOnSolidClutter;
    public bool BurrowOnNonSolidClutter => m_BurrowOnNonSolidClutter;
    public bool BurrowOnCollectable => m_BurrowOnCollectable;
    public float BurrowRange => m_BurrowRange;
    public float UnburrowDelay => m_UnburrowDelay;
    public float BurrowAttackDelay => m_BurrowAttackDelay;

    public float JumpAwayRange => m_JumpAwayRange;
    public float JumpAwayDistMin => m_JumpAwayDistMin;
    public float JumpAwayDistMax => m_JumpAwayDistMax;
    public float JumpAwayExtraDist => m_JumpAwayExtraDist;
    public bool JumpAwayAttack => m_JumpAwayAttack;
    public float JumpAwayAttackDelay => m_JumpAwayAttackDelay;

    /// <summary>
    /// All is -1, which has every bit set, so it passes this test and the next one; None passes
    /// neither.
    /// </summary>
    public bool MovesOnHit => m_MoveType.HasFlag(CropEaterMoveType.Hit);
    public bool MovesOnDayChange => m_MoveType.HasFlag(CropEaterMoveType.DayChange);
    /// <summary>
    /// Looks only at the reaction to the hero. The switches for burrowing in rain, in storms or on
    /// clutter are not considered here.
    /// </summary>
    public bool BurrowsOnPlayerClose => m_ThreatProximityAction.HasFlag(CropEaterPlayerCloseAction.Burrow);
    public bool JumpsAwayOnPlayerClose => m_ThreatProximityAction.HasFlag(CropEaterPlayerCloseAction.JumpAway);

    /// <summary>
    /// Narrows the nullable result of the base class, so callers that know this type need no null
    /// check.
    /// </summary>
    public override FarmingWorldEntity GetEntity() => m_EntityPrefab;

    /// <summary>
    /// Both ends count: with the defaults, 2 and 3 pass while 1.9 and 3.1 do not.
    /// </summary>
    public bool IsDistWithinJumpAwayRange(float dist) => dist >= m_JumpAwayDistMin && dist <= m_JumpAwayDistMax;

    /// <summary>
    /// With the defaults the limit is 1 + 1 = 2, and a distance of exactly 2 is not yet outside.
    /// </summary>
    public bool IsDistOutsideJumpAwayExtraDist(float dist) => dist > m_JumpAwayRange + m_JumpAwayExtraDist;

    /// <summary>Whether this kind may go for the crop.</summary>
    public bool FilterCrop(FarmingWorldCrop crop)
    {
        // The crop's condition comes before the filter, so a withered crop is refused even if the
        // text names it. Each avoid switch, when off, skips its own check.
        if (!crop.IsRegistered || (m_AvoidWithered && crop.IsWithered()) || (m_AvoidWebbed && crop.IsPlantWebbed))
            return false;

        // Parsing the text once per kind spares doing so for every crop tested.
        m_Filter ??= new CropFilter(m_CropTargetFilter, FarmingCropEaterManager.CROPEATER_EXCLUDE_SPECIAL_CROPS);
        // The names in the text are compared with the crop's entity id.
        return m_Filter.Accepts(crop.EntityID, crop.Type, crop.IsSpecialCrop);
    }

    public override void ProcessInstanceParameters()
    {
        base.ProcessInstanceParameters();
        // The base call may have replaced the filter text, so the next FilterCrop has to parse it
        // again.
        m_Filter = null;
    }
}
