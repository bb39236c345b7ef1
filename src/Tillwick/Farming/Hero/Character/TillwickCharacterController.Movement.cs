/*
 * Tracks where the hero is and which way he looks, and answers his collisions. Position writes go
 * through WorldPosition, which keeps the memento in step with the transform, while
 * UpdateCurrentCell turns the position into a cell and reports each change. The Face methods
 * narrow down to FaceDirection and then SetDirection, which keeps a four-way FacingDirection
 * beside a FacingVector that may be diagonal. The forward and back cell lookups build on those two
 * values, so they are only as fresh as the last update of cell and facing.
 */
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Hero.Character;

// Where the hero is, how he moves, which way he faces, and what he bumps into.
public sealed partial class TillwickCharacterController
{
    private const float EighthOfATurn = MathF.PI / 4f;

    // Anything shorter is rounding, and says nothing about where to look.
    private const float ShortestFacingDirection = 0.01f;

    /// <summary>
    /// The shadow's local offset at zero height; GroundDistance works from this each time instead
    /// of from the pivot's current position, so repeated changes of height do not add up.
    /// </summary>
    private Vector2 m_ShadowOffset;
    private Vector2 m_LastPosition;
    /// <summary>
    /// The position two calls of RememberPosition ago. After calls at x = 1, 2 and 3 this holds 2,
    /// so LastMoveDirection still has a distance to measure right after a call.
    /// </summary>
    private Vector2 m_OlderPosition;
    /// <summary>
    /// Stays on the last real cell when the hero stands where the world has none, whereas
    /// CurrentCell turns null there.
    /// </summary>
    private FarmingWorldCell? m_LastValidCell;

    public static Layer DefaultLayer => Layer.Named("QvmMainCharacter");
    public static Layer AirborneLayer => Layer.Named("QvmAirborne");

    public FarmingWorldCell? CurrentCell { get; private set; }
    public Vector2Int CurrentCellCoord { get; private set; }
    public FacingDirection FacingDirection { get; private set; } = FacingDirection.Back;

    /// <summary>A unit vector in one of eight directions.</summary>
    public Vector2 FacingVector { get; private set; }

    public Vector2 BaseVelocity { get; set; }
    public Vector2 ExternalVelocity { get; set; }
    public bool IsAffectedByWind { get; set; }
    /// <summary>
    /// The exact comparison works because the setter of GroundDistance clamps: a descent that
    /// overshoots to -0.2 is stored as exactly 0.
    /// </summary>
    public bool IsGrounded => GroundDistance == 0f;
    public FacingDirection LastMoveDirection =>
        FacingDirectionExtensions.GetFacingDirection(WorldPosition2D - m_OlderPosition);

    public Vector3 WorldPosition
    {
        get => Transform.Position;
        set
        {
            m_Memento?.position = value;
            Transform.Position = value;
        }
    }

    public Vector2 WorldPosition2D
    {
        get => Transform.Position2D;
        set => WorldPosition = value.XY0;
    }

    /// <summary>How high the body floats over its shadow.</summary>
    public float GroundDistance
    {
        get;
        set
        {
            field = Math.Clamp(value, 0f, CHAR_MAX_GROUND_DISTANCE);
            m_MainBodyPivot.LocalPosition = new Vector3(0f, field, 0f);
            // The shadow moves down by as much as the body moves up. At height 2 the body pivot's
            // local y is 2 and the shadow's is its offset minus 2.
            m_ShadowPivot.LocalPosition = (m_ShadowOffset - new Vector2(0f, field)).XY0;
        }
    }

    public static FacingDirection GetOppositeFacingDirection(FacingDirection direction) => direction.Invert();

    /// <summary>The nearest of the four directions; a tie goes to Front or Back.</summary>
    public static FacingDirection GetFacingDirection(Vector2 direction, bool useDirectionBias)
    {
        if (useDirectionBias)
            direction *= FACING_DIRECTION_BIAS;

        // The strict comparison sends ties to the vertical pair: (3, 3) gives Back and (3, -3)
        // gives Front. A zero vector also ends up as Back.
        if (MathF.Abs(direction.X) > MathF.Abs(direction.Y))
            return direction.X < 0f ? FacingDirection.Left : FacingDirection.Right;

        return direction.Y < 0f ? FacingDirection.Front : FacingDirection.Back;
    }

    /// <summary>The nearest of the eight unit vectors. A diagonal's two halves are exactly equal.</summary>
    public static Vector2 SnapToEightDirections(Vector2 direction)
    {
        // The angle is rounded to a whole number of eighths. (2, 1) lies at 0.59 eighths and
        // becomes the diagonal, while (3, 1) lies at 0.41 and becomes (1, 0). A zero vector comes
        // out as (1, 0) too, so callers must sift it out first.
        var (sin, cos) = MathF.SinCos(
            MathF.Round(MathF.Atan2(direction.Y, direction.X) / EighthOfATurn) * EighthOfATurn
        );
        // Rounding turns 0.707 into 1 and the tiny remainder of a cosine at a right angle into 0,
        // so that normalizing gives clean components.
        return new Vector2(MathF.Round(cos), MathF.Round(sin)).Normalized;
    }

    public void SetPosition(Vector2 position) => WorldPosition2D = position;

    public void SetMoveVelocity(Vector2 velocity) => BaseVelocity = velocity;

    public void AccelerateTowardsVelocity(Vector2 velocity, float acceleration, float deltaTime) =>
        BaseVelocity = BaseVelocity.MovedTowards(velocity, acceleration * deltaTime);

    public void FaceDirection(Vector2 direction, bool useDiagonals, bool useDirectionBias)
    {
        if (direction.Length() < ShortestFacingDirection)
            return;

        // Diagonals need both the caller's wish and the global setting. The direction itself is
        // snapped as well, which can alter the four-way result: without bias (2, 1) would face
        // Right, but snapped it is a tie and faces Back.
        useDiagonals &= CHAR_TARGET_ALLOW_DIAGONALS;
        if (useDiagonals)
            FacingVector = direction = SnapToEightDirections(direction);

        SetDirection(GetFacingDirection(direction, useDirectionBias), setFacingVector: !useDiagonals);
    }

    public void FacePosition(Vector2 position, bool useDiagonals, bool useDirectionBias) =>
        FaceDirection(position - WorldPosition2D, useDiagonals, useDirectionBias);

    public void FaceCell(FarmingWorldCell? cell, bool useDiagonals, bool useDirectionBias)
    {
        if (cell is not null)
            FacePosition(cell.WorldPosition, useDiagonals, useDirectionBias);
    }

    public void FaceCoordinate(Vector2Int coordinate, bool useDiagonals, bool useDirectionBias) =>
        FacePosition(World.CellWorldCenter(coordinate), useDiagonals, useDirectionBias);

    public void SetDirection(FacingDirection direction, bool setFacingVector = true)
    {
        // With diagonals allowed, an unchanged FacingDirection is no reason to stop: straight up
        // and up-right can both be Back, yet the vector differs and the inspected cell may too.
        if (direction == FacingDirection && !CHAR_TARGET_ALLOW_DIAGONALS)
            return;

        FacingDirection = direction;
        if (setFacingVector)
            FacingVector = direction.ToVector2();
        CropInspectionManager?.UpdateCellInspection();
    }

    /// <summary>
    /// The subtraction runs from the point to the hero, the reverse of FacePosition. With the hero
    /// at (5, 0) and the point at (2, 0) the vector is (3, 0), pointing away from the point.
    /// </summary>
    public FacingDirection GetDirectionFromPosition(Vector2 position) =>
        FacingDirectionExtensions.GetFacingDirection(WorldPosition2D - position);

    public Vector2 GetForwardDropCoord() => WorldPosition2D + FacingVector * CHAR_TARGET_DISTANCE;

    /// <summary>
    /// By distance, the result follows FacingVector and the hero's exact spot, so it can be a
    /// diagonal neighbour or even his own cell. Otherwise it is counted from CurrentCellCoord in
    /// one of four directions.
    /// </summary>
    public Vector2Int GetForwardCellCoord() =>
        CHAR_TARGET_USE_DISTANCE
            ? World.WorldToCellCoord(GetForwardDropCoord())
            : CurrentCellCoord + FacingDirection.ToVector2Int();

    public Vector2Int GetBackCellCoord() => CurrentCellCoord - FacingDirection.ToVector2Int();

    public FarmingWorldCell? GetForwardCell() => World.GetCell(GetForwardCellCoord());

    public FarmingWorldCell? GetBackCell() => World.GetCell(GetBackCellCoord());

    /// <summary>Without its solid collider the hero passes through everything, but triggers still notice him.</summary>
    public void SetPhysicalColliderEnabled(bool isSolid) => m_PhysicalCollider.IsTrigger = !isSolid;

    /// <summary>
    /// The collider's layer is the sole record of being airborne, which IsAirborne reads back. It
    /// is independent of GroundDistance and IsGrounded.
    /// </summary>
    public void SetAirborne(bool isAirborne) =>
        m_PhysicalCollider.SceneObject.Layer = isAirborne ? AirborneLayer : DefaultLayer;

    public bool IsAirborne() => m_PhysicalCollider.SceneObject.Layer == AirborneLayer;

    public int OverlapPhysicalCollider(Span<Collider2D> colliders, bool useTriggers) =>
        Physics2D.OverlapCollider(m_PhysicalCollider, colliders, hitTriggers: useTriggers);

    /// <summary>Whether the hero may come down here; always, unless landings are tuned to need room.</summary>
    public bool IsLandingZoneFree()
    {
        // One slot is enough, since the only question is whether the overlap count is zero.
        Collider2D solid = null!;
        return !CHAR_USE_LANDING_RADIUS
            || Physics2D.OverlapCircle(
                m_PhysicalCollider.Transform.Position2D,
                CHAR_FLY_LANDING_RADIUS,
                new Span<Collider2D>(ref solid),
                Layer.Default,
                hitTriggers: false
            ) == 0;
    }

    protected override void OnCollisionEnter(Collision2D collision) => OnCollisionStay(collision);

    protected override void OnCollisionStay(Collision2D collision)
    {
        // Enter is passed on to this method, so the first touch and a lasting one get the same
        // answer. Until the tutorial is complete a seed creature matches neither branch, and a
        // helper who is carried or dragged is left alone.
        var other = collision.Other;
        if (other.SceneObject.Tag == "SeedCreature" && TutorialManager.IsTutorialComplete())
        {
            // Standing still he pushes nobody, or a seed on its way past him would be held back for good.
            if (BaseVelocity != Vector2.Zero && FarmingSeedCreatureManager.GetSeedFromCollider(other) is { } seed)
                SeedCreatureManager.PushSeed(seed);
        }
        else if (
            other.SceneObject.Tag == "Helper"
            && other.GetInParents<FarmingHelperBase>() is { IsPickedUp: false, IsDragging: false } helper
        )
        {
            helper.WalkAway(SceneObject);
        }
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (
            other.SceneObject.Tag == "Collectable"
            && other.GetInParents<IFarmingCollectable>() is { IsAutocollectEnabled: true } collectable
        )
            collectable.Collect();
    }

    private void UpdateCurrentCell()
    {
        var coordinate = World.WorldToCellCoord(WorldPosition);
        if (coordinate == CurrentCellCoord)
            return;

        // Both cell properties are set before anyone is told, so that the step-on call and the
        // crop inspection see the new cell. The early return above keeps OnCharacterStepOn to one
        // call per change of coordinate.
        CurrentCellCoord = coordinate;
        CurrentCell = World.GetCell(coordinate);
        CurrentCell?.OnCharacterStepOn();
        m_LastValidCell = CurrentCell ?? m_LastValidCell;
        CropInspectionManager?.UpdateCellInspection();
    }

    private void RememberPosition()
    {
        (m_OlderPosition, m_LastPosition) = (m_LastPosition, WorldPosition2D);

        // Physics moves the hero without going through WorldPosition.
        m_Memento?.position = WorldPosition;
    }
}
