namespace Tillwick.Farming.World.Foundations;

/// <summary>A trigger that reports colliders which belong to a component of one type.</summary>
public abstract class FarmingWorldComponentDetectionRegion<T> : Component
    where T : Component
{
    protected virtual void OnComponentEnter(T component) { }

    protected virtual void OnComponentExit(T component) { }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.GetInParents<T>() is { } component)
            OnComponentEnter(component);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.GetInParents<T>() is { } component)
            OnComponentExit(component);
    }
}
