namespace Tillwick.Toolkit.Events;

/// <summary>Raises events for the collisions of a toy in three dimensions.</summary>
public class EventOnCollide : EventOnPhysics
{
    protected override void OnCollisionEnter(Collision3D collision) => OnObjectEnter(collision.Other.SceneObject);

    protected override void OnCollisionStay(Collision3D collision) => OnObjectStay(collision.Other.SceneObject);

    protected override void OnCollisionExit(Collision3D collision) => OnObjectExit(collision.Other.SceneObject);
}
