namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>A look for a flower pot.</summary>
public sealed class FlowerPotCosmeticSettings : StreamableCosmeticsSettings;
