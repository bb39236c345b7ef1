using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.World.Grid;

/// <summary>How far an authored crop has already grown.</summary>
public sealed class OverrideCropData
{
    /// <summary>Whether the override is used at all.</summary>
    public bool overrideCropData;
    public bool overrideState;
    public CropState cropState;
    public bool cropCollectable;
    public bool overrideTime;
    public int growthDays;
    public float growthSeconds;
}
