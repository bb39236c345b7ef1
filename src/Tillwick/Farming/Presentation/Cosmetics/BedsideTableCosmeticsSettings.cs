namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>A look for the bedside table.</summary>
public sealed class BedsideTableCosmeticsSettings : StreamableCosmeticsSettings;
