using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Presentation.Guidance;

/// <summary>What a save remembers of a sign.</summary>
public sealed class WayfindingSignData : FarmingCustomData
{
    public bool IsVisible;
}
