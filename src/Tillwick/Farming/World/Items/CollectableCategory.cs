namespace Tillwick.Farming.World.Items;

/// <summary>Whether an item is an ordinary one or a power-up.</summary>
public enum CollectableCategory
{
    Normal,
    PowerUp,
}
