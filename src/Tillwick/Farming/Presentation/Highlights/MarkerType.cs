namespace Tillwick.Farming.Presentation.Highlights;

/// <summary>What a frame on the ground says: can do, cannot do, or take care.</summary>
public enum MarkerType
{
    SQUARE,
    CROSS,
    DANGER,
}
