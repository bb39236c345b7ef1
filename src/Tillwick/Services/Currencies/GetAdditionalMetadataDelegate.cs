namespace MardoviUtils;

/// <summary>Supplies one more value for the save's metadata, or null when it has none.</summary>
public delegate object? GetAdditionalMetadataDelegate(string key);
