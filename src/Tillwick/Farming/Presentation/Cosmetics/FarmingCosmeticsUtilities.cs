namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>Names the places that a cosmetic can be applied to.</summary>
public static class FarmingCosmeticsUtilities
{
    public static string GetFullID(string componentID, string? slotID) =>
        string.IsNullOrEmpty(slotID) ? componentID : $"{componentID}.{slotID}";
}
