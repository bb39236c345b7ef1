/*
 * Supplies neutral defaults for subclasses to override: zero time, no instant use, the ordinary
 * icon and an empty OnConsume.
 */
using Tillwick.Farming.State.Collections;

namespace Tillwick.Farming.World.Items;

/// <summary>An item that is used up.</summary>
public class ConsumableItem : InventoryItem
{
    public virtual float PostConsumeTime => 0f;
    public virtual bool InstantConsume => false;
    public virtual SpriteAssetReference? WikiIcon => DefaultIcon;

    public virtual void OnConsume() { }
}
