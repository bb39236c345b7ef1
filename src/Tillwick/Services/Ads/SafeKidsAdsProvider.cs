namespace MardoviUtils;

/// <summary>The second ad network for children.</summary>
public sealed class SafeKidsAdsProvider() : OutsideAdsProvider("SafeKidsAds", IAdProvider.AdProviderType.SAFE_KIDS)
{
    public override int GetProbability() => Config?.safekids_ad_chance ?? 0;
}
