namespace Tillwick.Farming.Creatures.Characters;

/// <summary>What a character other than the hero is doing.</summary>
public enum BaseCharacterState
{
    Idle,
    Walk,
    Action,
    Sleep,
    Dance,
    Scared,
    Talk,
    PickedUp,
    Waiting,
    Dragged,
    Yell,
    CancelDrop,
}
