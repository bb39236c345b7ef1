/*
 * Chooses between dry crops and clutter by distance, and keeps the winner in the single field
 * m_Target. The type of that target then decides the animation, the tool damage and what DoAction
 * does, whether watering a cell or striking clutter. The main search applies the distance to the
 * hero, and the alternative search drops it. The work is done from a clear cell on one of the
 * target's four sides. Season matters too, since speed and daily cap differ between land and
 * water.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>The multi-octopus, who waters, weeds and breaks rocks, whichever is nearest, by night too.</summary>
public sealed class FarmingMultiOcto : FarmingUnderwaterHelper
{
    private const string ItemName = "helper_multiocto";

    [GameDesignParam]
    public static float MULTIOCTO_COOLDOWN_MIN = 0.5f,
        MULTIOCTO_COOLDOWN_MAX = 0.5f,
        MULTIOCTO_ACTION_DELAY = 1f,
        MULTIOCTO_ACTION_DURATION = 1f,
        MULTIOCTO_LAND_MOVE_SPEED = 1f,
        MULTIOCTO_WATER_MOVE_SPEED = 4f,
        MULTIOCTO_WATER_MOVE_ACCEL = 15f,
        MULTIOCTO_STOP_DISTANCE = 0.0001f,
        MULTIOCTO_GEM_DROP_COOLDOWN = 28f,
        MULTIOCTO_ROAM_DELAY_MIN = 4f,
        MULTIOCTO_ROAM_DELAY_MAX = 8f,
        MULTIOCTO_ROAM_DIST_MIN = 4f,
        MULTIOCTO_ROAM_DIST_MAX = 5f,
        MULTIOCTO_QVM_DISTANCE = 3f;

    [GameDesignParam]
    public static string MULTIOCTO_WEED_DAMAGE = "1,2,3,4,5",
        MULTIOCTO_BOULDER_DAMAGE = "1,2,3,4,5";

    [GameDesignParam]
    public static int MULTIOCTO_ACTION_CAP = 8,
        MULTIOCTO_UNDERWATER_ACTION_CAP = 9999;

    [GameDesignParam]
    public static bool MULTIOCTO_ENABLE_GEM_DROP = true,
        MULTIOCTO_ROAM_ENABLED = true;

    /// <summary>
    /// Both filters are built once in the constructor, so a search does not create new delegates
    /// for the main case.
    /// </summary>
    private readonly Func<FarmingWorldCrop, bool> m_CropFilter;
    private readonly Func<FarmingWorldClutter, bool> m_ClutterFilter;

    /// <summary>A dry crop or a piece of clutter.</summary>
    private FarmingWorldEntity? m_Target;

    static FarmingMultiOcto() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingMultiOcto));

    public FarmingMultiOcto()
    {
        // With the default distance of 3, a dry crop two units from the hero is passed over by the
        // main search.
        m_CropFilter = crop => IsThirsty(crop) && IsAwayFromHero(crop);
        // Scythe clutter is taken however near the hero is, while hammer clutter must lie at least
        // the targeting distance away. At one unit from the hero a weed passes and a boulder does
        // not.
        m_ClutterFilter = clutter =>
            CanClear(clutter)
            && (clutter.DamageTypeVulnerability == FarmingDamageSourceType.SCYTHE || IsAwayFromHero(clutter));
    }

    /// <summary>
    /// Storms send it home as well as the cap and the hero's sleep, both of which CheckActionCap
    /// covers.
    /// </summary>
    public override bool EnableRetreatBehaviour => FarmingWeather.IsStormy || CheckActionCap();
    public override float MoveSpeed => IsUnderwater ? MULTIOCTO_WATER_MOVE_SPEED : MULTIOCTO_LAND_MOVE_SPEED;
    public override float Acceleration => MULTIOCTO_WATER_MOVE_ACCEL;
    public override float MoveDelay => 1f;
    public override float StopDistance => MULTIOCTO_STOP_DISTANCE;
    protected override float ActionDelay => MULTIOCTO_ACTION_DELAY;
    protected override float ActionDuration => MULTIOCTO_ACTION_DURATION;
    /// <summary>
    /// Looked up on each check, so a change of season alters the cap at once, while the count of
    /// actions done stays.
    /// </summary>
    protected override int ActionCap => IsUnderwater ? MULTIOCTO_UNDERWATER_ACTION_CAP : MULTIOCTO_ACTION_CAP;
    protected override float CooldownMin => MULTIOCTO_COOLDOWN_MIN;
    protected override float CooldownMax => MULTIOCTO_COOLDOWN_MAX;
    protected override bool EnableRoaming => MULTIOCTO_ROAM_ENABLED;
    protected override float RoamDelay => Rng.Range(MULTIOCTO_ROAM_DELAY_MIN, MULTIOCTO_ROAM_DELAY_MAX);
    protected override float RoamDistanceMin => MULTIOCTO_ROAM_DIST_MIN;
    protected override float RoamDistanceMax => MULTIOCTO_ROAM_DIST_MAX;
    protected override float ValidTargetingDistanceFromQvm => MULTIOCTO_QVM_DISTANCE;
    protected override bool EnableGemDrop => MULTIOCTO_ENABLE_GEM_DROP;
    protected override float GemDropCooldown => MULTIOCTO_GEM_DROP_COOLDOWN;

    /// <summary>
    /// Other damage types give zero; CanClear keeps clutter of those types from being chosen.
    /// </summary>
    public static float GetDamageForClutterType(FarmingDamageSourceType tool) =>
        tool switch
        {
            FarmingDamageSourceType.SCYTHE => ClutterWork.DamageAtLevel(MULTIOCTO_WEED_DAMAGE, ItemName),
            FarmingDamageSourceType.HAMMER => ClutterWork.DamageAtLevel(MULTIOCTO_BOULDER_DAMAGE, ItemName),
            _ => 0f,
        };

    /// <summary>
    /// The hammer case must stand before the plain clutter case, which would otherwise take
    /// boulders too. With no target the general trigger is used.
    /// </summary>
    public override void TriggerActionAnimation()
    {
        LookAtTarget();
        Animator?.SetTrigger(
            m_Target switch
            {
                FarmingWorldCrop => "Watering",
                FarmingWorldClutter { DamageTypeVulnerability: FarmingDamageSourceType.HAMMER } => "Hammering",
                FarmingWorldClutter => "Sickling",
                _ => "Action",
            }
        );
    }

    protected override void ForgetTarget() => m_Target = null;

    protected override void AcquireTarget() => TakeNearest(m_CropFilter, m_ClutterFilter);

    protected override void AcquireTargetAlternative() => TakeNearest(IsThirsty, CanClear);

    /// <summary>
    /// The distance to the hero is not tested again, so a hero who walks up does not make it drop
    /// its work. A crop stops being valid once its cell is wet, which is how a watered crop, or one
    /// caught by rain, is let go.
    /// </summary>
    protected override bool ValidateTarget() =>
        (m_Target.OrNull is FarmingWorldClutter clutter && ClutterWork.IsStanding(clutter))
        || (m_Target is FarmingWorldCrop crop && IsThirsty(crop));

    protected override Vector2 GetTargetPosition() => m_Target.OrNull?.Position2D ?? Position2D;

    /// <summary>
    /// Together with CellFilter this makes the base class pick the nearest clear cell beside the
    /// target, so that the helper does not stand on the crop or rock itself.
    /// </summary>
    protected override Vector2[] ActionDirectionsFilter() => FourSides;

    protected override bool CellFilter(FarmingWorldCell cell) => cell.IsClear;

    /// <summary>
    /// The base version faces the place to stand; this one faces the work, which matters once the
    /// helper has arrived there.
    /// </summary>
    protected override void LookAtTarget() => Face(GetTargetPosition());

    protected override void DoAction()
    {
        LookAtTarget();
        // Clutter is struck with the damage for its own type; anything else has its cell watered,
        // and a missing target or cell is passed over.
        if (m_Target.OrNull is FarmingWorldClutter clutter)
            ClutterWork.Strike(this, clutter, GetDamageForClutterType(clutter.DamageTypeVulnerability));
        else
            m_Target.OrNull?.Cell?.TryPerformAction(CellAction.Water);
        base.DoAction();
    }

    // The cell first: in rain every crop is wet, and the rest of the test is the dearer part.
    private static bool IsThirsty(FarmingWorldCrop crop) => crop.Cell is { IsWet: false } && IsGrowing(crop);

    /// <summary>
    /// Sorted by cost and need: the right tool first, then still standing, then on land the player
    /// owns.
    /// </summary>
    private static bool CanClear(FarmingWorldClutter clutter) =>
        clutter.DamageTypeVulnerability is FarmingDamageSourceType.HAMMER or FarmingDamageSourceType.SCYTHE
        && ClutterWork.IsStanding(clutter)
        && IsOnOwnedLand(clutter);

    private void TakeNearest(Func<FarmingWorldCrop, bool> cropFilter, Func<FarmingWorldClutter, bool> clutterFilter)
    {
        var crop = FindCropOnDryCell(Position2D, cropFilter);
        var clutter = ClutterWork.FindClosest(Position2D, clutterFilter);
        // Missing work counts as infinitely far, so whichever search found something wins. A crop
        // at 2 units beats clutter at 3, a tie goes to the clutter, and if both are missing the
        // target becomes null.
        m_Target = DistanceTo(crop) < DistanceTo(clutter) ? crop : clutter;
    }

    private float DistanceTo(FarmingWorldEntity? work) =>
        work is null ? float.MaxValue : Vector2.Distance(Position2D, work.Position2D);
}
