namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The root of a pickup's art.</summary>
public class FarmingCurrencyStreamableArt : FarmingCollectableStreamableArt;
