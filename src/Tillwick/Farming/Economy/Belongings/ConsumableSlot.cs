using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Belongings;

/// <summary>The hero's stock of one item that gets used up.</summary>
public sealed class ConsumableSlot : InventorySlot<ConsumableItem>;
