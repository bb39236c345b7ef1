/*
 * Keeps a helper that does no work at a distance from the hero. Its target is a place and not an
 * object: ValidateTarget holds while the hero is too close, and GetTargetPosition then gives a
 * point further out on the same side. Otherwise it roams, with destinations near the hero pushed
 * outwards by the same PlayerAvoidance.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Characters;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>The ghoul magnet, who keeps out of the hero's way; ghouls flee from its range.</summary>
public sealed class FarmingGhoulMagnet : FarmingHelperBase
{
    [GameDesignParam]
    public static float GHOULMAGNET_RANGE = 4f,
        GHOULMAGNET_FOLLOW_RADIUS_MIN = 1.5f,
        GHOULMAGNET_FOLLOW_RADIUS_MAX = 5f,
        GHOULMAGNET_PLAYER_DIST = 2f,
        GHOULMAGNET_PLAYER_EXTRA_DIST = 3f,
        GHOULMAGNET_ROAM_DELAY_MIN = 4f,
        GHOULMAGNET_ROAM_DELAY_MAX = 8f,
        GHOULMAGNET_ROAM_DIST_MIN = 4f,
        GHOULMAGNET_ROAM_DIST_MAX = 5f,
        GHOULMAGNET_MOVE_SPEED = 1.5f,
        GHOULMAGNET_MOVE_ACCEL = 10f;

    [GameDesignParam]
    public static bool GHOULMAGNET_ROAM_ENABLED = true;

    [Authored]
    private CircleCollider2D m_RangeCollider;

    static FarmingGhoulMagnet() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingGhoulMagnet));

    public override bool EnableRetreatBehaviour => ForceRetreat;
    public override float MoveSpeed => GHOULMAGNET_MOVE_SPEED;
    public override CharacterMovementType MovementType => CharacterMovementType.Accelerated;
    public override float Acceleration => GHOULMAGNET_MOVE_ACCEL;
    protected override bool EnableAction => false;
    protected override bool EnableRoaming => GHOULMAGNET_ROAM_ENABLED;
    /// <summary>
    /// Drawn afresh at each read, so two reads in a row can differ.
    /// </summary>
    protected override float RoamDelay => Rng.Range(GHOULMAGNET_ROAM_DELAY_MIN, GHOULMAGNET_ROAM_DELAY_MAX);
    protected override float RoamDistanceMin => GHOULMAGNET_ROAM_DIST_MIN;
    protected override float RoamDistanceMax => GHOULMAGNET_ROAM_DIST_MAX;
    /// <summary>
    /// Breaks off a stroll when the hero comes close, which frees the walk for getting out of the
    /// way.
    /// </summary>
    protected override bool ShouldStopRoaming => IsNearHero(Position2D);

    /// <summary>
    /// Also turns the helper away from the hero. The walk calls this at each step, so the facing
    /// follows the hero's movements, and the walk ends as soon as the gap reaches
    /// GHOULMAGNET_PLAYER_DIST, usually before the target point.
    /// </summary>
    protected override bool ValidateTarget()
    {
        if (!IsNearHero(Position2D))
            return false;

        FaceAlong(Position2D - HeroPosition);
        return true;
    }

    protected override Vector2 GetTargetPosition() => PlayerAvoidance(Position2D);

    protected override Vector2 GetRoamingTargetPosition() => PlayerAvoidance(base.GetRoamingTargetPosition());

    protected override void OnStart()
    {
        base.OnStart();
        m_RangeCollider.Radius = GHOULMAGNET_RANGE;
    }

    private static bool IsNearHero(Vector2 point) => Vector2.Distance(point, HeroPosition) < GHOULMAGNET_PLAYER_DIST;

    /// <summary>
    /// A point less than 2 from the hero is moved to 2 + 3 = 5 along the same direction, then
    /// clamped to the world. With the hero at (0, 0), the point (1, 0) becomes (5, 0). While the
    /// hero is coming to pick the helper up, the point is left alone so that it can be reached.
    /// </summary>
    private Vector2 PlayerAvoidance(Vector2 point) =>
        IsWaitingForInteraction || !IsNearHero(point)
            ? point
            : World.Bounds.Clamp(
                HeroPosition
                    + (point - HeroPosition).Normalized * (GHOULMAGNET_PLAYER_DIST + GHOULMAGNET_PLAYER_EXTRA_DIST)
            );
}
