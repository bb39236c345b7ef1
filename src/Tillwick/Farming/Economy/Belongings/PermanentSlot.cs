using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Belongings;

/// <summary>One item that the hero keeps, with its level as the count.</summary>
public sealed class PermanentSlot : InventorySlot<PermanentItem>;
