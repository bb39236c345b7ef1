/*
 * Registers with the LogicalCollisionManager while enabled; the manager's Translation then calls
 * Collision for each touching move, followed by OnCollisionBegins if there was no contact before,
 * and OnCollisionEnds once a move no longer touches.
 */
namespace Tillwick.Experiences.Diorama.Collision;

/// <summary>A sphere that moving detectors can touch; it raises its actions with the detector and its speed.</summary>
public sealed class LogicalCollisionReceiver : Component
{
    [Authored]
    public float collisionRadio = 1f;

    public Action<SceneObject, Vector3> onCollide = static (_, _) => { };
    public Action<SceneObject, Vector3> onCollideEnter = static (_, _) => { };
    public Action<SceneObject, Vector3> onCollideEnds = static (_, _) => { };

    public float GetRadio() => collisionRadio;

    public void Collision(SceneObject other, Vector3 velocity) => onCollide?.Invoke(other, velocity);

    public void OnCollisionBegins(SceneObject other, Vector3 velocity) => onCollideEnter?.Invoke(other, velocity);

    public void OnCollisionEnds(SceneObject other, Vector3 velocity) => onCollideEnds?.Invoke(other, velocity);

    protected override void OnEnable() => LogicalCollisionManager.GetInstance()?.RegisterReceiver(this);

    /// <summary>
    /// This also takes the receiver off the manager's colliding list, so being disabled during a
    /// contact raises no onCollideEnds.
    /// </summary>
    protected override void OnDisable() => LogicalCollisionManager.GetInstance()?.UnregisterReceiver(this);
}
