namespace Tillwick.Farming.Creatures.Characters;

/// <summary>How a character gathers speed.</summary>
public enum CharacterMovementType
{
    Linear,
    Accelerated,
    Jump,
}
