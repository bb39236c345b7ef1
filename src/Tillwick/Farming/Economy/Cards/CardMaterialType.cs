namespace Tillwick.Farming.Economy.Cards;

/// <summary>The parts of a card's mesh.</summary>
public enum CardMaterialType
{
    Back,
    Front,
    Rim,
}
