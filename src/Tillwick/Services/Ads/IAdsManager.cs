using Tillwick.Toolkit.Dialogs;

namespace MardoviUtils;

/// <summary>Chooses among ad providers and offers their videos; callbacks hear whether the reward was earned.</summary>
public interface IAdsManager
{
    void UserOptToWatchRewardBasedVideo(Action<bool>? callback, string origin);

    void OfferRewardForAction(Action<bool>? rewardCallback, string origin, int starCost);

    void OfferRewardOnly(
        Action<bool>? rewardCallback,
        string origin,
        ConfirmDialogue.TextGroup textGroup,
        bool skipDialogue
    );

    bool HasRewardedAdLoaded();

    void ShowInterstitial();

    bool IsAnyRewardVideoAvailable();

    IAdProvider? GetLastUsedRewardProvider();
}
