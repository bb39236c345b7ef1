namespace Tillwick.Farming.World.Entities;

/// <summary>A component that is told when the entity on its object leaves the world.</summary>
public interface IEntityDestroyedListener
{
    void OnEntityDestroyed();
}
