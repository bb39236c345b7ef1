namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>A component that tells the cosmetics component beside it which of several like pieces it is.</summary>
public interface ICosmeticSlotOverride
{
    string GetCosmeticSlot();
}
