namespace MardoviUtils;

/// <summary>The bridge to one outside ad network; placements are passed by name.</summary>
public interface IAdNetworkDriver
{
    string GetName();

    void Init();

    void InitPlacementRegular(string placement);

    void InitPlacementRewarded(string placement);

    bool ShowRegularAd(string placement);

    bool ShowRewardedAd(string placement);

    bool IsRegularAdReady(string placement);

    bool IsRewardedAdReady(string placement);
}
