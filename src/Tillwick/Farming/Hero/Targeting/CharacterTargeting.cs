/*
 * Picks one target cell per scan from the current profile's cone. UpdateTarget clears the last
 * result, then puts the cells and, if the profile has an entity validator, the entities near the
 * cone's tip through the profile's Covers test. Those inside go to UpdateTargetData, which keeps
 * the best so far in the public target properties. OnWake has to run before a scan, as it finds
 * the hero and sets the first profile.
 */
using MardoviUtils;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hero.Targeting;

/// <summary>Scans the cells and creatures in front of the hero and keeps the best target: highest priority, then nearest.</summary>
public sealed class CharacterTargeting : FarmingBehaviour
{
    private const int MaxScannedColliders = 64;

    /// <summary>
    /// Reused between scans to save an allocation; colliders beyond its length are left out.
    /// </summary>
    private readonly Collider2D[] m_HitColliders = new Collider2D[MaxScannedColliders];

    [Authored]
    private CharacterTargetingProfile[] m_TargetingProfiles;

    private TillwickCharacterController m_Character = null!;

    public event Action<Vector2Int>? OnChangedTargetingPosition;

    public CharacterTargetingProfile? CurrentProfile { get; private set; }
    public bool IsTargetValid { get; private set; }
    public float TargetDistance { get; private set; }
    public Vector2Int TargetCoordinate { get; private set; }
    public int TargetPriority { get; private set; }

    /// <summary>
    /// An unknown name leaves the current profile in place.
    /// </summary>
    public void SetTargetingProfile(string profileName) =>
        CurrentProfile = GetTargetingProfile(profileName) ?? CurrentProfile;

    public CharacterTargetingProfile? GetTargetingProfile(string profileName)
    {
        foreach (var profile in m_TargetingProfiles)
        {
            if (profile.Name == profileName)
                return profile;
        }

        return null;
    }

    /// <summary>Scans anew, except during a walk to a tapped cell.</summary>
    public void UpdateTarget()
    {
        if (
            CurrentProfile is not { } profile
            || m_Character.WalkingState is { TargetCell: not null, UseDirectInput: false }
        )
            return;

        ResetTargetingData();
        // A negative OffsetPivot puts the tip behind the hero: at -0.15, facing (1, 0), it lies at
        // his x minus 0.15.
        var origin = m_Character.WorldPosition2D + profile.OffsetPivot * m_Character.FacingVector;
        ProcessCellsForTargeting(profile, origin);
        if (profile.TargetsEntities())
            ProcessEntitiesForTargeting(profile, origin);
    }

    public void ResetTargetingData()
    {
        // Starting from priority 0 at the largest distance lets a covered candidate of priority 0
        // win, while a negative one loses even to the empty result.
        TargetPriority = 0;
        TargetDistance = float.MaxValue;
        TargetCoordinate = Vector2Int.Zero;
        IsTargetValid = false;
    }

    protected override void OnWake()
    {
        m_Character = Require<TillwickCharacterController>();
        foreach (var profile in m_TargetingProfiles)
            RemoteGameDesign.ProcessInstanceParams(profile);

        // With no profiles this is null, and UpdateTarget then does nothing.
        CurrentProfile = m_TargetingProfiles.FirstOrDefault();
    }

    // The profiles outlive the scene, and their validators would keep this hero with them.
    protected override void OnDestroy()
    {
        foreach (var profile in m_TargetingProfiles)
        {
            profile.SetCellValidationExpression(null);
            profile.SetEntityValidationExpression(null);
        }
    }

    private void ProcessCellsForTargeting(CharacterTargetingProfile profile, Vector2 origin)
    {
        var first = World.WorldToCellCoord(origin - new Vector2(profile.MaxRadius));
        var last = World.WorldToCellCoord(origin + new Vector2(profile.MaxRadius));
        // RectInt takes a size, so one is added to include the last cell: 3 to 8 makes 6. The box
        // also holds corners outside the radius, which Covers rejects.
        foreach (var coordinate in new RectInt(first, last - first + Vector2Int.One))
        {
            var offset = World.CellWorldCenter(coordinate) - origin;
            if (profile.Covers(offset, m_Character.FacingVector, out var distance))
                UpdateTargetData(coordinate, distance, profile.ValidateCellCoord(coordinate));
        }
    }

    private void ProcessEntitiesForTargeting(CharacterTargetingProfile profile, Vector2 origin)
    {
        var count = Physics2D.OverlapCircle(origin, profile.MaxRadius, m_HitColliders);
        foreach (var collider in m_HitColliders.AsSpan(0, count))
        {
            // Passes over colliders that belong to no entity, and entities that are being carried.
            if (collider.GetInParents<FarmingWorldEntity>() is not { IsPickedUp: false } entity)
                continue;

            var offset = entity.Position2D - origin;
            if (profile.Covers(offset, m_Character.FacingVector, out var distance))
                UpdateTargetData(World.WorldToCellCoord(entity.Position2D), distance, profile.ValidateEntity(entity));
        }
    }

    private void UpdateTargetData(Vector2Int coordinate, float distance, int priority)
    {
        // Priority counts before distance: 2 at 2.0 beats 1 at 0.5. A full tie keeps the earlier
        // candidate, so a cell wins over an entity, because cells are scanned first.
        if (priority < TargetPriority || (priority == TargetPriority && distance >= TargetDistance))
            return;

        if (coordinate != TargetCoordinate)
            OnChangedTargetingPosition?.Invoke(coordinate);

        (TargetCoordinate, TargetDistance, TargetPriority) = (coordinate, distance, priority);
        IsTargetValid = true;
    }
}
