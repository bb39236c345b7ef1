namespace Tillwick.Experiences.Diorama.Props;

/// <summary>Sits on a prop's solid body and tells the prop what touches it; the watering can looks for it.</summary>
public sealed class DioramaSmallCollider : Component
{
    [Authored]
    public DioramaProp eventReceiver = null!;

    protected override void OnCollisionEnter(Collision3D collision) => eventReceiver.OnCollideBegin(collision.Other);

    protected override void OnCollisionStay(Collision3D collision) => eventReceiver.OnCollideStay(collision.Other);

    protected override void OnCollisionExit(Collision3D collision) => eventReceiver.OnCollideEnd(collision.Other);
}
