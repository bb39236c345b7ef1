/*
 * Passes two-dimensional trigger callbacks to EventOnPhysics with the other collider's scene
 * object; the base class filters them and raises the events.
 */
namespace Tillwick.Toolkit.Events;

/// <summary>Raises events for overlaps with triggers.</summary>
public class EventOnOverlap2D : EventOnPhysics
{
    protected override void OnTriggerEnter(Collider2D other) => OnObjectEnter(other.SceneObject);

    protected override void OnTriggerStay(Collider2D other) => OnObjectStay(other.SceneObject);

    protected override void OnTriggerExit(Collider2D other) => OnObjectExit(other.SceneObject);
}
