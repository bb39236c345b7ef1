/*
 * Passes two-dimensional collision callbacks to EventOnPhysics, handing over the other party's
 * scene object, so that filtering and raising stay in the base class.
 */
namespace Tillwick.Toolkit.Events;

/// <summary>Raises events for collisions.</summary>
public class EventOnCollide2D : EventOnPhysics
{
    protected override void OnCollisionEnter(Collision2D collision) => OnObjectEnter(collision.Other.SceneObject);

    protected override void OnCollisionStay(Collision2D collision) => OnObjectStay(collision.Other.SceneObject);

    protected override void OnCollisionExit(Collision2D collision) => OnObjectExit(collision.Other.SceneObject);
}
