namespace Tillwick.Farming.World.Records;

/// <summary>Base of the structured values that an entity may save.</summary>
public abstract class CustomEntityData;
