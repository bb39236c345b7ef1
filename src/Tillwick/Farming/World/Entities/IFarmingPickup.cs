namespace Tillwick.Farming.World.Entities;

/// <summary>Something the hero can pick up, carry and put down.</summary>
public interface IFarmingPickup
{
    bool CanBePickedUp { get; }

    void Pickup(Transform attachmentPoint);

    void Drop(bool cancel, Vector2 position, Vector2Int direction);

    void Throw();

    /// <summary>The hero is on the way to pick it up.</summary>
    void MarkForPickUp();
}
