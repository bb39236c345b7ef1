using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.Crops.Special;

/// <summary>What a merging crop saves.</summary>
public sealed class MergeCropData : CustomEntityData
{
    public int Level;
}
