namespace Tillwick.Farming.State.Flows;

/// <summary>The farm's say on advertisements: this edition shows none.</summary>
public sealed class FarmingAdFlow : Component
{
    public static bool IsAllowed() => false;

    /// <summary>Marks the moment of the night at which an edition with advertisements would show one.</summary>
    public static void ShowInterstitialAd() { }
}
