namespace Tillwick.Farming.Crops.Collectables;

/// <summary>What the hero does once a thing has come loose.</summary>
public enum CollectActionEnd
{
    NONE,
    PUT_IN_POCKET,
    FALL_DOWN,
}
