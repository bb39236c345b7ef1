/*
 * Adds up frame time, scaled or unscaled by choice, and destroys the object on the frame the sum
 * reaches the lifetime.
 */
namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Destroys its object after some game time or real time.</summary>
public sealed class AutoDestroyInTime : Component
{
    public enum Timetype
    {
        Scaled,
        Unscaled,
    }

    [Authored]
    public Timetype timeType;

    [Authored]
    public float lifeTime = 1f;

    private float timer;

    protected override void OnWake()
    {
        // A lifetime of zero or less ends the object on waking, without counting.
        if (lifeTime <= 0f)
            SceneObject.Destroy();
    }

    protected override void OnUpdate()
    {
        if ((timer += timeType == Timetype.Scaled ? Time.Delta : Time.UnscaledDelta) >= lifeTime)
            SceneObject.Destroy();
    }
}
