namespace Tillwick.Farming.World.Furniture;

/// <summary>What the mailbox shows.</summary>
public enum FarmingWorldMailPostState
{
    UnreadMessages,
    NoMessages,
    Open,
}
