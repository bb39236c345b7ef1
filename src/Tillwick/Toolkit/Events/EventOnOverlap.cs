namespace Tillwick.Toolkit.Events;

/// <summary>Raises events for overlaps with triggers in three dimensions.</summary>
public class EventOnOverlap : EventOnPhysics
{
    protected override void OnTriggerEnter(Collider3D other) => OnObjectEnter(other.SceneObject);

    protected override void OnTriggerStay(Collider3D other) => OnObjectStay(other.SceneObject);

    protected override void OnTriggerExit(Collider3D other) => OnObjectExit(other.SceneObject);
}
