namespace Tillwick.Experiences.Diorama.Props;

/// <summary>Sits on a prop's area trigger and tells the prop what comes near.</summary>
public sealed class DioramaBigCollider : Component
{
    [Authored]
    public DioramaProp eventReceiver = null!;

    protected override void OnTriggerEnter(Collider3D other) => eventReceiver.OnEnterArea(other);

    protected override void OnTriggerStay(Collider3D other) => eventReceiver.OnStayArea(other);

    protected override void OnTriggerExit(Collider3D other) => eventReceiver.OnExitArea(other);
}
