namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>A look for the bed.</summary>
public sealed class BedCosmeticsSettings : StreamableCosmeticsSettings;
