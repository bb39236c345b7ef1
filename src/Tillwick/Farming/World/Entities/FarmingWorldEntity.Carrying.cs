using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Tuning;
using Tillwick.Toolkit.Sorting;

namespace Tillwick.Farming.World.Entities;

// Being picked up, carried and dropped by the hero.
public partial class FarmingWorldEntity : IFarmingPickup
{
    private const int CarriedSortingOffset = 10;

    // About the size of a seed's or a helper's feet.
    private const float LandingRadius = 0.2f;

    // Emptied after each query, so that it keeps no collider of an ended scene alive.
    private static readonly Collider2D[] s_Solids = new Collider2D[8];
    private static readonly LayerMask s_LandingBlockers = LayerMask.Of("Default", "QvmImpassable");

    private Transform? m_DefaultSortingPivot;
    private int m_DefaultSortingOffset;

    public event Action? OnPickup;

    public static PickupParameters PickupParameters => FarmingGameplayParameters.GetPickupParameters()!;

    private static readonly Dictionary<Type, bool> s_PickupKinds = [];

    public virtual bool CanBePickedUp => false;

    /// <summary>Whether the kind decides <see cref="CanBePickedUp"/> for itself: no other can ever be picked up.</summary>
    public bool IsPickupKind
    {
        get
        {
            var type = GetType();
            if (!s_PickupKinds.TryGetValue(type, out var isPickup))
            {
                var declaring = type.GetProperty(nameof(CanBePickedUp))!.DeclaringType;
                s_PickupKinds[type] = isPickup = declaring != typeof(FarmingWorldEntity);
            }
            return isPickup;
        }
    }
    public bool IsPickedUp { get; set; }
    public TillwickCharacterController? HoldingCharacter { get; private set; }
    public Transform? PickupAttachmentPoint { get; private set; }
    public SortingGroupYOrder? PositionSortingOrder { get; protected set; }
    public SortingGroup? SpriteSortingGroup => field ??= GetInChildren<SortingGroup>();

    public virtual void Pickup(Transform attachmentPoint)
    {
        if (!CanBePickedUp)
            return;

        PickupAttachmentPoint = attachmentPoint;
        HoldingCharacter = attachmentPoint.SceneObject.GetInParents<TillwickCharacterController>();
        IsPickedUp = true;
        if (HoldingCharacter is not null)
            PositionSortingOrder?.Pivot = HoldingCharacter.PickupSortingPivot;
        OnPickup?.Invoke();
    }

    public virtual void Drop(bool cancel, Vector2 position, Vector2Int direction)
    {
        IsPickedUp = false;
        HoldingCharacter = null;
        PickupAttachmentPoint = null;
        RestoreSorting();
    }

    /// <summary>Sorts the entity by its own place again, as before it was picked up.</summary>
    public void RestoreSorting()
    {
        if (PositionSortingOrder is { } sorting && m_DefaultSortingPivot is not null)
            (sorting.Pivot, sorting.Offset) = (m_DefaultSortingPivot, m_DefaultSortingOffset);
    }

    public virtual void Throw() { }

    public virtual void MarkForPickUp() { }

    /// <summary>
    /// Where a cancelled drop along <paramref name="arc"/> lands: behind the hero, a little to either side. Where a wall
    /// or a piece of furniture stands there, as by the walls of a room, it lands on the other side, or else drops at
    /// his feet along the arc of a drop to the front.
    /// </summary>
    public Vector2 GetCancelDropFinalPosition(Vector2Int direction, ref Curve? arc)
    {
        var side = Rng.Range(0, 2) == 0 ? -1f : 1f;
        var (sway, behind) = (side * PickupParameters.XDropVariation, -direction.X * PickupParameters.XDropDistance);
        var landingY = Position2D.Y + (arc?.Evaluate(1f) ?? 0f);
        ReadOnlySpan<float> offsets = [behind + sway, behind - sway, -behind + sway, sway];
        foreach (var offset in offsets)
        {
            var landing = new Vector2(Position2D.X + offset, landingY);
            if (IsRoomToLand(landing))
                return landing;
        }

        arc = PickupParameters.FrontDropAnimationCurve;
        return new Vector2(Position2D.X, Position2D.Y + (arc?.Evaluate(1f) ?? 0f));
    }

    /// <summary>Whether no wall and no piece of furniture stands here. Whoever walks about makes way.</summary>
    protected bool IsRoomToLand(Vector2 point)
    {
        var solids = s_Solids.AsSpan(
            0,
            Physics2D.OverlapCircle(point, LandingRadius, s_Solids, s_LandingBlockers, hitTriggers: false)
        );
        var isRoom = true;
        foreach (var solid in solids)
        {
            if (BlocksLanding(solid.SceneObject))
            {
                isRoom = false;
                break;
            }
        }
        solids.Clear();
        return isRoom;
    }

    private bool BlocksLanding(SceneObject owner) =>
        !owner.Transform.IsWithin(Transform)
        && owner.GetInParents<TillwickCharacterController>() is null
        && owner.GetInParents<FarmingWorldCharacter>() is null;

    public Curve? GetCancelDropAnimationCurveForDirection(FacingDirection direction)
    {
        if (direction == FacingDirection.Back)
            PositionSortingOrder?.Offset = m_DefaultSortingOffset + PickupParameters.DroppingOrderOffset;

        return direction switch
        {
            FacingDirection.Left or FacingDirection.Right => PickupParameters.SideDropAnimationCurve,
            FacingDirection.Front => PickupParameters.FrontDropAnimationCurve,
            FacingDirection.Back => PickupParameters.BackDropAnimationCurve,
            _ => null,
        };
    }

    /// <summary>Places the entity on its falling arc, <paramref name="time"/> seconds into a drop.</summary>
    public void DropWithCurve(float time, Vector2 startDropPosition, float finalPositionX, Curve? curve)
    {
        var progress = time / PickupParameters.DropDuration;
        var x = float.Lerp(startDropPosition.X, finalPositionX, Math.Clamp(progress, 0f, 1f));
        Position2D = new Vector2(x, startDropPosition.Y + (curve?.Evaluate(progress) ?? 0f));
        if (progress >= 1f)
            IsPickedUp = false;
    }

    private void RememberSorting()
    {
        if (PositionSortingOrder is { } sorting)
            (m_DefaultSortingPivot, m_DefaultSortingOffset) = (sorting.Pivot, sorting.Offset);
    }

    private void SortAgainstHolder(TillwickCharacterController holder) =>
        PositionSortingOrder?.Offset =
            holder.FacingDirection == FacingDirection.Back ? -CarriedSortingOffset : CarriedSortingOffset;
}
