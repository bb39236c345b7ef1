namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>A look for the carpet.</summary>
public sealed class CarpetCosmeticsSettings : StreamableCosmeticsSettings;
