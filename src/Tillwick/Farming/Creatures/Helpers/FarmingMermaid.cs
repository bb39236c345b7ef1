/*
 * Gives the mermaid her numbers and her song. She walks to a single growing crop held by m_Target,
 * but DoAction then sings to the crops in range that pass the target's main filter. Sing puts a
 * growth multiplier on their cells, waits for the length of the song, takes it off and rolls for
 * gems. Out of the underwater season she retreats whatever else is going on.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>The mermaid, whose song speeds up the crops round her. On dry land she only sleeps.</summary>
public sealed class FarmingMermaid : FarmingUnderwaterHelper
{
    [GameDesignParam]
    public static float MERMAID_SING_GROWTH_MUL = 10f,
        MERMAID_SING_DURATION = 2f,
        MERMAID_SING_RANGE = 3f,
        MERMAID_SING_DELAY = 0.1f,
        MERMAID_MOVE_DISTANCE = 1f,
        MERMAID_MOVE_SPEED = 3f,
        MERMAID_MOVE_ACCEL = 10f,
        MERMAID_COOLDOWN_MIN = 10f,
        MERMAID_COOLDOWN_MAX = 11f,
        MERMAID_GEM_DROP_COOLDOWN = 30f,
        MERMAID_ROAM_DELAY_MIN = 4f,
        MERMAID_ROAM_DELAY_MAX = 8f,
        MERMAID_ROAM_DIST_MIN = 4f,
        MERMAID_ROAM_DIST_MAX = 5f,
        MERMAID_QVM_DISTANCE = 3f;

    [GameDesignParam]
    public static int MERMAID_CROP_GEM_CHANCE = 1;

    [GameDesignParam]
    public static bool MERMAID_ENABLE_GEM_DROP = true,
        MERMAID_ROAM_ENABLED = true;

    /// <summary>Drawn one unit in radius; shown, at the song's range, while she sings.</summary>
    [Authored]
    private Transform m_RadiusPivot;

    private readonly CropTarget m_Target;

    /// <summary>
    /// Runs after the defaults above are assigned and before the first mermaid is made, so
    /// instances read the values as processed.
    /// </summary>
    static FarmingMermaid() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingMermaid));

    /// <summary>
    /// The target is built here because a field initializer cannot refer to instance methods such
    /// as IsAwayFromHero.
    /// </summary>
    public FarmingMermaid() => m_Target = new CropTarget(IsGrowing, IsAwayFromHero);

    public override bool EnableRetreatBehaviour => !IsUnderwater || ForceRetreat;
    public override float MoveSpeed => MERMAID_MOVE_SPEED;
    public override CharacterMovementType MovementType => CharacterMovementType.Accelerated;
    public override float Acceleration => MERMAID_MOVE_ACCEL;
    /// <summary>
    /// One unit from the crop is near enough to sing, as the song reaches three. On the way home
    /// the base distance applies instead.
    /// </summary>
    public override float StopDistance => EnableRetreatBehaviour ? base.StopDistance : MERMAID_MOVE_DISTANCE;
    protected override float ActionDelay => MERMAID_SING_DELAY;
    protected override float ActionDuration => MERMAID_SING_DURATION;
    protected override float CooldownMin => MERMAID_COOLDOWN_MIN;
    protected override float CooldownMax => MERMAID_COOLDOWN_MAX;
    protected override bool EnableRoaming => MERMAID_ROAM_ENABLED;
    protected override float RoamDelay => Rng.Range(MERMAID_ROAM_DELAY_MIN, MERMAID_ROAM_DELAY_MAX);
    protected override float RoamDistanceMin => MERMAID_ROAM_DIST_MIN;
    protected override float RoamDistanceMax => MERMAID_ROAM_DIST_MAX;
    protected override float ValidTargetingDistanceFromQvm => MERMAID_QVM_DISTANCE;
    protected override bool EnableGemDrop => MERMAID_ENABLE_GEM_DROP;
    protected override float GemDropCooldown => MERMAID_GEM_DROP_COOLDOWN;

    protected override void ForgetTarget() => m_Target.Forget();

    protected override void AcquireTarget() => m_Target.Acquire(Position2D);

    protected override void AcquireTargetAlternative() => m_Target.AcquireAnywhere(Position2D);

    protected override bool ValidateTarget() => m_Target.IsValid;

    /// <summary>
    /// With no crop she is her own target position, so callers always get a usable point.
    /// </summary>
    protected override Vector2 GetTargetPosition() => m_Target.Crop?.Position2D ?? Position2D;

    protected override void DoAction()
    {
        ForgetTarget();
        // Stays empty if there is no crop manager or no crop in range; the song then plays without
        // effect on any cell.
        List<FarmingWorldCrop> audience = [];
        FarmingCropManager
            .GetInstance()
            ?.FindCropsInRange(Position2D, MERMAID_SING_RANGE, audience, m_Target.MainFilter);

        // The world hosts the song, so that its multipliers come off again even if she is hidden or removed.
        World.StartRoutine(Sing(audience));
        base.DoAction();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The pivot has a radius of one, so a scale of 3 shows a range of 3 units.
        m_RadiusPivot.LocalScale = new Vector3(MERMAID_SING_RANGE);
    }

    private IEnumerator<Wait> Sing(List<FarmingWorldCrop> audience)
    {
        // The cells are noted before the wait, so that the multiplier comes off the very cells it
        // was put on, even if a crop has gone by then. The forced non-null Cell rests on the
        // filter: IsGrowing accepts only crops that have a cell.
        var cells = audience.ConvertAll(crop => crop.Cell!);
        m_RadiusPivot.SceneObject.SetActive(true);
        foreach (var cell in cells)
            cell.CellStatusModifiers.AddMultiplier(StatMultiplierType.MermaidGrowth);

        yield return Wait.Seconds(MERMAID_SING_DURATION);

        m_RadiusPivot.SceneObject.SetActive(false);
        foreach (var cell in cells)
            cell.CellStatusModifiers.RemoveMultiplier(StatMultiplierType.MermaidGrowth);
        // A crop may have been removed during the song, so the living ones alone get a roll.
        foreach (var crop in audience.Where(crop => crop.IsAlive))
            HelperGems.RollFor(crop, MERMAID_CROP_GEM_CHANCE);
    }
}
