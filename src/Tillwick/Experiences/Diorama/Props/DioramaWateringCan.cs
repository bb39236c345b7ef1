/*
 * Keeps a watering can beside the avatar that carries it and turns one named animation event of
 * that avatar into effects on the props in reach. TryEquipToAvatar subscribes to the carrier's
 * events, OnLateUpdate then places the can, and Spawn ends the subscription. The carrier and the
 * touched colliders are inherited state, currentAvatar and insideArea.
 */
using Tillwick.Experiences.Diorama.Dragging;
using Tillwick.Family.Avatars.Controllers;

namespace Tillwick.Experiences.Diorama.Props;

/// <summary>A watering can that follows its carrier; the carrier's watering puts out fires and grows flowers.</summary>
public sealed class DioramaWateringCan : DioramaEquipableItem
{
    [Authored]
    public string animationEvent = "Watering";

    /// <summary>Offset from the carrier while carried, mirrored with the carrier's facing.</summary>
    [Authored]
    public Vector3 equipedPositionOffset;

    public DioramaDraggable? avatarDraggeableComp;

    /// <summary>
    /// The handler subscribed to, kept so that UnregisterEvents detaches from that same one
    /// whatever art the carrier has by then.
    /// </summary>
    private AnimationEventsHandler? m_Events;

    public override bool TryEquipToAvatar(DioramaAvatar? av)
    {
        if (!base.TryEquipToAvatar(av))
            return false;
        avatarDraggeableComp = av!.Get<DioramaDraggable>();
        RegisterEvents();
        return true;
    }

    public override void Spawn(Vector3 pos)
    {
        if (currentAvatar is not null)
            UnregisterEvents();
        avatarDraggeableComp = null;
        base.Spawn(pos);
    }

    public void RegisterEvents()
    {
        m_Events = currentAvatar?.GetArt()?.GetAnimationEventsHandler();
        if (m_Events is not null)
            m_Events.onAnimationEventReceived += OnAnimationEvent;
    }

    public void UnregisterEvents()
    {
        // Taking away the last delegate yields null, so an empty one takes its place and the
        // handler's field stays callable.
        if (m_Events is not null)
            m_Events.onAnimationEventReceived =
                (m_Events.onAnimationEventReceived - OnAnimationEvent) ?? (static _ => { });
        m_Events = null;
    }

    protected override void OnLateUpdate()
    {
        if (currentAvatar is not { } carrier)
            return;
        // A carrier without a draggable counts as facing right; facing left, an X offset of 2
        // becomes -2.
        bool right = avatarDraggeableComp?.GetDirectionRight() ?? true;
        var o = equipedPositionOffset;
        Transform.Position = carrier.Transform.Position + new Vector3(right ? o.X : -o.X, o.Y, o.Z);
    }

    public void OnAnimationEvent(string ev)
    {
        if (ev != animationEvent)
            return;
        foreach (var collider in insideArea)
        {
            // Colliders can die while listed, and only a prop's solid body carries the marker
            // component.
            if (!collider.IsAlive || collider.Get<DioramaSmallCollider>() is null)
                continue;
            if (collider.SceneObject.GetInParents<DioramaCampFire>() is { } fire)
                fire.Lit(false);
            if (collider.SceneObject.GetInParents<DioramaFlower>() is { } flower)
                flower.scaling = true;
        }
    }
}
