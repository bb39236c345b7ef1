namespace Tillwick.Farming.Hero.Controls;

/// <summary>What the player points with.</summary>
public enum PointerType
{
    Mouse,
    Touch,
    Pen,
}
