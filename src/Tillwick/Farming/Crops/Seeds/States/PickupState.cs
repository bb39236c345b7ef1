/*
 * Pins the creature to the hero's attachment point while it is carried, and drops back to Idle if
 * the pickup flag or that point is gone. The physical collider and shadow are off meanwhile, and
 * the drag collider is moved forward until Exit.
 */
namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>The hero carries it.</summary>
public sealed class PickupState(FarmingWorldSeedCreature owner) : SeedCreatureState(owner)
{
    /// <summary>Nearer to the camera, so that a pointer finds the seed before the hero.</summary>
    private static readonly Vector3 DragOffset = new(0f, 0f, -0.5f);

    private Vector3 m_OriginalOffset;

    public override void OnUpdate() => Owner.SetScareAnimation(Owner.IsScared);

    public override void OnLateUpdate()
    {
        if (Owner.IsPickedUp && Owner.PickupAttachmentPoint.OrNull is { } hands)
            Owner.SetPosition(hands.Position2D);
        else
            Owner.Become(States.Idle);
    }

    protected override void Enter()
    {
        Owner.ShadowObject?.SetActive(false);
        Owner.SetPhysicalColliderEnabled(false);
        Owner.SetScareAnimation(Owner.IsScared);
        Owner.DiscoverInEncyclopedia();
        // The right side is read in full before anything is assigned, so the old offset is saved
        // before it is overwritten.
        if (Owner.DragColliderTransform is { } collider)
            (m_OriginalOffset, collider.LocalPosition) = (collider.LocalPosition, DragOffset);
    }

    /// <summary>
    /// IsPickedUp is left as it is: DroppingState would go straight to Idle if it found the flag
    /// cleared. The shadow is left to the states that follow.
    /// </summary>
    protected override void Exit()
    {
        Owner.DragColliderTransform?.LocalPosition = m_OriginalOffset;
        Owner.SetPhysicalColliderEnabled(true);
    }
}
