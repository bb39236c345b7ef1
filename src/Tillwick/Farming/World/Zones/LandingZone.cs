/*
 * Answers whether a point may be landed on by testing it against the boundary colliders of the
 * enabled zones, which share one static list that a zone joins in OnEnable and leaves in
 * OnDisable. One zone is enough: the point must lie inside its allowed boundary and outside the
 * forbidden one chosen for the query, so a forbidden area does not veto another zone. Gameplay
 * flags switch the boundaries' scene objects on and off, and a switched-off boundary covers
 * nothing. The two position helpers do not consult the zones; they cast a circle against a physics
 * layer.
 */
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Zones;

/// <summary>Says where a dragged hero or entity may come down. With no active zone, nothing may land anywhere.</summary>
public sealed class LandingZone : FarmingBehaviour
{
    private const float MinCastDistance = 0.01f;

    private static readonly List<LandingZone> Zones = [];

    [Authored]
    private Collider2D? m_AllowedBoundaries;

    [Authored]
    private Collider2D? m_ReturnForbiddenBoundaries;

    [Authored]
    private Collider2D? m_ForbiddenBoundaries;

    /// <summary>The zone is active only while the game allows moving between areas.</summary>
    [Authored]
    private bool m_UseGamePlayFlags = true;

    public static bool IsLandingAllowed(Vector2 point) => AnyZoneValidates(point, usesReturnBoundaries: false);

    /// <summary>Whether a hero who is dropped in the wrong place may be brought back to this point.</summary>
    public static bool IsReturningAllowed(Vector2 point) => AnyZoneValidates(point, usesReturnBoundaries: true);

    /// <summary>
    /// An absent or inactive allowed boundary refuses the point, while an absent or inactive
    /// forbidden one bars nothing.
    /// </summary>
    public static bool ValidateZone(LandingZone zone, Vector2 point, bool usesReturnBoundaries) =>
        Covers(zone.m_AllowedBoundaries, point)
        && !Covers(usesReturnBoundaries ? zone.m_ReturnForbiddenBoundaries : zone.m_ForbiddenBoundaries, point);

    public static Vector2 GetValidLandingPosition(Vector2 from, Vector2 target, float radius) =>
        FirstContact(from, target, radius, FarmingLayers.ImpassableLayer);

    public static Vector2 GetValidReturnPosition(Vector2 from, Vector2 target, float radius) =>
        FirstContact(from, target, radius, FarmingLayers.ReturnAreaLayer);

    public void EnableZone() => SetZoneActive(true);

    public void DisableZone() => SetZoneActive(false);

    /// <summary>
    /// With the allowed boundary switched off, ValidateZone refuses each point for this zone, even
    /// while the zone is still listed in Zones.
    /// </summary>
    public void SetZoneActive(bool active)
    {
        m_AllowedBoundaries?.SceneObject.SetActive(active);
        m_ForbiddenBoundaries?.SceneObject.SetActive(active);
        m_ReturnForbiddenBoundaries?.SceneObject.SetActive(active);
    }

    public void OnGameplayFlagsChanged(GameplayFlags flags) =>
        SetZoneActive(flags.HasFlag(GameplayFlags.EnableZoneTransitions));

    protected override void OnEnable() => Zones.Add(this);

    protected override void OnDisable() => Zones.Remove(this);

    protected override void OnStart()
    {
        // The copy is made before the flags are applied, so that SetZoneActive reaches it too. An
        // authored return boundary is kept.
        if (m_ForbiddenBoundaries is not null)
            m_ReturnForbiddenBoundaries ??= CopyAsReturnBoundary(m_ForbiddenBoundaries);

        if (m_UseGamePlayFlags)
        {
            GameState.OnGameplayFlagsChanged += OnGameplayFlagsChanged;
            OnGameplayFlagsChanged(GameState.GameplayFlags);
        }
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also serves zones that ignore
    /// the flags.
    /// </summary>
    protected override void OnDestroy() => GameState.OrNull?.OnGameplayFlagsChanged -= OnGameplayFlagsChanged;

    private static Collider2D CopyAsReturnBoundary(Collider2D forbidden)
    {
        var copy = forbidden.Spawn(
            forbidden.Transform.Position,
            forbidden.Transform.Parent,
            forbidden.Transform.Rotation
        );
        copy.IsTrigger = true;
        copy.SceneObject.SetLayerWithChildren(FarmingLayers.ReturnAreaLayer);
        return copy;
    }

    private static bool AnyZoneValidates(Vector2 point, bool usesReturnBoundaries)
    {
        foreach (var zone in Zones)
        {
            if (ValidateZone(zone, point, usesReturnBoundaries))
                return true;
        }
        return false;
    }

    private static bool Covers(Collider2D? boundary, Vector2 point) =>
        boundary is { SceneObject.IsActive: true } && boundary.Contains(point);

    /// <summary>
    /// A way shorter than MinCastDistance has no dependable direction to cast along, so a target
    /// 0.005 away is returned as it is. Otherwise the result is the contact point on the layer, or
    /// the start when the cast meets nothing.
    /// </summary>
    private static Vector2 FirstContact(Vector2 from, Vector2 target, float radius, Layer layer)
    {
        var way = target - from;
        if (way.Length() < MinCastDistance)
            return target;

        return Physics2D.CastCircle(from, radius, way.Normalized, way.Length(), layer, hitTriggers: false) is { } hit
            ? hit.Point
            : from;
    }
}
