namespace Tillwick.Farming.Creatures.Characters;

/// <summary>How closely a character keeps to the grid.</summary>
public enum CharacterMovementAlignment
{
    Free,
    ToCellCenter,
    Grid,
}
