using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.Creatures.Leavings;

/// <summary>What a broken crop hides, as saved with it.</summary>
public sealed class BrokenCropData : CustomEntityData
{
    public string NestedCollectableID = "";
    public bool HasNestedCollectable;
}
