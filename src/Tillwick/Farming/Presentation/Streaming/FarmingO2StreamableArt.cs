using Tillwick.Farming.Economy.Pickups;

namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The art of an oxygen bubble, whose clip says when it may be taken.</summary>
public sealed class FarmingO2StreamableArt : FarmingCurrencyStreamableArt
{
    [Message]
    public void EnableCollectable() => GetInParents<FarmingOxygenBubble>()?.EnableCollectable();
}
